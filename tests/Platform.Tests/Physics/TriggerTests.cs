/*
 * Checks when the physics step tells trigger volumes of enter, stay and exit, mostly by running a
 * moving train through a fixed zone. The constructor puts the train on the track and starts the
 * coast; a test adds its zone, runs a number of fixed steps and compares what the Recorder
 * components on both sides wrote down. Expected counts follow from the start position, the speed
 * and the box depths, so a change to one of these moves the step numbers in the tests.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

// The folder's namespace would hide the engine's Physics class.
using Physics = Railwright.Platform.Physics.Physics;

/// <summary>
/// A one-car train coasts at 10 units/s (0.2 a step) along +Z with its root starting at 100. Its
/// "EngineCollider" is a trigger 1 deep whose front is 5 ahead of the root; a zone 2 deep stands at 150.1.
/// </summary>
public sealed class TriggerTests : PhysicsTest
{
    /// <summary>
    /// The zone covers 149.1 to 151.1. The odd tenth puts the limits of the overlap halfway between
    /// two positions of the root (144.0 and 144.2, 147.0 and 147.2), so rounding can't add or drop
    /// a step.
    /// </summary>
    private const float ZoneZ = 150.1f;

    private readonly TestTrain train;
    private readonly BoxCollider engine;
    private readonly Recorder engineHears;

    public TriggerTests()
    {
        var segment = new TrackBuilder(Vector3.Zero, 0f).Straight(1000).lastSegment!;
        train = new TestTrain();
        engine = train.AddEngineTrigger(train.AddCar());
        engineHears = engine.gameObject.AddComponent<Recorder>();
        train.On(segment, 100f);
        // This step runs before the speed is set, so the coast starts with the root at 100 and
        // step n of a test leaves it at 100 + 0.2n.
        RunSteps(1);
        train.consist.speed = 10f;
    }

    private static Recorder Zone(int layer = 0) => Zones.Add("Zone", new Vector3(0f, 2f, ZoneZ), new Vector3(4f, 4f, 2f), layer);

    /// <summary>
    /// Keeps the lines about one named collider, since a recorder may also hear others. The colon
    /// in the suffix stops a longer name with the same ending from matching.
    /// </summary>
    private static List<(string line, int step)> From(Recorder recorder, string other) =>
        recorder.heard.Where(h => h.line.EndsWith(":" + other, StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_trigger_hears_enter_once_then_stay_every_step_inside_then_exit_once()
    {
        var zone = Zone();

        RunSteps(300);

        // Overlap while the root is in (144.1, 147.1): steps 221 to 235 of the coast, 15 steps.
        var heard = From(zone, "EngineCollider");
        Assert.Equal("TriggerEnter:EngineCollider", heard[0].line);
        Assert.Equal("TriggerExit:EngineCollider", heard[^1].line);
        Assert.All(heard.Skip(1).SkipLast(1), h => Assert.Equal("TriggerStay:EngineCollider", h.line));
        Assert.Equal(14, heard.Count - 2);
        // Sixteen consecutive step numbers: one enter, 14 stays and the exit on the first step
        // outside, with no step missed or told twice.
        Assert.Equal(Enumerable.Range(heard[0].step, 16), heard.Select(h => h.step));
        Assert.Equal(["TriggerEnter:Zone", .. Enumerable.Repeat("TriggerStay:Zone", 14), "TriggerExit:Zone"], From(engineHears, "Zone").Select(h => h.line));
    }

    [Fact]
    public void Layers_that_ignore_each_other_give_no_events_until_they_collide_again()
    {
        var zone = Zone(layer: 8);
        Physics.IgnoreLayerCollision(0, 8);
        // Asked with the layers swapped, because the setting must hold for the pair in either
        // order.
        Assert.True(Physics.GetIgnoreLayerCollision(8, 0));

        // After 225 steps the root is at 145.0, well inside the overlap, so silence here comes
        // from the ignored layers and not from distance. The next step can then bring the enter.
        RunSteps(225);
        Assert.Empty(zone.heard);

        Physics.IgnoreLayerCollision(0, 8, false);
        RunSteps(1);
        Assert.Equal("TriggerEnter:EngineCollider", From(zone, "EngineCollider").Single().line);
    }

    public static TheoryData<string, Action<Recorder>> WaysToLeave => new()
    {
        { "collider disabled", zone => zone.GetComponent<Collider>()!.enabled = false },
        { "object deactivated", zone => zone.gameObject.SetActive(false) },
        { "collider destroyed", zone => EngineObject.Destroy(zone.GetComponent<Collider>()) },
        { "object destroyed", zone => EngineObject.Destroy(zone.gameObject) },
    };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void A_zone_taken_out_in_its_own_enter_handler_reports_no_exit_to_either_side(string way, Action<Recorder> leave)
    {
        var zone = Zone();
        zone.onEnter = (self, other) =>
        {
            if (other.name == "EngineCollider")
                leave(self);
        };

        RunSteps(300);

        Assert.True(From(zone, "EngineCollider").Select(h => h.line).SequenceEqual(["TriggerEnter:EngineCollider"]), way);
        Assert.DoesNotContain("TriggerExit:Zone", engineHears.Lines);
        // The engine must still get its own enter, although the zone leaves during the handling of
        // that same contact.
        Assert.Contains("TriggerEnter:Zone", engineHears.Lines);
    }

    [Fact]
    public void A_zone_enabled_again_while_the_engine_is_still_inside_is_entered_again()
    {
        var zone = Zone();
        var collider = zone.GetComponent<Collider>()!;
        // The recorder has already written the line when this handler runs, so the count is 1 at
        // the first enter. At the second it is 2, and the collider stays enabled.
        zone.onEnter = (_, other) =>
        {
            if (other.name == "EngineCollider" && zone.Count("TriggerEnter:EngineCollider") == 1)
                collider.enabled = false;
        };
        // The root stops at 145.0, still inside; the 75 steps that follow take it to 160, past the
        // zone, which gives the final exit.
        RunSteps(225);
        collider.enabled = true;

        RunSteps(75);

        Assert.Equal(["TriggerEnter", "TriggerEnter", "TriggerExit"], From(zone, "EngineCollider").Select(h => h.line.Split(':')[0]).Where(l => l != "TriggerStay"));
    }

    [Fact]
    public void Two_trigger_volumes_that_touch_hear_each_other_until_one_moves_away()
    {
        var a = Zones.Add("A", new Vector3(50f, 0f, 0f), Vector3.One * 2f);
        // A spans 49 to 51 in x and B spans 50.5 to 52.5, so they overlap by 0.5, far from the
        // track at x = 0.
        var b = Zones.Add("B", new Vector3(51.5f, 0f, 0f), Vector3.One * 2f);

        RunSteps(3);
        Assert.Equal(["TriggerEnter:B", "TriggerStay:B", "TriggerStay:B"], a.Lines);
        Assert.Equal(["TriggerEnter:A", "TriggerStay:A", "TriggerStay:A"], b.Lines);

        b.transform.position = new Vector3(60f, 0f, 0f);
        // The first step tells the exit and the second must add nothing: three earlier lines and
        // one exit make 4.
        RunSteps(2);
        Assert.Equal("TriggerExit:B", a.heard[^1].line);
        Assert.Equal(4, a.heard.Count);
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(200f)]
    public void A_fast_train_does_not_jump_a_zone_one_unit_deep(float speed)
    {
        var zone = Zones.Add("Thin", new Vector3(0f, 2f, ZoneZ), new Vector3(4f, 4f, 1f));
        // Thin boxes leave an overlap just 1.2 long, with the root between 145.0 and 146.2. At 200
        // units/s a step covers 4, from 144 to 148, so testing the end positions alone would miss
        // the zone; at 40 a step covers 0.8.
        engine.size = new Vector3(1f, 1f, 0.2f);
        train.consist.speed = speed;

        RunSteps(150);

        var heard = From(zone, "EngineCollider").Select(h => h.line).ToList();
        Assert.Equal("TriggerEnter:EngineCollider", heard[0]);
        Assert.Equal("TriggerExit:EngineCollider", heard[^1]);
        Assert.Equal(1, heard.Count(l => l.StartsWith("TriggerEnter", StringComparison.Ordinal)));
    }
}
