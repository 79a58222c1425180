/*
 * Checks which methods of a component receive contact events, what is logged for a wrong
 * signature, and that delivery allocates nothing. The constructor sets a train rolling, each test
 * puts trigger zones in its way with Zone, and RunSteps carries the train through them at 0.2
 * units a step. The small Behaviour types at the end hold the receiving methods and count their
 * calls.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

/// <summary>
/// Trigger and collision events reach methods found by name and signature, as messages do. A train
/// coasts at 10 units/s along +Z with its engine trigger 5 ahead of its root at 100.
/// </summary>
public sealed class ContactReceiverTests : PhysicsTest
{
    private readonly TestTrain train;

    public ContactReceiverTests()
    {
        var segment = new TrackBuilder(Vector3.Zero, 0f).Straight(2000).lastSegment!;
        train = new TestTrain();
        train.AddEngineTrigger(train.AddCar());
        train.On(segment, 100f);
        RunSteps(1);
        train.consist.speed = 10f;
    }

    /// <summary>
    /// The zone is 2 deep and centred on z, so a train has left it once its rear, 5 behind the
    /// root, is past z + 1.
    /// </summary>
    private static T Zone<T>(float z) where T : Behaviour, new()
    {
        var zone = new GameObject("Zone " + z);
        zone.transform.position = new Vector3(0f, 2f, z);
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(4f, 4f, 2f);
        box.isTrigger = true;
        return zone.AddComponent<T>();
    }

    [Fact]
    public void A_receiver_declared_on_a_base_type_hears_the_events_of_the_derived_type()
    {
        var zone = Zone<DerivedCounter>(120f);

        RunSteps(200);

        // The car's body and its engine trigger each pass through.
        Assert.Equal((2, 2), (zone.entered, zone.left));
    }

    [Fact]
    public void A_method_named_as_a_hook_with_another_parameter_hears_nothing_and_is_reported_once()
    {
        var first = Zone<WrongReceiver>(120f);
        var second = Zone<WrongReceiver>(130f);

        // In 300 steps the train covers 60 units and passes both zones. Two receivers of one type
        // still give one warning for each method.
        RunSteps(300);

        Assert.Equal(0, first.calls + second.calls);
        Assert.Equal(
            ["WrongReceiver.OnCollisionEnter takes no single Collision, so it hears no OnCollisionEnter",
             "WrongReceiver.OnTriggerEnter takes no single Collider, so it hears no OnTriggerEnter"],
            Log.Warnings.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Trigger_events_allocate_nothing_once_the_receiving_type_is_known()
    {
        var zones = Enumerable.Range(0, 20).Select(i => Zone<Counter>(120f + i * 10f)).ToList();
        // These 30 units bring the train's rear to 125, past the first zone's end at 121, so both
        // hooks have run once before measuring starts.
        RunSteps(150);
        Assert.Equal(2, zones[0].left);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunSteps(1800);
        // The count is read before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(zones, zone => Assert.Equal((2, 2), (zone.entered, zone.left)));
        Assert.Equal(0, allocated);
    }

    private class Counter : Behaviour
    {
        public int entered;
        public int left;

        private void OnTriggerEnter(Collider other) => entered++;

        private void OnTriggerExit(Collider other) => left++;
    }

    private sealed class DerivedCounter : Counter
    {
    }

    private sealed class WrongReceiver : Behaviour
    {
        public int calls;

        /// <summary>
        /// The parameter types of the two hooks are swapped, so each name is known but neither
        /// signature fits.
        /// </summary>
        private void OnTriggerEnter(Collision collision) => calls++;

        private void OnCollisionEnter(Collider other) => calls++;
    }
}
