/*
 * Checks how a consist's speed and the poses of its parts follow from torque, drag, grade and
 * constraints. xUnit runs the constructor anew for each test, which then builds a track, puts the
 * train on it with train.On, sets its forces or constraints and runs steps of 0.02 s. Speed is
 * read from train.consist.speed, which is signed along the track, and poses from the bodies and
 * wheel sets. The expected figures depend on the number and length of the steps, so changing
 * either means working them out again.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

/// <summary>
/// One car: a body of mass 2 on two wheel sets of mass 1 and radius 0.5 (rolling inertia 0.5 m r²),
/// so the effective mass is 2 + 1 + 1 + 0.5 + 0.5 = 5. The expected figures are worked out from
/// docs/physics.md by hand: a torque of 10 on each wheel set pushes with 2 × 10 ÷ 0.5 = 40, 8 units/s².
/// </summary>
public sealed class TrainMotionTests : PhysicsTest
{
    private readonly TestTrain train;
    private readonly Driver driver;

    public TrainMotionTests()
    {
        // Built here, not in field initialisers, which would run before the engine is reset.
        train = new TestTrain();
        train.AddCar();
        driver = train.root.AddComponent<Driver>();
        // AddRange copies the wheel sets present now, so AddCar has to come first.
        driver.wheels.AddRange(train.wheels);
    }

    private Rigidbody Body => train.bodies[0];

    [Fact]
    public void Torque_on_the_wheels_accelerates_the_train_by_force_over_effective_mass()
    {
        train.On(new TrackBuilder(Vector3.Zero, 0f).Straight(500).lastSegment!, 100f);
        driver.torque = 10f;

        RunSteps(50);

        // 50 steps of 0.02 s make 1 s, so 8 units/s² gives 8.
        Assert.Equal(8f, train.consist.speed, 3);
        // Semi-implicit steps: x = a dt² n(n + 1) / 2 = 8 × 0.0004 × 1275.
        Assert.Equal(100f + 4.08f, Body.position.Z, 3);
        Assert.Equal(new Vector3(0f, 0f, 8f), Body.velocity, new VectorTolerance(1e-3f));
        Assert.Equal(8f, Body.velocity.Length(), 3);
    }

    [Fact]
    public void Drag_and_angular_drag_damp_the_speed_in_proportion_to_their_share_of_the_mass()
    {
        train.On(new TrackBuilder(Vector3.Zero, 0f).Straight(500).lastSegment!, 100f);
        driver.torque = 10f;
        Body.drag = 2f;
        train.wheels.ForEach(w => w.angularDrag = 1f);

        RunSteps(50);

        // D = (2 × 2 + 2 × 0.5 × 1) ÷ 5 = 1; v(n+1) = (v(n) + 8 × 0.02) ÷ 1.02, so v(50) = 8 (1 − 1.02^−50).
        Assert.Equal(5.02778f, train.consist.speed, 3);
    }

    [Fact]
    public void Without_throttle_the_drag_decays_the_speed_by_one_plus_drag_times_step_each_step()
    {
        train.On(new TrackBuilder(Vector3.Zero, 0f).Straight(500).lastSegment!, 100f);
        Body.drag = 2f;
        train.wheels.ForEach(w => w.angularDrag = 1f);
        RunSteps(1);
        // The speed is written to the body and read back from the consist, so the test also needs
        // a body's new velocity to become the train's speed.
        Body.velocity = new Vector3(0f, 0f, 10f);

        RunSteps(50);

        Assert.Equal(10f / MathF.Pow(1.02f, 50), train.consist.speed, 3);
        Assert.Equal(3.71528f, train.consist.speed, 3);
    }

    [Fact]
    public void The_speed_never_passes_the_slowest_wheel_sets_top_turning_speed_times_its_radius()
    {
        train.On(new TrackBuilder(Vector3.Zero, 0f).Straight(2000).lastSegment!, 100f);
        train.wheels[0].maxAngularVelocity = 10f;
        driver.torque = 100f;
        var fastest = 0f;
        for (var i = 0; i < 100; i++)
        {
            RunSteps(1);
            // Sampled after every step, so a brief overshoot would show. A torque of 100 on each
            // set gives 400 ÷ 5 = 80 units/s², or 1.6 a step: 4.8 after three steps, and the
            // fourth would reach 6.4 without the limit of 10 × 0.5 = 5.
            fastest = MathF.Max(fastest, train.consist.speed);
        }

        Assert.Equal(5f, fastest, 4);
        Assert.Equal(5f / 0.5f, Vector3.Dot(train.wheels[0].angularVelocity, train.wheels[0].transform.right), 3);
    }

    [Fact]
    public void A_frozen_wheel_set_holds_the_train_on_a_grade_and_unfreezing_lets_it_roll_back()
    {
        var grade = new TrackBuilder(Vector3.Zero, 0f).Grade(0.05f).Straight(500).lastSegment!;
        train.On(grade, 200f);
        train.wheels[1].constraints = RigidbodyConstraints.FreezeRotation;
        // One step settles the body in its pose on the track before that pose is recorded; the
        // comparison below is exact, so any creep in 100 steps fails.
        RunSteps(1);
        var held = Body.position;

        RunSteps(100);
        Assert.Equal(0f, train.consist.speed);
        Assert.Equal(held, Body.position);

        train.wheels[1].constraints = RigidbodyConstraints.None;
        RunSteps(50);

        // a = −g sinθ × 4 ÷ 5 with sinθ = 0.05 ÷ √1.0025: −0.39191 units/s² for 1 s.
        Assert.Equal(-0.39191f, train.consist.speed, 4);
        Assert.True(Body.position.Y < held.Y, "it rolls down the grade");
    }

    /// <summary>
    /// The track runs along +Z, so only a constraint that includes position Z blocks the motion.
    /// Where the train is free, 8 units/s² for 10 × 0.02 s gives 1.6.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionZ, true)]
    [InlineData(RigidbodyConstraints.FreezePosition, true)]
    [InlineData(RigidbodyConstraints.FreezePositionX, false)]
    [InlineData(RigidbodyConstraints.FreezeRotationY, false)]
    public void A_body_frozen_along_the_track_holds_the_train_and_one_frozen_across_it_does_not(RigidbodyConstraints constraints, bool holds)
    {
        train.On(new TrackBuilder(Vector3.Zero, 0f).Straight(500).lastSegment!, 100f);
        driver.torque = 10f;
        Body.constraints = constraints;

        RunSteps(10);

        Assert.Equal(holds ? 0f : 1.6f, train.consist.speed, 3);
    }

    [Fact]
    public void Every_part_stands_on_the_track_facing_along_it_and_the_body_rests_between_its_wheel_sets()
    {
        var curve = new TrackBuilder(Vector3.Zero, 0f).Arc(radius: 50f, degrees: 90f).lastSegment!;
        train.On(curve, 40f);

        RunSteps(1);

        var front = curve.FrameAt(44f);
        var rear = curve.FrameAt(36f);
        Assert.Equal(front.position + front.up * 0.5f, train.wheels[0].position, new VectorTolerance(1e-3f));
        Assert.Equal(front.tangent, train.wheels[0].transform.forward, new VectorTolerance(1e-3f));
        // The body rests over the chord between the wheel sets, not over the arc. With sets 4
        // either side of the root on a radius of 50, the chord's middle lies about 4² ÷ 100 = 0.16
        // inside the curve, far more than the tolerance.
        var middle = (front.position + rear.position) / 2f;
        Assert.Equal(middle + Vector3.UnitY * 2f, Body.position, new VectorTolerance(1e-3f));
        Assert.Equal(Vector3.Normalize(front.position - rear.position), Body.transform.forward, new VectorTolerance(1e-3f));
    }
}
