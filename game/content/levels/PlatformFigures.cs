using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// The people standing on a platform, each a <see cref="Civilian"/> on a figure, gathered under one
/// object per platform (a stop zone hides it when the train stops). At a stop they wait beside where
/// the coaches will come to rest, behind the stop's middle; at the start they stand ahead of the
/// engine and see the train off. They keep to the strip between the edge line and the shelter.
/// </summary>
public static class PlatformFigures
{
    public const int StartFigures = 3;

    /// <summary>From the track's centre line: clear of the edge line (2.1 m), in front of the shelter (3.25 m).</summary>
    public const float NearX = 2.65f;
    public const float FarX = 3.05f;

    private const float StopFirstM = -6f;
    private const float StopSpacingM = -7f;
    private const float StartFirstM = 12f;
    private const float StartSpacingM = 8f;
    private const float EndClearanceM = 3f;
    private const float PhaseStepS = 0.37f;

    // The idle animations go round in this order, so that each platform has someone looking out and someone waving.
    private static readonly int[] Idles = [FigurePose.LookAround, FigurePose.Stand, FigurePose.Wave];
    private static readonly float[] YawJitterDegrees = [-14f, 9f, 20f, -4f, 12f, -19f];

    public static GameObject AddAtStop(RouteLayout route, StationSite site, int count, Transform parent) =>
        Add(route, site, count, StopFirstM, StopSpacingM, parent);

    public static GameObject AddAtStart(RouteLayout route, StationSite site, Transform parent) =>
        Add(route, site, StartFigures, StartFirstM, StartSpacingM, parent);

    private static GameObject Add(RouteLayout route, StationSite site, int count, float firstM, float spacingM, Transform parent)
    {
        var group = new GameObject($"Figures {site.name}");
        group.transform.SetParent(parent, worldPositionStays: false);
        var firstLook = (int)(site.atM / 100f);
        for (var i = 0; i < count; i++)
        {
            var distance = Math.Clamp(site.atM + firstM + i * spacingM, site.fromM + EndClearanceM, site.toM - EndClearanceM);
            var figure = FigureModels.Build(group.transform, firstLook + i, seated: false);
            Stand(figure.transform, route.FrameAt(distance), site.side, i);
            figure.AddComponent<Civilian>().initAnim = Idles[i % Idles.Length];
            figure.GetComponent<FigurePose>()!.phase = i * PhaseStepS;
        }
        return group;
    }

    /// <summary>Upright on the platform's top, facing the track, each turned a little its own way.</summary>
    private static void Stand(Transform figure, TrackFrame frame, StationSide side, int index)
    {
        var space = SceneryObjects.TrackSpace(frame, side);
        var x = index % 2 == 0 ? NearX : FarX;
        var foot = Vector3.Transform(new Vector3(x, StationBuilder.Top, 0f), space);
        var towardsTrack = -Vector3.TransformNormal(Vector3.UnitX, space);
        towardsTrack.Y = 0f;
        var turn = Rotations.AngleAxis(YawJitterDegrees[index % YawJitterDegrees.Length], Vector3.UnitY);
        figure.SetPositionAndRotation(foot, Rotations.LookRotation(Vector3.Transform(towardsTrack, turn), Vector3.UnitY));
    }
}
