/*
 * Runs a one-car train over a junction, back off a branch and up to the end of a line, checking
 * which segment it ends on and whether it stays on the rails. The constructor lays the track and
 * sets the train rolling before each test, and the test then changes the branch colliders or
 * places the train elsewhere. At 10 units/s a 0.02 s step covers 0.2 units, and the step counts
 * follow from that. Distances are those of the train's root, with the wheel sets 4 units before
 * and behind it.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

/// <summary>A 100-unit lead to a junction whose first branch runs straight on and whose second curves 30° right; a one-car train coasts into it at 10 units/s.</summary>
public sealed class JunctionTests : PhysicsTest
{
    private readonly TrackSegment lead;
    private readonly TrackJunction junction;
    private readonly TestTrain train;

    public JunctionTests()
    {
        var route = new TrackBuilder(Vector3.Zero, 0f).Straight(100);
        lead = route.lastSegment!;
        junction = route.Junction("J", first: b => b.Straight(100), second: b => b.Arc(radius: 100f, degrees: 30f).Straight(100));
        train = new TestTrain();
        train.AddEngineTrigger(train.AddCar());
        // The root starts 80 units short of the node. The speed is set only after the settling
        // step, so the distances in the tests count from exactly 20.
        train.On(lead, 20f);
        RunSteps(1);
        train.consist.speed = 10f;
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_train_takes_the_branch_whose_track_collider_is_enabled_and_the_first_if_both_are(bool firstOpen, bool secondOpen, bool takesFirst)
    {
        junction.first.trackCollider!.enabled = firstOpen;
        junction.second.trackCollider!.enabled = secondOpen;

        // 500 steps cover 100 units, taking the root from 20 to 20 units past the node, with both
        // wheel sets on the branch.
        RunSteps(500);

        Assert.Same(takesFirst ? junction.first : junction.second, train.consist.segment);
        Assert.All(train.bodies.Concat(train.wheels), rb => Assert.True(rb.isRailBound));
    }

    [Fact]
    public void A_switch_made_while_the_engine_is_inside_the_junction_zone_decides_the_branch()
    {
        junction.second.trackCollider!.enabled = false;
        // The zone spans z 70 to 100. The engine trigger reaches 4 to 5 units ahead of the root,
        // so it enters with the root near 65, while the front wheel set meets the node only at 96.
        // The switch is thus made before the branch is chosen.
        var zone = Zones.Add("TurnZone", new Vector3(0f, 2f, 85f), new Vector3(4f, 4f, 30f));
        zone.onStay = (_, other) =>
        {
            // Other colliders that pass through the zone must not throw the switch.
            if (other.name != "EngineCollider")
                return;
            junction.first.trackCollider!.enabled = false;
            junction.second.trackCollider!.enabled = true;
        };

        RunSteps(500);

        Assert.Same(junction.second, train.consist.segment);
        // 20 units into the curve of radius 100 lies 100 (1 − cos 0.2) ≈ 2 units to the right.
        Assert.True(train.bodies[0].position.X > 1.5f, "the car has turned right onto the curve");
    }

    [Fact]
    public void With_neither_branch_enabled_the_train_derails_and_its_bodies_fly_on_as_free_bodies()
    {
        // 76 units take 380 steps, and the one extra step carries the wheel set over the node.
        junction.first.trackCollider!.enabled = false;
        junction.second.trackCollider!.enabled = false;

        // The front wheel set reaches the node when the root is at 96, after 76 units.
        RunSteps(381);

        Assert.True(train.consist.derailed);
        Assert.All(train.bodies.Concat(train.wheels), rb => Assert.False(rb.isRailBound));
        var body = train.bodies[0];
        Assert.Equal(10f, body.velocity.Z, 0);
        var atDerailment = body.position;

        // One more second at about 10 units/s gives roughly 10 units of flight, so the check for 5
        // leaves a wide margin.
        RunSteps(50);

        Assert.True(body.position.Z > atDerailment.Z + 5f, $"it flies on along the lead: {body.position}");
        Assert.True(body.position.Y < atDerailment.Y, "and falls");
    }

    [Fact]
    public void A_train_backing_off_a_branch_runs_back_onto_the_lead()
    {
        // Placing the train again moves it off the lead where the constructor left it.
        train.On(junction.second, 30f);
        RunSteps(1);
        train.consist.speed = -10f;

        // 400 steps of 0.2 take the root from 30 along the curve to 50 before the node.
        RunSteps(400);

        Assert.Same(lead, train.consist.segment);
        Assert.Equal(50f, train.consist.distance, 2);
    }

    [Fact]
    public void At_the_end_of_the_line_the_train_stops_with_its_front_wheel_set_at_the_end()
    {
        // The stub stands apart from the junction's track, 50 units to the side, and nothing
        // follows it.
        var stub = new TrackBuilder(new Vector3(50f, 0f, 0f), 0f).Straight(30).lastSegment!;
        train.On(stub, 10f);
        RunSteps(1);
        train.consist.speed = 10f;

        // 100 steps would carry the root 20 units to 30, but the front wheel set is 4 ahead and
        // reaches the end first, so the root must halt at 26.
        RunSteps(100);

        Assert.Equal(0f, train.consist.speed);
        Assert.Equal(30f - 4f, train.consist.distance, 3);
        Assert.False(train.consist.derailed);
    }
}
