using System.Numerics;
using Railwright.Platform.Hosting;

namespace Railwright.Bench;

/// <summary>
/// Physics steps on a 20 km loop with 300 lineside colliders, 300 zones across the track and ten
/// five-car trains driven by wheel torque, each train's engine trigger passing through the zones.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Colliders = 300;
    private const int ZoneCount = 300;
    private const int Trains = 10;
    private const int CarsPerTrain = 5;
    private const int Steps = 1_000;

    public string Name => "physics";

    public string Description => $"{Trains} trains of {CarsPerTrain} cars on a 20 km loop with {Colliders} colliders and {ZoneCount} zones, one physics step";

    public string Run()
    {
        EngineState.ResetForTests();
        var host = new HeadlessHost(frameTime: 0.02f);
        var loop = Lay();
        PlaceLineside(loop.graph);
        for (var i = 0; i < Trains; i++)
            AddTrain(loop.graph.segments[0], i);
        ZoneCounter.heard = 0;
        var steps = 0;
        var result = Measure.Median(3, () => Measure.Run(warmup: 500, iterations: Steps, () =>
        {
            host.Step();
            steps++;
        }));
        EngineState.ResetForTests();
        return $"{result.MicrosecondsPerIteration:F1} us/step, {result.BytesPerIteration:F0} B/step, {(double)ZoneCounter.heard / steps:F2} zone events/step";
    }

    // Two 7 km straights joined by half circles of radius 955: 14 000 + 2π × 955 ≈ 20 000 units.
    private static TrackBuilder Lay()
    {
        var loop = new TrackBuilder(Vector3.Zero, 0f, "Loop");
        // JoinTo closes the ring at the start node, so the track has no open end for a train to
        // reach.
        loop.Straight(7000).Arc(955f, 180f).Straight(7000).Arc(955f, 180f).JoinTo(loop.startNode);
        return loop;
    }

    private static void PlaceLineside(TrackGraph graph)
    {
        // About 20 000 / 300 = 66.7 units between signals, with each zone half of that, 33.3,
        // further on.
        var spacing = graph.length / Colliders;
        for (var i = 0; i < Colliders; i++)
        {
            var (segment, along) = At(graph, i * spacing);
            var frame = segment.FrameAt(along);
            // The box is 4 high and raised by 2, so it stands on track level; 4 to the side keeps
            // it clear of car bodies 2.8 wide.
            Box($"Signal {i}", frame.position + frame.right * 4f + frame.up * 2f, frame.rotation, new Vector3(0.5f, 4f, 0.5f), trigger: false);
            // The half step is clamped to this segment's end and does not carry over into the next
            // one.
            var zoneFrame = segment.FrameAt(Math.Min(along + spacing / 2f, segment.length));
            Box($"Zone {i}", zoneFrame.position + zoneFrame.up * 2.5f, zoneFrame.rotation, new Vector3(6f, 5f, 2f), trigger: true).AddComponent<ZoneCounter>();
        }
    }

    /// <summary>
    /// Turns a distance along the whole graph into a segment and a distance on it, by taking off
    /// each segment's length in turn. With segments of 7000 and 3000, 7100 gives 100 on the second,
    /// and exactly 7000 gives the end of the first.
    /// </summary>
    private static (TrackSegment segment, float along) At(TrackGraph graph, float distance)
    {
        foreach (var segment in graph.segments)
        {
            if (distance <= segment.length)
                return (segment, distance);
            distance -= segment.length;
        }
        // Reached when the distance exceeds the total, as rounding may cause; the end of the last
        // segment is used.
        return (graph.segments[^1], graph.segments[^1].length);
    }

    private static GameObject Box(string name, Vector3 position, Quaternion rotation, Vector3 size, bool trigger)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(position, rotation);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    private static void AddTrain(TrackSegment start, int index)
    {
        var root = new GameObject($"Train {index}");
        var consist = root.AddComponent<Consist>();
        var motor = root.AddComponent<Motor>();
        // Cars sit 11 apart and their boxes are 10 long, which leaves a gap of 1. The engine is
        // built first, so its wheels come first in the motor's list.
        for (var car = 0; car < CarsPerTrain; car++)
            AddCar(root.transform, -11f * car, motor, engine: car == 0);
        // Placing comes after all cars and wheels hang under the root. Starts run from 100 to 100
        // + 9 x 690 = 6310, within the first 7000 straight.
        consist.Place(start, 100f + index * 690f);
    }

    private static void AddCar(Transform train, float z, Motor motor, bool engine)
    {
        var body = Part(train, "Body", new Vector3(0f, 2f, z));
        body.AddComponent<Rigidbody>().mass = 2f;
        body.AddComponent<BoxCollider>().size = new Vector3(2.8f, 3f, 10f);
        var car = body.AddComponent<CarBody>();
        // Wheel sets are children of the train, not of the body; these two references are what tie
        // them to their car.
        car.front = Wheels(train, z + 4f, motor);
        car.rear = Wheels(train, z - 4f, motor);
        if (!engine)
            return;
        // The trigger is centred 4.5 ahead and is 1 long, so its front is level with the body's
        // front face at 5.
        var trigger = Part(body.transform, "EngineCollider", new Vector3(0f, 0f, 4.5f));
        var box = trigger.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, 1f, 1f);
        box.isTrigger = true;
        trigger.AddComponent<ZoneCounter>();
    }

    private static WheelSet Wheels(Transform train, float z, Motor motor)
    {
        var go = Part(train, "Wheels", new Vector3(0f, 0.5f, z));
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 0.8f;
        rb.drag = 0.5f;
        rb.maxAngularVelocity = 100f;
        motor.wheels.Add(rb);
        return go.AddComponent<WheelSet>();
    }

    private static GameObject Part(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = localPosition;
        return go;
    }

    /// <summary>Full torque on every wheel set below the top speed, none above it, as a train's governor does.</summary>
    private sealed class Motor : Behaviour
    {
        private const float TopSpeed = 30f;
        private const float Torque = 40f;

        /// <summary>
        /// Filled by Wheels as the cars are built; FixedUpdate reads index 0, so it must hold a
        /// wheel before the first step.
        /// </summary>
        public readonly List<Rigidbody> wheels = [];

        protected override void FixedUpdate()
        {
            // The engine's front wheel set alone decides for the whole train: at 30 or more, no
            // wheel gets torque in this step.
            if (wheels[0].velocity.Length() >= TopSpeed)
                return;
            foreach (var wheel in wheels)
                wheel.AddRelativeTorque(Torque, 0f, 0f);
        }
    }

    private sealed class ZoneCounter : Behaviour
    {
        public static int heard;

        private void OnTriggerEnter(Collider other) => heard++;

        private void OnTriggerExit(Collider other) => heard++;
    }
}
