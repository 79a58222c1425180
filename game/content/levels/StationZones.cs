using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// The zones of a level's stations, built from its definition: per stop a stop zone whose front
/// trigger spans the whole zone (an engine at rest anywhere in it counts) and whose back trigger spans
/// the zone's rear half, a station zone from a little before the platform to its end, the figures on
/// every platform, and a zone per save point. Every box lies along the track and is heard by the
/// engine's trigger on the default layer.
/// </summary>
public static class StationZones
{
    public const string RootName = "StationZones";

    /// <summary>The cab view is forced this far before a platform begins, so the driver sees the stop coming.</summary>
    public const float StationApproachM = 30f;

    public const float SavePointLengthM = 20f;

    public static void Add(LevelScene scene)
    {
        var route = scene.route;
        var root = new GameObject(RootName).transform;
        PlatformFigures.AddAtStart(route, StationSite.Start(scene.level.start), root);
        foreach (var stop in scene.level.stops)
        {
            var site = StationSite.Stop(stop);
            var figures = PlatformFigures.AddAtStop(route, site, stop.figures, root);
            AddStopZone(route, stop, figures, root);
            AddStationZone(route, site, root);
        }
        foreach (var atM in scene.level.savePoints)
            AddSavePoint(route, atM, root);
    }

    private static void AddStopZone(RouteLayout route, StationStop stop, GameObject figures, Transform root)
    {
        var zone = ZoneVolumes.Placed($"Stop {stop.name}", route.FrameAt(stop.atM), root);
        var spot = zone.AddComponent<ParkingSpot>();
        spot.isWrongStation = stop.wrong;
        spot.Chars = figures;
        var rear = stop.atM - stop.zoneLengthM / 2f;
        AddParkTrigger(zone, CollisionManager.FrontTrigger, ParkTriggers.ParkType.Front, route, rear, rear + stop.zoneLengthM);
        AddParkTrigger(zone, CollisionManager.BackTrigger, ParkTriggers.ParkType.Back, route, rear, stop.atM);
    }

    private static void AddParkTrigger(GameObject zone, string name, ParkTriggers.ParkType type, RouteLayout route, float fromM, float toM)
    {
        var volume = new GameObject(name);
        volume.transform.SetParent(zone.transform, worldPositionStays: false);
        ZoneVolumes.Cover(volume, route, fromM, toM);
        var trigger = volume.AddComponent<ParkTriggers>();
        trigger.Type = type;
        trigger.Spot = zone.GetComponent<ParkingSpot>();
    }

    private static void AddStationZone(RouteLayout route, StationSite site, Transform root)
    {
        var fromM = site.fromM - StationApproachM;
        ZoneVolumes.Over($"Station {site.name}", route, fromM, site.toM, root).AddComponent<StationTrigger>();
    }

    // The zone's own transform stands on the rails facing along the route: the respawn takes it as the train's pose.
    private static void AddSavePoint(RouteLayout route, float atM, Transform root)
    {
        var zone = ZoneVolumes.Placed($"SavePoint {atM:0}", route.FrameAt(atM), root);
        ZoneVolumes.Cover(zone, route, atM - SavePointLengthM / 2f, atM + SavePointLengthM / 2f);
        var point = zone.AddComponent<SavePoint>();
        (point.segment, point.distanceM) = route.Locate(atM);
    }
}
