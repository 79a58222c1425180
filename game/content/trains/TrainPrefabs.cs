using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// The six trains as prefabs: a root with the speed keeper, the engine sounds and the consist; the
/// locomotive and its coaches as bodies on two wheel sets each, coupled 1 m apart, the locomotive at
/// the root and the coaches behind it. The locomotive carries the driving cab, each coach its doors
/// and the passengers waiting beside them; the engine trigger scores the zones, every car body its crashes.
/// </summary>
public static class TrainPrefabs
{
    public const string EngineTrigger = TrainSelfControll.EngineCollider;
    public const float CouplingGap = 1f;
    public const float LocomotiveMass = 8f;
    public const float CoachMass = 6f;
    public const float WheelMass = MoveTrain.DrivingMass;

    /// <summary>How far in from a car's end its wheel sets stand, under the bogies the chassis draws.</summary>
    public const float BogieInset = 2.2f;

    /// <summary>The depth of the engine's trigger at the front of the locomotive.</summary>
    public const float TriggerDepth = 2f;

    /// <summary>The prefab of train <paramref name="number"/> (1 to 6); its meshes are built once, at its first use.</summary>
    public static Prefab Get(int number)
    {
        var train = TrainCatalog.Get(number);
        return new Prefab(train.name, () => Build(train, TrainLooks.Of(train)));
    }

    /// <summary>Builds train <paramref name="number"/> and stands its root <paramref name="distance"/> along <paramref name="segment"/>.</summary>
    public static GameObject Spawn(int number, TrackSegment segment, float distance)
    {
        var root = Get(number).Instantiate();
        var consist = root.GetComponent<Consist>()!;
        consist.Place(segment, distance);
        // Stood on the track now, not on the first physics step: the intro shot lays its camera path
        // from where the train stands, on its first frame.
        consist.CollectParts();
        return root;
    }

    /// <summary>How far behind the root (the locomotive's middle) coach <paramref name="index"/>'s middle stands.</summary>
    public static float CoachOffset(TrainShape shape, int index) =>
        TrainModels.LocomotiveLength(shape) / 2f + CouplingGap + TrainModels.CoachLength / 2f
        + index * (TrainModels.CoachLength + CouplingGap);

    private static GameObject Build(TrainDefinition train, TrainLooks looks)
    {
        var root = new GameObject(train.name) { layer = TrainLayers.Train };
        var control = root.AddComponent<TrainSelfControll>();
        control.MaxSpeed = train.maxSpeed;
        root.AddComponent<TrainSound>();
        AddSource(root, ClipSynth.EngineIdle(), playOnAwake: true);
        AddSource(root, ClipSynth.EngineRun(), playOnAwake: false);
        root.AddComponent<Consist>();

        var length = TrainModels.LocomotiveLength(train.shape);
        var locomotive = Car(root, $"{train.name} locomotive", 0f, length, LocomotiveMass, looks.Locomotive, driven: true);
        control.engineRb = locomotive.GetComponent<Rigidbody>();
        AddEngineTrigger(locomotive, length);
        var driver = CabBuilder.Add(locomotive, train, looks, control);
        TrainLights.Add(root, locomotive, train.shape);
        for (var i = 0; i < train.coaches; i++)
        {
            var coach = Car(root, $"{train.name} coach {i + 1}", -CoachOffset(train.shape, i), TrainModels.CoachLength, CoachMass, looks.Coach, driven: false);
            BoardingBuilder.Add(coach, looks, firstLook: train.number + 2 * i);
        }
        CameraRig.Add(root, locomotive.transform, train, driver);
        return root;
    }

    private static void AddSource(GameObject root, AudioClip clip, bool playOnAwake)
    {
        var source = root.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.playOnAwake = playOnAwake;
    }

    private static GameObject Car(GameObject root, string name, float z, float length, float mass, IReadOnlyList<Mesh> meshes, bool driven)
    {
        var body = TrainParts.Part(root.transform, name, new Vector3(0f, 0f, z));
        body.AddComponent<Rigidbody>().mass = mass;
        TrainParts.BodyBox(body, length);
        // Every car body hears its own crashes; only the locomotive's also hears the horn zones, through the engine trigger.
        body.AddComponent<CheckCollisions>();
        TrainParts.ShowAll(body.transform, meshes);
        var car = body.AddComponent<CarBody>();
        var bogie = length / 2f - BogieInset;
        car.front = Wheels(root.transform, $"{name} front wheels", z + bogie, driven);
        car.rear = Wheels(root.transform, $"{name} rear wheels", z - bogie, driven);
        return body;
    }

    private static WheelSet Wheels(Transform root, string name, float z, bool driven)
    {
        var wheels = TrainParts.Shown(root, name, new Vector3(0f, TrainModels.WheelRadius, z), TrainLooks.Shared.Wheels);
        wheels.AddComponent<Rigidbody>().mass = WheelMass;
        var set = wheels.AddComponent<WheelSet>();
        set.radius = TrainModels.WheelRadius;
        wheels.AddComponent<Tyrecheck>();
        wheels.AddComponent<MoveTrain>().CanDrive = driven;
        return set;
    }

    /// <summary>The engine's trigger sits on the default layer, where the zones along the route hear it.</summary>
    private static void AddEngineTrigger(GameObject locomotive, float length)
    {
        var trigger = TrainParts.Part(locomotive.transform, EngineTrigger, new Vector3(0f, 0f, length / 2f - TriggerDepth / 2f));
        trigger.layer = TrainLayers.Default;
        TrainParts.BodyBox(trigger, TriggerDepth).isTrigger = true;
        trigger.AddComponent<EngineCollision>();
    }
}
