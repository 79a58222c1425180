using System.Numerics;
using Railwright.Game.Level;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Content;

/// <summary>
/// Level crossings: the crossing object with its <see cref="HornZone"/> stands on the road; under it the
/// approach trigger, the horn zone proper "HornZoneMain" over the stretch before the road, and the two
/// gates, one each side of the track, raised until the approach trigger lowers them. A car waits at the
/// first gate; the cars of the crossing drive over the road when the engine reaches the approach trigger.
/// </summary>
internal static class CrossingBuilder
{
    /// <summary>The horn zone ends this far before the road, so the horn is sounded before the train is on it.</summary>
    public const float HornEndsBeforeM = 5f;

    /// <summary>A gate stands this far from the centre line, its post at the road's edge.</summary>
    public const float GateOffsetM = 4.5f;
    public const float OpenDegrees = 80f;

    /// <summary>The cars drive over the road from this far on one side to as far on the other.</summary>
    public const float CarRunM = 60f;
    public const float CarRunS = 7f;
    public const float CarSpacingS = 1.6f;
    private const float WaitingCarOffsetM = 9f;
    private static readonly Vector3 CarTriggerSize = new(8f, 6f, 3f);

    public static void Add(LevelScene scene, Transform root)
    {
        for (var i = 0; i < scene.level.crossings.Length; i++)
            AddCrossing(scene, scene.level.crossings[i], i + 1, root);
    }

    private static void AddCrossing(LevelScene scene, CrossingSite site, int number, Transform root)
    {
        var route = scene.route;
        var frame = route.FrameAt(site.atM);
        var crossing = ZoneVolumes.Placed($"Crossing {number}", frame, root);
        var zone = crossing.AddComponent<HornZone>();
        var approach = ZoneVolumes.At("Crossing approach", route, site.atM - site.approachM, crossing.transform);
        approach.AddComponent<HornZoneEnebler>();
        var horn = ZoneVolumes.Over(HornZoneMainTrigger.ZoneName, route, site.atM - site.hornLengthM, site.atM - HornEndsBeforeM, crossing.transform);
        horn.AddComponent<HornZoneMainTrigger>();
        zone.Gate1 = AddGate(scene, frame, -1f, crossing.transform);
        zone.Gate2 = AddGate(scene, frame, 1f, crossing.transform);
        if (site.waitingCar)
            DummyCars.Spawn([SideLines.CrossingRoadPoint(route, site, -WaitingCarOffsetM), SideLines.CrossingRoadPoint(route, site, -WaitingCarOffsetM + 1f)], CarRunS, LoopType.none, auto: false, name: $"Crossing {number} waiting car");
        AddCrossingCars(scene, site, number);
    }

    // The arm lies along the track across its half of the road and turns about the road's direction.
    private static GameObject AddGate(LevelScene scene, TrackFrame frame, float side, Transform parent)
    {
        var heading = TrackFrame.HeadingOf(frame.tangent) + side * 90f;
        var along = frame.tangent * (side * (SideLines.RoadWidthM / 2f + 0.4f));
        var foot = frame.position + frame.right * (side * GateOffsetM) + along + Vector3.UnitY * (-RouteTerrain.GroundDrop);
        PropObjects.Shown("Gate post", PropModels.GatePost, scene.material, parent, foot, PropObjects.Heading(heading));
        return PropObjects.Shown(side < 0f ? "Gate1" : "Gate2", PropModels.Arm, scene.material, parent, foot + Vector3.UnitY, Rotations.Euler(0f, heading, OpenDegrees));
    }

    private static void AddCrossingCars(LevelScene scene, CrossingSite site, int number)
    {
        if (site.cars == 0)
            return;
        var cars = new GameObject[site.cars];
        for (var i = 0; i < cars.Length; i++)
        {
            var from = i % 2 == 0 ? -CarRunM : CarRunM;
            Vector3[] path = [SideLines.CrossingRoadPoint(scene.route, site, from), SideLines.CrossingRoadPoint(scene.route, site, from * 0.1f), SideLines.CrossingRoadPoint(scene.route, site, -from)];
            // Each keeps to its own side of the road.
            var lane = scene.route.FrameAt(site.atM).tangent * (MathF.Sign(from) * 1.4f);
            cars[i] = DummyCars.Spawn([.. path.Select(p => p + lane)], CarRunS, LoopType.none, auto: false, delay: i * CarSpacingS, hidden: true, name: $"Crossing {number} car {i + 1}");
        }
        var frame = scene.route.FrameAt(site.atM - site.approachM);
        DummyCars.Trigger(frame.position + Vector3.UnitY * (CarTriggerSize.Y / 2f), CarTriggerSize, TrackFrame.HeadingOf(frame.tangent), cars).gameObject.name = $"Crossing {number} cars trigger";
    }
}
