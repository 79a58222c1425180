using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// The level's controller object with its timer, and its six player trains, all standing at the start
/// platform and all inactive: the controller wakes the one the player chose. Then the zones, the track
/// rules, the traffic and the cameras along the route.
/// </summary>
public static class LevelTrains
{
    public const string GameManagerName = "GameManager";
    public const string PlayerTrainsName = "PlayerTrains";

    public static TrainController Add(LevelScene scene)
    {
        var (segment, distance) = scene.route.Locate(scene.level.start.atM);
        var holder = new GameObject(PlayerTrainsName);
        var trains = new GameObject[TrainCatalog.TrainCount];
        for (var i = 0; i < trains.Length; i++)
        {
            trains[i] = TrainPrefabs.Spawn(i + 1, segment, distance);
            trains[i].transform.SetParent(holder.transform);
            trains[i].SetActive(false);
        }
        var manager = new GameObject(GameManagerName);
        manager.AddComponent<Level.Timer>();
        var controller = manager.AddComponent<TrainController>();
        manager.AddComponent<DesktopControls>();
        manager.AddComponent<ReverseGear>();
        manager.AddComponent<DoorButtonCue>();
        HudBuilder.Build(controller);
        StationZones.Add(scene);
        TrackRules.Add(scene);
        LevelTraffic.Add(scene);
        SpotCameras.Add(scene, controller);
        WayCameras.Add(scene, controller, scene.level.wayPointSpacingM);
        controller.Trains = trains;
        // A fresh run for every build: a replay starts from a clean slate.
        controller.Run = new LevelRun(scene.level);
        return controller;
    }
}
