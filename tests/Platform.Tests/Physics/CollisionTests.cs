/*
 * Runs trains and loose objects into each other on a straight track and checks which collision
 * events are heard, by whom and in which step. Recorder components write down the events,
 * TestTrain builds the trains, and RunSteps moves time on by exact physics steps of 0.02 s. The
 * tests run one step before they give a train its speed. Expected places follow from the car's
 * size: its body is 10 long, so it reaches 5 ahead of and behind the train's root.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

// The folder's namespace would hide the engine's Physics class.
using Physics = Railwright.Platform.Physics.Physics;

public sealed class CollisionTests : PhysicsTest
{
    private readonly TrackSegment line;

    public CollisionTests() => line = new TrackBuilder(Vector3.Zero, 0f).Straight(1000).lastSegment!;

    /// <summary>
    /// The body takes the train's name because Recorder lines carry the name of the object that was
    /// hit, as in "CollisionEnter:B body". The car is added before the train is placed on the line.
    /// </summary>
    private TestTrain Train(string name, float distance)
    {
        var train = new TestTrain(name);
        train.AddCar().gameObject.name = name + " body";
        train.On(line, distance);
        return train;
    }

    [Fact]
    public void A_train_running_into_another_tells_both_bodies_with_a_contact_point_between_them()
    {
        var moving = Train("A", 100f);
        var standing = Train("B", 130f);
        standing.wheels[0].constraints = RigidbodyConstraints.FreezeRotation;
        var hearsA = moving.bodies[0].gameObject.AddComponent<Recorder>();
        var hearsB = standing.bodies[0].gameObject.AddComponent<Recorder>();
        RunSteps(1);
        moving.consist.speed = 10f;

        // The 20 steps beyond the 100 needed to meet leave time for the stay events checked at the
        // end.
        RunSteps(120);

        // A's front (root + 5) passes B's rear (130 − 5) after 20 units, the 100th step of 0.2.
        var enter = hearsA.heard.First(h => h.line.StartsWith("CollisionEnter", StringComparison.Ordinal));
        Assert.Equal("CollisionEnter:B body", enter.line);
        Assert.Equal(hearsB.heard.First().step, enter.step);
        Assert.Equal("CollisionEnter:A body", hearsB.heard.First().line);
        var contact = hearsA.enterContacts[0];
        Assert.InRange(contact.point.Z, 124.9f, 125.3f);
        Assert.Equal(0f, contact.point.X, 3);
        Assert.InRange(contact.point.Y, 0.5f, 3.5f);
        // The normal points from the other body towards the one that hears the event: back along
        // −Z for A, which ran into B, and along +Z for B.
        Assert.Equal(-Vector3.UnitZ, contact.normal);
        Assert.Equal(Vector3.UnitZ, hearsB.enterContacts[0].normal);
        Assert.Contains("CollisionStay:B body", hearsA.Lines);
    }

    [Fact]
    public void A_car_hit_and_given_a_body_flies_off_lands_on_the_ground_and_comes_to_rest()
    {
        // Without the ground plane the car can land on nothing but the box below, whose top is at
        // −0.5 + 0.5 = 0.
        Physics.groundPlaneHeight = null;
        var ground = new GameObject("Ground") { tag = "Ground" };
        ground.transform.position = new Vector3(0f, -0.5f, 150f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 400f);
        var car = new GameObject("Car") { tag = "DummyAI" };
        // The car reaches from z = 128 to 132 and the train's front starts at 105. The gap of 23
        // closes at 0.3 a step, in about 77 of the 400 steps.
        car.transform.position = new Vector3(0f, 1.05f, 130f);
        car.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 4f);
        var train = Train("Player", 100f);
        var crash = train.bodies[0].gameObject.AddComponent<Recorder>();
        crash.onEnter = (_, other) =>
        {
            // The ground and a car that already has a body are passed over, so the car gets its
            // body and its push once, at the first hit.
            if (!other.CompareTag("DummyAI") || other.attachedRigidbody is not null)
                return;
            var thrown = other.gameObject.AddComponent<Rigidbody>();
            thrown.AddForce(new Vector3(0f, 6f, 20f), ForceMode.VelocityChange);
            train.bodies.Concat(train.wheels).ToList().ForEach(rb => rb.drag = 10f);
        };
        RunSteps(1);
        train.consist.speed = 15f;
        var highest = 0f;

        for (var i = 0; i < 400; i++)
        {
            RunSteps(1);
            // The peak has to be sampled after every step, since the car is back on the ground
            // when the loop ends.
            highest = MathF.Max(highest, car.transform.position.Y);
        }

        var thrownBody = car.GetComponent<Rigidbody>();
        Assert.NotNull(thrownBody);
        Assert.False(thrownBody.isRailBound);
        Assert.True(highest > 2.5f, $"it flew: highest {highest}");
        Assert.True(car.transform.position.Z > 135f, $"it was thrown along the track: {car.transform.position}");
        Assert.True(thrownBody.velocity.Length() < 0.1f, $"it came to rest: {thrownBody.velocity}");
        Assert.InRange(car.GetComponent<Collider>()!.bounds.min.Y, -0.05f, 0.3f);
    }

    [Fact]
    public void A_collider_on_a_child_of_a_body_is_heard_on_its_own_object_and_on_the_body_once_each()
    {
        var train = Train("T", 100f);
        var bumper = new GameObject("Bumper");
        bumper.transform.SetParent(train.bodies[0].transform, worldPositionStays: false);
        // The bumper's unit box reaches from 105 to 106 and the wall from 105.5 to 106.5. The
        // car's own box ends at 105, so the bumper alone touches the wall, and the body hears of
        // it through its child.
        bumper.transform.localPosition = new Vector3(0f, 0f, 5.5f);
        bumper.AddComponent<BoxCollider>();
        var onBumper = bumper.AddComponent<Recorder>();
        var onBody = train.bodies[0].gameObject.AddComponent<Recorder>();
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, 2f, 106f);
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 1f);

        // A single step gives the enter event with no stay after it, so both lists can be compared
        // whole.
        RunSteps(1);

        Assert.Equal(["CollisionEnter:Wall"], onBumper.Lines);
        Assert.Equal(["CollisionEnter:Wall"], onBody.Lines);
    }

    [Fact]
    public void Two_colliders_without_a_body_never_collide_and_a_trains_own_parts_never_meet()
    {
        // Both boxes stand at the origin and overlap fully, while the train is 100 units away and
        // has nothing but its own parts near it.
        var a = new GameObject("A");
        a.AddComponent<BoxCollider>();
        var hearsA = a.AddComponent<Recorder>();
        var b = new GameObject("B");
        b.AddComponent<BoxCollider>();
        var train = Train("T", 100f);
        var hearsTrain = train.bodies[0].gameObject.AddComponent<Recorder>();

        RunSteps(3);

        Assert.Empty(hearsA.heard);
        Assert.Empty(hearsTrain.heard);
    }

    [Fact]
    public void An_exception_in_one_handler_is_logged_and_the_others_still_hear()
    {
        var zone = Zones.Add("Zone", new Vector3(0f, 2f, 100f), new Vector3(4f, 4f, 4f));
        zone.onEnter = (_, _) => throw new InvalidOperationException("handler fault");
        // The second recorder sits on the same object as the one that throws, so the fault must
        // not stop delivery even within one object.
        var second = zone.gameObject.AddComponent<Recorder>();
        Train("T", 100f);

        RunSteps(1);

        Assert.True(Log.Contains("handler fault"));
        Assert.Contains("TriggerEnter:T body", second.Lines);
    }

    [Fact]
    public void A_car_body_given_a_body_of_its_own_leaves_its_train_while_its_wheel_sets_roll_on()
    {
        var ai = new TestTrain("AI");
        // The shell starts without a Rigidbody, so the one added below arrives while the train is
        // already rolling.
        var shell = ai.AddShell();
        ai.On(line, 300f);
        RunSteps(1);
        ai.consist.speed = 5f;

        var thrown = shell.AddComponent<Rigidbody>();
        RunSteps(50);

        Assert.False(thrown.isRailBound);
        // The body starts at height 2 and is 3 high, so lying on the ground its centre is at 1.5.
        Assert.True(shell.transform.position.Y < 1.6f, $"the body dropped to the ground: {shell.transform.position}");
        Assert.True(ai.wheels.TrueForAll(w => w.isRailBound));
        // The first wheel set runs 4 ahead of the root, so taking 4 off gives the root's place:
        // 300 + 5 units/s × 1 s (50 steps) = 305.
        Assert.Equal(300f + 5f * 1f, ai.wheels[0].position.Z - 4f, 1);
        // A body still on its train would be 4 behind the front wheels; more than 4.5 shows it has
        // fallen back.
        Assert.True(shell.transform.position.Z < ai.wheels[0].position.Z - 4.5f, "the train runs on without it");
    }
}
