using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Stations;

/// <summary>
/// A straight stretch along +Z with the level's controller and a bare train: a root with the speed
/// keeper (its speed is set by hand) and the engine's trigger, moved by hand between the zones.
/// </summary>
public abstract class StationTest : GameTest
{
    protected const float ZoneHeight = 5f;

    protected TrainController Controller { get; private set; } = null!;

    protected GameObject Train { get; private set; } = null!;

    protected TrainSelfControll Speedo { get; private set; } = null!;

    /// <summary>Loads the stretch with the train's front at <paramref name="engineZ"/>; <paramref name="build"/> adds the zones and the train's parts.</summary>
    protected void LoadStretch(Action? build = null, float engineZ = -100f, string scene = "Stretch")
    {
        LoadScene(scene, () =>
        {
            Train = new GameObject("Train");
            Speedo = Train.AddComponent<TrainSelfControll>();
            var engine = new GameObject(TrainSelfControll.EngineCollider);
            engine.transform.SetParent(Train.transform, false);
            Box(engine, new Vector3(3f, 3f, 2f), 2.5f);
            Train.transform.position = new Vector3(0f, 0f, engineZ);
            Train.SetActive(false);
            Controller = new GameObject("GameManager").AddComponent<TrainController>();
            Controller.Trains = [Train];
            build?.Invoke();
        });
        Host.Step();
        Speedo.enabled = false;
    }

    /// <summary>Puts the engine's trigger at <paramref name="z"/> and runs long enough for a physics step to see it.</summary>
    protected void MoveEngineTo(float z)
    {
        Train.transform.position = new Vector3(0f, 0f, z);
        Host.RunSeconds(0.05f);
    }

    /// <summary>A stop zone centred at <paramref name="z"/>: a front trigger over its whole length, a back trigger over its rear half, and a platform figure.</summary>
    protected static ParkingSpot StopZone(float z, float lengthM, bool wrong = false)
    {
        var zone = Zone("Stop", z);
        var spot = zone.AddComponent<ParkingSpot>();
        spot.isWrongStation = wrong;
        spot.Chars = new GameObject("Figures");
        new GameObject("Figure").transform.SetParent(spot.Chars.transform, false);
        ParkTrigger(spot, "FrontTrigger", ParkTriggers.ParkType.Front, 0f, lengthM);
        ParkTrigger(spot, "BackTrigger", ParkTriggers.ParkType.Back, -lengthM / 4f, lengthM / 2f);
        return spot;
    }

    /// <summary>An object on the track at <paramref name="z"/>, with a trigger box <paramref name="lengthM"/> long centred on it unless that is 0.</summary>
    protected static GameObject Zone(string name, float z, float lengthM = 0f)
    {
        var zone = new GameObject(name);
        zone.transform.position = new Vector3(0f, 0f, z);
        if (lengthM > 0f)
            Box(zone, new Vector3(5f, ZoneHeight, lengthM), ZoneHeight / 2f);
        return zone;
    }

    protected static BoxCollider Box(GameObject go, Vector3 size, float centreY)
    {
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.center = new Vector3(0f, centreY, 0f);
        return box;
    }

    private static void ParkTrigger(ParkingSpot spot, string name, ParkTriggers.ParkType type, float z, float lengthM)
    {
        var volume = Zone(name, 0f, lengthM);
        volume.transform.SetParent(spot.transform, false);
        volume.transform.localPosition = new Vector3(0f, 0f, z);
        var trigger = volume.AddComponent<ParkTriggers>();
        trigger.Type = type;
        trigger.Spot = spot;
    }
}
