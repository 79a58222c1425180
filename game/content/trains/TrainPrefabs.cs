using System.Numerics;
using Railwright.Game.Level;
using Railwright.Platform;

namespace Railwright.Game.Content;

/// <summary>
/// The six trains as prefabs: a root with the speed keeper, the engine sounds and the consist; the
/// locomotive and its coaches as bodies on two wheel sets each, coupled 1 m apart, the locomotive at
/// the root and the coaches behind it.
/// </summary>
public static class TrainPrefabs
{
    public const string EngineTrigger = "EngineCollider";
    public const float CouplingGap = 1f;
    public const float LocomotiveMass = 8f;
    public const float CoachMass = 6f;
    public const float WheelMass = MoveTrain.DrivingMass;

    /// <summary>How far in from a car's end its wheel sets stand, under the bogies the chassis draws.</summary>
    public const float BogieInset = 2.2f;

    /// <summary>The depth of the engine's trigger at the front of the locomotive.</summary>
    public const float TriggerDepth = 2f;

    private const float BodyBottom = 1f;

    /// <summary>The prefab of train <paramref name="number"/> (1 to 6); its meshes are built once, at its first use.</summary>
    public static Prefab Get(int number)
    {
        var train = TrainCatalog.Get(number);
        var looks = new Lazy<TrainLooks>(() => TrainLooks.Of(train));
        return new Prefab(train.name, () => Build(train, looks.Value));
    }

    /// <summary>Builds train <paramref name="number"/> and stands its root <paramref name="distance"/> along <paramref name="segment"/>.</summary>
    public static GameObject Spawn(int number, TrackSegment segment, float distance)
    {
        var root = Get(number).Instantiate();
        root.GetComponent<Consist>()!.Place(segment, distance);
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
        var locomotive = Car(root, $"{train.name} locomotive", 0f, length, LocomotiveMass, looks.Locomotive, looks, driven: true);
        control.engineRb = locomotive.GetComponent<Rigidbody>();
        AddEngineTrigger(locomotive, length);
        for (var i = 0; i < train.coaches; i++)
            Car(root, $"{train.name} coach {i + 1}", -CoachOffset(train.shape, i), TrainModels.CoachLength, CoachMass, looks.Coach, looks, driven: false);
        return root;
    }

    private static void AddSource(GameObject root, AudioClip clip, bool playOnAwake)
    {
        var source = root.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.playOnAwake = playOnAwake;
    }

    private static GameObject Car(GameObject root, string name, float z, float length, float mass, IReadOnlyList<Mesh> meshes, TrainLooks looks, bool driven)
    {
        var body = Part(root.transform, name, 0f, z);
        body.AddComponent<Rigidbody>().mass = mass;
        AddBox(body, length);
        foreach (var mesh in meshes)
            Show(body.transform, mesh.name, mesh, looks.Paint);
        var car = body.AddComponent<CarBody>();
        var bogie = length / 2f - BogieInset;
        car.front = Wheels(root.transform, $"{name} front wheels", z + bogie, looks, driven);
        car.rear = Wheels(root.transform, $"{name} rear wheels", z - bogie, looks, driven);
        return body;
    }

    private static WheelSet Wheels(Transform root, string name, float z, TrainLooks looks, bool driven)
    {
        var wheels = Part(root, name, TrainModels.WheelRadius, z);
        wheels.AddComponent<Rigidbody>().mass = WheelMass;
        var set = wheels.AddComponent<WheelSet>();
        set.radius = TrainModels.WheelRadius;
        wheels.AddComponent<Tyrecheck>();
        var renderer = wheels.AddComponent<MeshRenderer>();
        renderer.mesh = looks.Wheels;
        renderer.material = looks.Paint;
        wheels.AddComponent<MoveTrain>().CanDrive = driven;
        return set;
    }

    /// <summary>The engine's trigger sits on the default layer, where the zones along the route hear it.</summary>
    private static void AddEngineTrigger(GameObject locomotive, float length)
    {
        var trigger = Part(locomotive.transform, EngineTrigger, 0f, length / 2f - TriggerDepth / 2f);
        trigger.layer = TrainLayers.Default;
        AddBox(trigger, TriggerDepth).isTrigger = true;
    }

    /// <summary>A box the width of the car from the underframe to the roof, <paramref name="depth"/> long.</summary>
    private static BoxCollider AddBox(GameObject part, float depth)
    {
        var box = part.AddComponent<BoxCollider>();
        box.size = new Vector3(TrainModels.BodyWidth, TrainModels.RoofHeight - BodyBottom, depth);
        box.center = new Vector3(0f, (TrainModels.RoofHeight + BodyBottom) / 2f, 0f);
        return box;
    }

    private static void Show(Transform parent, string name, Mesh mesh, Material material)
    {
        var model = new GameObject(name) { layer = TrainLayers.Train };
        model.transform.SetParent(parent, false);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
    }

    private static GameObject Part(Transform parent, string name, float y, float z)
    {
        var part = new GameObject(name) { layer = TrainLayers.Train };
        part.transform.SetParent(parent, false);
        part.transform.localPosition = new Vector3(0f, y, z);
        return part;
    }
}
