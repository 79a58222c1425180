using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// Per junction: the turn indicator well before it (showing the branch the route takes), the junction
/// zone with its <see cref="TurnManager"/> over the last stretch up to the switch, the turn reset on the
/// route after it, and the barricade near the spur's end.
/// </summary>
internal static class JunctionZones
{
    public const float TurnIndicatorBeforeM = RuleZones.TurnIndicatorBeforeM;

    /// <summary>The zone reaches past the switch by more than the engine's trigger stands ahead of its front wheels.</summary>
    public const float ZoneBeforeM = 40f;
    public const float ZoneAfterM = 6f;
    public const float ResetAfterM = 60f;
    public const float BarricadeShortOfEndM = 10f;

    private static readonly Vector3 BarricadeSize = new(3.2f, 4.4f, 1.2f);

    public static void Add(LevelScene scene, Transform root)
    {
        foreach (var laid in scene.route.junctions)
        {
            var site = laid.site;
            var name = laid.junction.name;
            ZoneVolumes.At($"{name} indicator", scene.route, site.atM - TurnIndicatorBeforeM, root).AddComponent<TurnIndicator>().isLeft = site.routeIsLeft;
            var manager = ZoneVolumes.Over(name, scene.route, site.atM - ZoneBeforeM, site.atM + ZoneAfterM, root).AddComponent<TurnManager>();
            (manager.LeftTrack, manager.RightTrack, manager.DefaultLeft) = (laid.leftTrack, laid.rightTrack, site.defaultLeft);
            ZoneVolumes.At($"{name} reset", scene.route, site.atM + ResetAfterM, root).AddComponent<TurnReset>();
            AddBarricade(scene, laid, root);
        }
    }

    private static void AddBarricade(LevelScene scene, RouteJunction laid, Transform root)
    {
        var frame = laid.SpurFrameAt(laid.spurLength - BarricadeShortOfEndM);
        var barricade = PropObjects.Shown($"{laid.junction.name} barricade", PropModels.BarricadeBoard, scene.material, root, frame.position, frame.rotation);
        var box = barricade.AddComponent<BoxCollider>();
        box.size = BarricadeSize;
        box.center = new Vector3(0f, BarricadeSize.Y / 2f, 0f);
        barricade.AddComponent<Barricade>();
    }
}
