/*
 * Places a level's moving scenery under one root object, working through the level's train, road
 * and walker lists in turn. Positions come from the scene's route, the car paths and off-platform
 * walkers also read its terrain, and walkers look at its stations, so all three must be in the
 * scene before Add is called. Trains, and cars on roads with a start distance, are spawned idle
 * and tied to a trigger box on the route.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Content;

/// <summary>
/// The traffic that is scenery: dummy trains on their sidings, started by an activator on the route and
/// taken away at the far end; cars driving the roads beside the route; walkers pacing on the platforms.
/// </summary>
public static class LevelTraffic
{
    public const string RootName = "Traffic";
    public const int DummyCoaches = 4;

    /// <summary>
    /// Trigger boxes are centred on their position, so callers lift them by half of Y to rest the
    /// box on the track's height.
    /// </summary>
    private static readonly Vector3 GateSize = new(8f, 6f, 3f);
    /// <summary>
    /// Picked by number modulo the list's length, so colours repeat; dummy train 1 takes the second
    /// entry.
    /// </summary>
    private static readonly string[] Colours = ["#b8412e", "#2e6bb8", "#d9a520", "#3d8f4a", "#7a4fa0", "#e0e0dc"];

    public static void Add(LevelScene scene)
    {
        var root = new GameObject(RootName).transform;
        var level = scene.level;
        for (var i = 0; i < level.dummyTrains.Length; i++)
            AddDummyTrain(scene, level.dummyTrains[i], i + 1, root);
        for (var i = 0; i < level.carRoads.Length; i++)
            AddCars(scene, level.carRoads[i], i + 1, root);
        // Walkers pass a zero-based index, unlike trains and roads, and AddWalker adds the one for
        // the name.
        for (var i = 0; i < level.walkers.Length; i++)
            AddWalker(scene, level.walkers[i], i, root);
    }

    private static void AddDummyTrain(LevelScene scene, DummyTrainRun run, int number, Transform root)
    {
        var head = SideLines.Beside(scene.route, run.fromM, run.side, run.offsetM);
        var end = SideLines.Beside(scene.route, run.toM, run.side, run.offsetM);
        // The heading follows the straight line between the two ends, not the route's curve.
        var heading = TrackFrame.HeadingOf(end - head);
        var train = DummyTrains.Spawn(head, heading, DummyCoaches, Colours[number % Colours.Length], run.speed, moving: false, name: $"Dummy train {number}");
        train.transform.SetParent(root, worldPositionStays: true);
        var start = scene.route.FrameAt(run.startM);
        var activator = AiTrains.Trigger(AiTrainTrigger.TriggerType.Activator, train, start.position + Vector3.UnitY * (GateSize.Y / 2f), GateSize, TrackFrame.HeadingOf(start.tangent)).gameObject;
        activator.name = $"Dummy train {number} activator";
        activator.AddComponent<ActivateDummyAi>().ThisTrain = train;
        DummyTrains.Destroyer(end + Vector3.UnitY * (GateSize.Y / 2f), GateSize, heading);
    }

    private static void AddCars(LevelScene scene, CarRoad road, int number, Transform root)
    {
        var path = SideScenery.CarRoadPoints(scene.route, scene.terrain!, road);
        // A start distance above 0 hides the cars until the player reaches it; at 0 they drive
        // from the start.
        var waiting = road.startM > 0f;
        var cars = new GameObject[road.cars];
        for (var i = 0; i < cars.Length; i++)
        {
            // Delays spread the cars evenly over one run: 4 cars on a 20 s road start at 0, 5, 10
            // and 15 s.
            cars[i] = DummyCars.Spawn(path, road.timeS, LoopType.pingPong, auto: !waiting, delay: i * road.timeS / road.cars, colour: Colours[(number + i) % Colours.Length], hidden: waiting, name: $"Road {number} car {i + 1}");
            // Each car hangs under a parent from Spawn, so that parent is moved under the root.
            cars[i].transform.parent!.SetParent(root, worldPositionStays: true);
        }
        if (!waiting)
            return;
        var start = scene.route.FrameAt(road.startM);
        DummyCars.Trigger(start.position + Vector3.UnitY * (GateSize.Y / 2f), GateSize, TrackFrame.HeadingOf(start.tangent), cars).gameObject.name = $"Road {number} cars trigger";
    }

    private static void AddWalker(LevelScene scene, WalkerBeat beat, int index, Transform root)
    {
        var walker = Walkers.Spawn(WalkerFoot(scene, beat, beat.fromM), WalkerFoot(scene, beat, beat.toM), look: index * 2 + 1, beat.speed, name: $"Walker {index + 1}");
        walker.transform.parent!.SetParent(root, worldPositionStays: true);
    }

    /// <summary>On a platform's top where one stands on the walker's side, else on the ground.</summary>
    private static Vector3 WalkerFoot(LevelScene scene, WalkerBeat beat, float atM)
    {
        // Each end of a beat is judged separately, platform ends included, so the two feet can
        // stand at different heights.
        var onPlatform = scene.stations.Any(s => s.side == beat.side && atM >= s.fromM && atM <= s.toM);
        if (!onPlatform)
            return scene.terrain!.PointAt(atM, beat.offsetM * SceneryObjects.Sign(beat.side));
        return SideLines.Beside(scene.route, atM, beat.side, beat.offsetM) + Vector3.UnitY * StationBuilder.Top;
    }
}
