using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// Signals and the AI trains that hold them: the signal's mast beside the route with its red and green
/// lamps and a gate arm over the track, the fine trigger just past it (armed only while red), the AI
/// train waiting hidden on the signal line, and its three triggers: the activator on the route, the
/// cross trigger just past the route that the train's tail clears, and the destroyer beyond the route.
/// A second train waits in sight beyond that destroyer, started by the cross trigger (which also swaps
/// the siding's switch), and is taken away by a destroyer of its own at the end of its way.
/// </summary>
internal static class SignalBuilder
{
    public const float MastOffsetM = 2.8f;
    public const float FineAfterM = 4f;
    public const int AiCoaches = 5;

    /// <summary>About 10 m/s: a driver keeping to the limit meets the signal red and waits some ten seconds.</summary>
    public const int AiTorque = 5;

    /// <summary>The cross trigger stands this far past the route, so "Go" comes once the tail is clear of it.</summary>
    public const float CrossClearM = 12f;

    /// <summary>The second train's destroyer stands this far short of the end of its way.</summary>
    public const float SecondEndShortM = 10f;

    private const string AiColour = "#3c6e8c";
    private const string SecondColour = "#8c4a3c";
    private static readonly Vector3 TriggerSize = new(8f, 6f, 3f);

    public static void Add(LevelScene scene, Transform root)
    {
        for (var i = 0; i < scene.signalLines.Count; i++)
            AddSignal(scene, scene.signalLines[i], i + 1, root);
    }

    private static void AddSignal(LevelScene scene, SignalLine line, int number, Transform root)
    {
        var site = line.site;
        var frame = scene.route.FrameAt(site.atM);
        var mast = PropObjects.Shown($"Signal {number}", PropModels.SignalMast, scene.material, root, frame.position + frame.right * MastOffsetM, frame.rotation);
        var signal = mast.AddComponent<Signal>();
        signal.RedLight = Lamp("RedLight", PropModels.RedLamp, scene, mast, 0.35f);
        signal.GreenLight = Lamp("GreenLight", PropModels.GreenLamp, scene, mast, -0.35f);
        var heading = TrackFrame.HeadingOf(frame.tangent);
        signal.Gate = PropObjects.Shown("Gate", PropModels.Arm, scene.material, mast.transform, frame.position + frame.right * (MastOffsetM + 0.4f) + Vector3.UnitY, Rotations.Euler(0f, heading + 180f, Signal.UpDegrees));
        var fine = ZoneVolumes.At("FineTrigger", scene.route, site.atM + FineAfterM, mast.transform);
        fine.AddComponent<FineTrigger>();
        fine.SetActive(false);
        signal.FineTrigger = fine;

        var train = AiTrains.Spawn(line.segment, SignalLine.WaitAtM, AiCoaches, AiColour, torque: AiTorque, name: $"AI train {number}");
        var second = site.secondTrain ? SecondTrain(line, train.name) : null;
        Trigger(AiTrainTrigger.TriggerType.Activator, train, scene.route.FrameAt(site.atM - site.activatorM), mast);
        Trigger(AiTrainTrigger.TriggerType.CrossTrigger, train, line.FrameAt(line.crossAtM + CrossClearM), mast, second, line.extraTracks);
        Trigger(AiTrainTrigger.TriggerType.Destroyer, train, line.FrameAt(line.crossAtM + site.aiStartM));
    }

    // Only "StartTrain" reaches it, never an activation, so it stands in sight, frozen, until then.
    private static GameObject SecondTrain(SignalLine line, string firstName)
    {
        var second = AiTrains.Spawn(line.segment, line.secondWaitAtM, SignalLine.SecondCoaches, SecondColour, torque: AiTorque, hidden: false, name: $"{firstName} second");
        Trigger(AiTrainTrigger.TriggerType.Destroyer, second, line.SecondWayEndAt(SecondEndShortM));
        return second;
    }

    private static void Trigger(AiTrainTrigger.TriggerType type, GameObject train, TrackFrame at, GameObject? signal = null, GameObject? second = null, GameObject[]? extraTracks = null) =>
        AiTrains.Trigger(type, train, at.position + Vector3.UnitY * (TriggerSize.Y / 2f), TriggerSize, TrackFrame.HeadingOf(at.tangent), signal, second, extraTracks).gameObject.name = $"{train.name} {type}";

    private static GameObject Lamp(string name, Mesh mesh, LevelScene scene, GameObject mast, float up)
    {
        var local = new Vector3(0f, PropModels.SignalHeight + up, -0.06f);
        var at = Vector3.Transform(local, Matrix4x4.CreateFromQuaternion(mast.transform.rotation) * Matrix4x4.CreateTranslation(mast.transform.position));
        return PropObjects.Shown(name, mesh, scene.lampMaterial ?? scene.material, mast.transform, at, mast.transform.rotation);
    }
}
