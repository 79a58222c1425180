/*
 * Checks what each type of AiTrainTrigger does and which collider sets it off. Build makes a
 * hidden train, a signal and a second train out of probes that count messages; the test then adds
 * a zone that refers to them and moves a named collider into it. Afterwards the counters, the
 * active and destroyed flags and the track colliders show what the zone did. Build has to run
 * inside Load and before Zone, which takes the fields it fills.
 */
using Railwright.Game.Content;
using Railwright.Game.World;
using Kind = Railwright.Game.World.AiTrainTrigger.TriggerType;

namespace Railwright.Game.Tests.Traffic;

public sealed class AiTrainTriggerTests : TrafficTest
{
    /// <summary>
    /// Build fills these anew for each test; they are null until then.
    /// </summary>
    private GameObject train = null!;
    private StartProbe trainProbe = null!;
    private StartProbe carProbe = null!;
    private SignalProbe signal = null!;
    private StartProbe second = null!;

    /// <summary>
    /// Each type is tried with the one collider it obeys and with those of the other types, which
    /// must leave everything as it was. In the last row a plain "Engine" must not pass for the
    /// Engine constant.
    /// </summary>
    [Theory]
    [InlineData(Kind.Activator, Engine, true, false, false)]
    [InlineData(Kind.Activator, TrafficTags.AIFront, false, false, false)]
    [InlineData(Kind.Activator, TrafficTags.AIBack, false, false, false)]
    [InlineData(Kind.Destroyer, TrafficTags.AIFront, false, true, false)]
    [InlineData(Kind.Destroyer, Engine, false, false, false)]
    [InlineData(Kind.Destroyer, TrafficTags.AIBack, false, false, false)]
    [InlineData(Kind.CrossTrigger, TrafficTags.AIBack, false, false, true)]
    [InlineData(Kind.CrossTrigger, Engine, false, false, false)]
    [InlineData(Kind.CrossTrigger, TrafficTags.AIFront, false, false, false)]
    [InlineData(Kind.Activator, "Engine", false, false, false)]
    public void EachTypeHearsOnlyItsOwnCollider(Kind type, string collider, bool starts, bool destroys, bool crosses)
    {
        GameObject mover = null!;
        Load(() =>
        {
            Build();
            Zone(type, train, signal.gameObject, second.gameObject);
            mover = Named(collider);
        });

        MoveTo(mover, default);

        // Build leaves the train inactive, so being active here can only come from the zone.
        Assert.Equal(starts, train.activeSelf);
        Assert.Equal(starts ? 1 : 0, trainProbe.starts);
        // The coach hangs below the train, so its count shows that the start message reaches the
        // children as well as the root.
        Assert.Equal(starts ? 1 : 0, carProbe.starts);
        Assert.Equal(starts ? 1 : 0, signal.stops);
        Assert.Equal(destroys, train.isDestroyed);
        Assert.Equal(crosses ? 1 : 0, signal.goes);
        Assert.Equal(crosses ? 1 : 0, second.starts);
        Assert.Equal(crosses, Log.Messages.Contains("Crossed"));
    }

    [Fact]
    public void AnActivatorEnteredAgainStartsAgainAndTurnsTheSignalRedAgain()
    {
        GameObject engine = null!;
        GameObject aiTrain = null!;
        Load(() =>
        {
            Build();
            // A real train takes the place of the probe train here, because the test needs a speed
            // to compare.
            aiTrain = AiTrains.Spawn(SideTrack(), 100f, coaches: 1, "#3060a0");
            Zone(Kind.Activator, aiTrain, signal.gameObject);
            engine = Named(Engine);
        });

        MoveTo(engine, default);
        // Leaving the zone makes the next arrival a new entry.
        MoveTo(engine, Away);
        // Turned green by hand, so that a red signal at the end can only come from the second
        // entry.
        signal.Go();
        Host.RunSeconds(2f);
        var speed = ConsistOf(aiTrain).speed;
        MoveTo(engine, default);

        Assert.Equal(2, signal.stops);
        Assert.True(signal.red);
        Assert.True(speed > 1f, $"the train should be rolling, at {speed}");
        // A repeated start must neither reset the speed nor freeze the cars again.
        Assert.True(ConsistOf(aiTrain).speed >= speed, "the second start must not hold the train");
        Assert.All(aiTrain.GetComponentsInChildren<AiTrainMove>(), m => Assert.True(m.CanMove));
    }

    [Theory]
    [InlineData(Kind.Activator, Engine)]
    [InlineData(Kind.CrossTrigger, TrafficTags.AIBack)]
    public void ASignalInactiveInTheSceneIsNeitherStoppedNorReleased(Kind type, string collider)
    {
        GameObject mover = null!;
        Load(() =>
        {
            Build();
            // Red is set before the signal is switched off, so a wrongly delivered Go would show
            // in the colour as well as in the count.
            signal.red = true;
            signal.gameObject.SetActive(false);
            Zone(type, train, signal.gameObject);
            mover = Named(collider);
        });

        MoveTo(mover, default);
        // Waking the signal and running one more frame would bring out a message that had only
        // been held back.
        signal.gameObject.SetActive(true);
        Host.Step();

        Assert.Equal(0, signal.stops);
        Assert.Equal(0, signal.goes);
        Assert.True(signal.red);
    }

    [Fact]
    public void TheTailCrossingClearsTheSignalStartsTheSecondTrainAndSwapsTheTrackColliders()
    {
        GameObject tail = null!;
        BoxCollider[] opened = null!;
        BoxCollider[] closed = null!;
        Load(() =>
        {
            Build();
            signal.red = true;
            // Both tracks start in the state opposite to the one expected, so an untouched
            // collider fails the test. The order in the zone's list matters: the first track is
            // opened and the second closed.
            opened = Track("Track to open", enabled: false, out var toOpen);
            closed = Track("Track to close", enabled: true, out var toClose);
            Zone(Kind.CrossTrigger, train, signal.gameObject, second.gameObject, [toOpen, toClose]);
            tail = Named(TrafficTags.AIBack);
        });

        MoveTo(tail, default);

        Assert.False(signal.red);
        Assert.Equal(1, second.starts);
        // Each array holds the track's own collider and its child's, so the swap has to reach
        // below the root.
        Assert.All(opened, c => Assert.True(c.enabled));
        Assert.All(closed, c => Assert.False(c.enabled));
        Assert.False(train.isDestroyed);
    }

    [Fact]
    public void ASingleExtraTrackIsLeftAsItIs()
    {
        GameObject tail = null!;
        BoxCollider[] track = null!;
        Load(() =>
        {
            Build();
            track = Track("Lone track", enabled: false, out var lone);
            // The swap needs a pair. With one track the zone leaves the colliders alone and logs a
            // warning that names ExtraTracks, but still releases the signal.
            Zone(Kind.CrossTrigger, train, signal.gameObject, tracks: [lone]);
            tail = Named(TrafficTags.AIBack);
        });

        MoveTo(tail, default);

        Assert.Equal(1, signal.goes);
        Assert.All(track, c => Assert.False(c.enabled));
        Assert.Contains(Log.Warnings, w => w.Contains("ExtraTracks", StringComparison.Ordinal));
    }

    /// <summary>A hidden train with a car below it, a signal and a second train, all counting what they hear.</summary>
    private void Build()
    {
        train = WithProbe("AI train", out trainProbe);
        var car = WithProbe("AI coach", out carProbe);
        // The coach is attached before the train is hidden and keeps its own active flag, so it
        // wakes together with its parent.
        car.transform.SetParent(train.transform, false);
        train.SetActive(false);
        WithProbe("Signal", out signal);
        WithProbe("Second AI train", out second);
    }

    /// <summary>A track piece far from the zone with a collider of its own and one on a child, both enabled or both not.</summary>
    private static BoxCollider[] Track(string name, bool enabled, out GameObject track)
    {
        track = new GameObject(name);
        track.transform.position = new(200f, 0f, 0f);
        var piece = new GameObject($"{name} piece");
        piece.transform.SetParent(track.transform, false);
        // One collider sits on the root and one on the child, so a test can tell whether both were
        // switched.
        BoxCollider[] colliders = [track.AddComponent<BoxCollider>(), piece.AddComponent<BoxCollider>()];
        foreach (var collider in colliders)
            collider.enabled = enabled;
        return colliders;
    }
}
