using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

/// <summary>
/// A train made of cars, each a box body on two wheel sets 8 units apart, with no drag unless a test
/// sets one. Parts stand at their z along the train, the wheels at their radius above the rails.
/// </summary>
internal sealed class TestTrain
{
    public const float CarLength = 10f;
    public const float WheelBase = 8f;

    public TestTrain(string name = "Train", int layer = 0)
    {
        root = new GameObject(name) { layer = layer };
        consist = root.AddComponent<Consist>();
    }

    public GameObject root { get; }

    public Consist consist { get; }

    public List<Rigidbody> bodies { get; } = [];

    public List<Rigidbody> wheels { get; } = [];

    public TestTrain On(TrackSegment segment, float distance)
    {
        consist.Place(segment, distance);
        return this;
    }

    public Rigidbody AddCar(float z = 0f, float bodyMass = 2f, float wheelMass = 1f, float radius = 0.5f)
    {
        var body = AddShell(z, wheelMass, radius).AddComponent<Rigidbody>();
        body.mass = bodyMass;
        body.angularDrag = 0f;
        bodies.Add(body);
        return body;
    }

    /// <summary>A car whose body is no body of its own: only its wheel sets have mass.</summary>
    public GameObject AddShell(float z = 0f, float wheelMass = 1f, float radius = 0.5f)
    {
        var shell = Part("Body", new Vector3(0f, 2f, z));
        shell.AddComponent<BoxCollider>().size = new Vector3(2.8f, 3f, CarLength);
        var car = shell.AddComponent<CarBody>();
        car.front = Wheels(z + WheelBase / 2f, wheelMass, radius);
        car.rear = Wheels(z - WheelBase / 2f, wheelMass, radius);
        return shell;
    }

    /// <summary>A trigger box named "EngineCollider" on a body, <paramref name="depth"/> long, at the body's front.</summary>
    public BoxCollider AddEngineTrigger(Rigidbody body, float depth = 1f)
    {
        var trigger = new GameObject("EngineCollider") { layer = root.layer };
        trigger.transform.SetParent(body.transform, worldPositionStays: false);
        trigger.transform.localPosition = new Vector3(0f, 0f, (CarLength - depth) / 2f);
        var box = trigger.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, 1f, depth);
        box.isTrigger = true;
        return box;
    }

    private WheelSet Wheels(float z, float mass, float radius)
    {
        var rb = Part("Wheels", new Vector3(0f, radius, z)).AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.angularDrag = 0f;
        rb.maxAngularVelocity = 1000f;
        var wheel = rb.gameObject.AddComponent<WheelSet>();
        wheel.radius = radius;
        wheels.Add(rb);
        return wheel;
    }

    private GameObject Part(string name, Vector3 position)
    {
        var part = new GameObject(name) { layer = root.layer };
        part.transform.SetParent(root.transform, worldPositionStays: false);
        part.transform.localPosition = position;
        return part;
    }
}
