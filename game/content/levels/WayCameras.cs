using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// The route camera: way points laid along the route from the start, each a gate across the track
/// with its camera spot beside the track ahead, and the small view at the top of the screen that
/// stands at the spot of the way point the train passed last and watches the train.
/// </summary>
public static class WayCameras
{
    public const string WayPointsName = "WayPoints";
    public const float DefaultSpacingM = 160f;

    /// <summary>How far ahead of its way point a spot stands, so the train comes towards it and then passes.</summary>
    public const float SpotAheadM = 70f;

    /// <summary>The spot's place beside the track: to the right of the direction of travel and up from the rails.</summary>
    public static readonly Vector2 SpotBesideM = new(11f, 4.5f);

    /// <summary>
    /// The view's place on the screen, as fractions from the bottom-left: between the clock and the
    /// buttons at the top right, which the HUD's scaling moves apart or together with the window's
    /// shape; from 4:3 to 16:9 this keeps clear of both.
    /// </summary>
    public static readonly Rect Viewport = new(0.645f, 0.7625f, 0.215f, 0.2125f);

    /// <summary>Over every view the trains' cameras give.</summary>
    public const float ViewDepth = 5f;

    public static void Add(LevelScene scene, TrainController controller, float spacingM = DefaultSpacingM)
    {
        var route = scene.route;
        var container = new GameObject(WayPointsName).AddComponent<WayPointContainer>();
        var index = 0;
        for (var atM = scene.level.start.atM; atM < route.length; atM += spacingM)
            AddWayPoint(route, atM, index++, container.transform);
        AddView(controller);
    }

    /// <summary>The camera spot for a way point at <paramref name="atM"/>, beside the track ahead of it (clamped to the route).</summary>
    public static Vector3 SpotPosition(RouteLayout route, float atM)
    {
        var frame = route.FrameAt(MathF.Min(atM + SpotAheadM, route.length));
        return frame.position + frame.right * SpotBesideM.X + frame.up * SpotBesideM.Y;
    }

    private static void AddWayPoint(RouteLayout route, float atM, int index, Transform root)
    {
        var gate = ZoneVolumes.At($"WayPoint {index}", route, atM, root);
        gate.AddComponent<WayPoint>();
        // The way point takes its first child as its camera spot.
        var spot = new GameObject("CamRef").transform;
        spot.SetParent(gate.transform, worldPositionStays: false);
        spot.position = SpotPosition(route, atM);
    }

    /// <summary>The view lives under the HUD, so it goes with the HUD during the station and crash shots.</summary>
    private static void AddView(TrainController controller)
    {
        var view = new GameObject(TrainWayProgress.WayCameraName);
        if (controller.HUD is { } hud)
            view.transform.SetParent(hud.transform, worldPositionStays: false);
        var lens = view.AddComponent<Camera>();
        (lens.rect, lens.depth, lens.fieldOfView, lens.farClipPlane) = (Viewport, ViewDepth, 40f, 1500f);
        view.AddComponent<LookAt>();
    }
}
