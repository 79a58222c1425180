using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Traffic;

/// <summary>
/// Scenes for the traffic: trigger volumes at the origin, named colliders moved into them by hand (the
/// player's engine trigger, an AI train's markers), probes that count the messages, and a long straight
/// track off to the side for trains that really roll.
/// </summary>
public abstract class TrafficTest : GameTest
{
    protected const string Engine = TrainSelfControll.EngineCollider;
    protected static readonly Vector3 ZoneCentre = new(0f, 2.5f, 0f);
    protected static readonly Vector3 ZoneSize = new(5f, 5f, 4f);
    protected static readonly Vector3 Away = new(0f, 0f, -60f);

    /// <summary>Loads a scene made by <paramref name="build"/> and runs its first frame.</summary>
    protected void Load(Action build)
    {
        LoadScene("Traffic", build);
        Host.Step();
    }

    /// <summary>A trigger box named as a collider the traffic listens for, standing away from the zones.</summary>
    protected static GameObject Named(string name)
    {
        var go = new GameObject(name);
        go.transform.position = Away;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3f, 3f, 2f);
        box.center = new Vector3(0f, 2.5f, 0f);
        return go;
    }

    /// <summary>Puts <paramref name="go"/> at <paramref name="position"/> and runs long enough for a physics step to see it.</summary>
    protected void MoveTo(GameObject go, Vector3 position)
    {
        go.transform.position = position;
        Host.RunSeconds(0.05f);
    }

    /// <summary>A straight track 1000 long along +Z, 50 to the side of the zones.</summary>
    protected static TrackSegment SideTrack() => new TrackBuilder(new Vector3(50f, 0f, -200f), 0f, "Side track").Straight(1000f).graph.segments[0];

    protected static GameObject WithProbe<T>(string name, out T probe) where T : Component, new()
    {
        var go = new GameObject(name);
        probe = go.AddComponent<T>();
        return go;
    }

    /// <summary>The AI train's locomotive, the first car of the train.</summary>
    protected static GameObject Locomotive(GameObject train) => train.GetComponentsInChildren<CarBody>(includeInactive: true)[0].gameObject;

    protected static Consist ConsistOf(GameObject train) => train.GetComponent<Consist>()!;

    protected static AiTrainTrigger Zone(AiTrainTrigger.TriggerType type, GameObject train, GameObject? signal = null, GameObject? second = null, GameObject[]? tracks = null) =>
        AiTrains.Trigger(type, train, ZoneCentre, ZoneSize, signal: signal, secondTrain: second, extraTracks: tracks);
}
