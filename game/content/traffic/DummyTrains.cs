using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// Dummy trains: scenery trains that slide along by their transform (<see cref="DummyAITrainMove"/>),
/// their cars tagged "DummyAI", a trigger at the head that removes the train at a "DummyDestroyer",
/// and optionally a horn that "velmohorn" sounds.
/// </summary>
public static class DummyTrains
{
    public const float DefaultSpeed = 15f;

    /// <summary>
    /// Builds a dummy train with its head at <paramref name="head"/>, heading along
    /// <paramref name="headingDegrees"/> (0 is +Z, positive turns right), the coaches behind it.
    /// </summary>
    /// <param name="colour">The body colour, "#rrggbb".</param>
    /// <param name="moving">Moving from the start; otherwise it waits for "StartTrain".</param>
    /// <param name="horn">Give it a horn for "velmohorn".</param>
    public static GameObject Spawn(Vector3 head, float headingDegrees, int coaches, string colour,
        float speed = DefaultSpeed, bool moving = true, bool horn = false, TrainShape shape = TrainShape.diesel,
        string trimColour = AiTrains.DefaultTrim, string name = "Dummy train")
    {
        var root = new GameObject(name) { layer = TrafficLayers.Dummy };
        // It moves along its own −z: the root looks back, the cars under a half-turned holder look ahead.
        root.transform.SetPositionAndRotation(head, Rotations.Euler(0f, headingDegrees + 180f, 0f));
        root.AddComponent<DummyRotationFreezer>();
        var move = root.AddComponent<DummyAITrainMove>();
        move.Speed = speed;
        move.CanMove = moving;
        if (horn)
            AddHorn(root);
        var cars = TrafficParts.Part(root.transform, $"{name} cars", Vector3.Zero, root.layer);
        cars.transform.localRotation = Rotations.Euler(0f, 180f, 0f);
        var nose = AiTrains.NoseAheadM(shape);
        var looks = TrafficTrainLooks.Of(shape, colour, trimColour);
        for (var i = 0; i <= coaches; i++)
            Car(cars.transform, $"{name} {(i == 0 ? "locomotive" : $"coach {i}")}", shape, i, -nose, looks);
        var destroyer = TrafficParts.EndBox(cars.transform.GetChild(0).gameObject, $"{name} head", nose - AiTrains.MarkerDepth / 2f, root.layer);
        destroyer.gameObject.AddComponent<DummyTrainDestroyer>().Train = root;
        return root;
    }

    /// <summary>The end of a dummy train's run: a trigger named "DummyDestroyer".</summary>
    public static GameObject Destroyer(Vector3 centre, Vector3 size, float headingDegrees = 0f) =>
        TrafficParts.Volume(TrafficTags.DummyDestroyer, centre, size, headingDegrees);

    private static void Car(Transform cars, string name, TrainShape shape, int index, float shift, TrafficTrainLooks looks)
    {
        var z = shift - TrafficParts.CarOffset(shape, index);
        var length = TrafficParts.CarLength(shape, index);
        TrafficParts.Car(cars, name, z, length, looks.Car(index), TrafficTags.DummyAI);
        var bogie = length / 2f - TrainPrefabs.BogieInset;
        foreach (var end in (ReadOnlySpan<float>)[bogie, -bogie])
            TrafficParts.Shown(cars, $"{name} wheels", new Vector3(0f, TrainModels.WheelRadius, z + end), TrainLooks.Shared.Wheels, cars.gameObject.layer);
    }

    private static void AddHorn(GameObject root)
    {
        var source = root.AddComponent<AudioSource>();
        source.clip = ClipSynth.Horn();
        source.playOnAwake = true;
        source.spatialBlend = 1f;
        source.enabled = false;
    }
}
