using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// AI trains: a locomotive and coaches rolling on wheel sets driven by <see cref="AiTrainMove"/>, their
/// bodies tagged "AIBody", with the markers "AIFront" at the head and "AIBack" at the tail; and the
/// trigger volumes that run them past the player.
/// </summary>
public static class AiTrains
{
    /// <summary>The torque on each wheel set: with the wheels' drag it makes about 16 units/s.</summary>
    public const int DefaultTorque = 8;

    public const float LocomotiveMass = TrainPrefabs.LocomotiveMass;
    public const float CoachMass = TrainPrefabs.CoachMass;
    public const float WheelMass = 1f;

    /// <summary>
    /// The wheels' drag, the train's only one: its speed settles at torque ÷ radius ÷ drag, whatever
    /// the number of coaches, in about five seconds.
    /// </summary>
    public const float WheelDrag = 1f;

    public const string DefaultTrim = "#f0f0f0";

    /// <summary>The depth of the marker boxes at a train's ends, and of a dummy train's head trigger.</summary>
    public const float MarkerDepth = 2f;

    /// <summary>How far a train's tail stands behind its locomotive's middle.</summary>
    public static float TailBehindM(int coaches, TrainShape shape = TrainShape.diesel) =>
        TrafficParts.CarOffset(shape, coaches) + TrafficParts.CarLength(shape, coaches) / 2f;

    /// <summary>How far a train's nose stands ahead of its locomotive's middle.</summary>
    public static float NoseAheadM(TrainShape shape = TrainShape.diesel) => TrafficParts.CarLength(shape, 0) / 2f;

    /// <summary>
    /// Builds an AI train and stands its locomotive's middle <paramref name="distance"/> along
    /// <paramref name="segment"/>. Its wheels are frozen until "StartTrain"; a <paramref name="hidden"/>
    /// train also hides itself on its first frame, until an activator shows and starts it.
    /// </summary>
    /// <param name="colour">The body colour, "#rrggbb".</param>
    /// <param name="facingBackward">Face (and drive) against the segment's direction.</param>
    /// <param name="torque">The <see cref="AiTrainMove.SpeedOfTrain"/> of every wheel set.</param>
    public static GameObject Spawn(TrackSegment segment, float distance, int coaches, string colour,
        bool facingBackward = false, int torque = DefaultTorque, TrainShape shape = TrainShape.diesel,
        string trimColour = DefaultTrim, bool hidden = true, string name = "AI train")
    {
        var root = new GameObject(name) { layer = TrafficLayers.AiTrain };
        var looks = TrafficTrainLooks.Of(shape, colour, trimColour);
        GameObject? car = null;
        for (var i = 0; i <= coaches; i++)
        {
            car = Car(root.transform, $"{name} {(i == 0 ? "locomotive" : $"coach {i}")}", shape, i, looks, torque);
            if (i == 0)
                TrafficParts.EndBox(car, TrafficTags.AIFront, NoseAheadM(shape) - MarkerDepth / 2f, TrainLayers.Default);
        }
        TrafficParts.EndBox(car!, TrafficTags.AIBack, MarkerDepth / 2f - TrafficParts.CarLength(shape, coaches) / 2f, TrainLayers.Default);
        var consist = root.AddComponent<Consist>();
        consist.Place(segment, distance, facingBackward);
        consist.CollectParts();
        if (hidden)
            root.AddComponent<ActivateAiTrain>().Train = root;
        return root;
    }

    /// <summary>A trigger volume of the given <paramref name="type"/> for <paramref name="train"/>, centred on <paramref name="centre"/>.</summary>
    public static AiTrainTrigger Trigger(AiTrainTrigger.TriggerType type, GameObject train, Vector3 centre, Vector3 size,
        float headingDegrees = 0f, GameObject? signal = null, GameObject? secondTrain = null, GameObject[]? extraTracks = null)
    {
        var trigger = TrafficParts.Volume($"AI train {type}", centre, size, headingDegrees).AddComponent<AiTrainTrigger>();
        trigger.type = type;
        trigger.Train = train;
        trigger.Signal = signal;
        trigger.SecAITrain = secondTrain;
        trigger.ExtraTracks = extraTracks ?? [];
        return trigger;
    }

    private static GameObject Car(Transform root, string name, TrainShape shape, int index, TrafficTrainLooks looks, int torque)
    {
        var z = -TrafficParts.CarOffset(shape, index);
        var length = TrafficParts.CarLength(shape, index);
        var car = TrafficParts.Car(root, name, z, length, looks.Car(index), TrafficTags.AIBody);
        car.AddComponent<Rigidbody>().mass = index == 0 ? LocomotiveMass : CoachMass;
        var body = car.AddComponent<CarBody>();
        var bogie = length / 2f - TrainPrefabs.BogieInset;
        body.front = Wheels(root, $"{name} front wheels", z + bogie, torque);
        body.rear = Wheels(root, $"{name} rear wheels", z - bogie, torque);
        return car;
    }

    private static WheelSet Wheels(Transform root, string name, float z, int torque)
    {
        var wheels = TrafficParts.Shown(root, name, new Vector3(0f, TrainModels.WheelRadius, z), TrainLooks.Shared.Wheels, root.gameObject.layer);
        var rb = wheels.AddComponent<Rigidbody>();
        rb.mass = WheelMass;
        rb.drag = WheelDrag;
        rb.angularDrag = 0f;
        var set = wheels.AddComponent<WheelSet>();
        set.radius = TrainModels.WheelRadius;
        wheels.AddComponent<AiTrainMove>().SpeedOfTrain = torque;
        return set;
    }
}
