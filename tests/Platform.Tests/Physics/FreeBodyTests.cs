/*
 * Checks how a body that is not on rails moves: gravity, drag, pushes, the limit on turning,
 * frozen axes, kinematic moves and landing. Each test makes a crate with Crate, sets what it
 * needs, runs a number of 0.02 s steps and compares the result with a value worked out by hand.
 * Where landing is not the point, the crate hangs high up or its fall is switched off, so the
 * ground plays no part.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

// The folder's namespace would hide the engine's Physics class.
using Physics = Railwright.Platform.Physics.Physics;

public sealed class FreeBodyTests : PhysicsTest
{
    /// <summary>
    /// The collider keeps its default size, a unit box, so a crate at rest has its centre 0.5 above
    /// the ground.
    /// </summary>
    private static Rigidbody Crate(Vector3 position, float mass = 1f)
    {
        var crate = new GameObject("Crate");
        crate.transform.position = position;
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    [Fact]
    public void A_dropped_crate_falls_under_gravity_and_comes_to_rest_on_the_ground()
    {
        var crate = Crate(new Vector3(3f, 5f, 3f));

        RunSteps(25);
        // Free fall for half a second: 5 − ½ g t² ≈ 3.8.
        Assert.InRange(crate.position.Y, 3.6f, 4.0f);

        // By now 4 s have passed in all, enough to land and settle with the centre near 0.5.
        RunSteps(175);
        Assert.InRange(crate.position.Y, 0.45f, 0.55f);
        Assert.True(crate.velocity.Length() < 0.05f, $"at rest: {crate.velocity}");
    }

    [Fact]
    public void Drag_divides_a_free_bodys_velocity_by_one_plus_drag_times_step_each_step()
    {
        var crate = Crate(new Vector3(0f, 50f, 0f));
        crate.useGravity = false;
        crate.angularDrag = 0f;
        crate.drag = 2f;
        crate.velocity = new Vector3(10f, 0f, 0f);

        RunSteps(50);

        // One step divides by 1 + 2 × 0.02 = 1.04, so after 50 steps about 1.41 of the 10 is left.
        Assert.Equal(10f / MathF.Pow(1.04f, 50), crate.velocity.X, 2);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    [InlineData(ForceMode.Force, 0.04f)]
    [InlineData(ForceMode.Acceleration, 0.08f)]
    public void A_push_changes_a_free_bodys_velocity_by_its_mode(ForceMode mode, float expected)
    {
        var crate = Crate(new Vector3(0f, 50f, 0f), mass: 2f);
        crate.useGravity = false;
        RunSteps(1);

        crate.AddForce(new Vector3(0f, 0f, 4f), mode);
        // A single step is run because Force and Acceleration act for its length, while the other
        // two modes give their whole change at once.
        RunSteps(1);

        // Impulse 4 ÷ mass 2; a velocity change of 4; a force of 4 for 0.02 s ÷ 2; an acceleration of 4 for 0.02 s.
        Assert.Equal(expected, crate.velocity.Z, 4);
    }

    [Fact]
    public void A_free_body_never_turns_faster_than_its_top_angular_velocity()
    {
        var crate = Crate(new Vector3(0f, 50f, 0f));
        crate.useGravity = false;
        crate.maxAngularVelocity = 3f;
        crate.angularDrag = 0f;
        // The push asks for 100 rad/s, far over the limit of 3, so the limit decides the result.
        crate.AddTorque(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);

        RunSteps(2);

        Assert.Equal(3f, crate.angularVelocity.Length(), 3);
    }

    [Fact]
    public void A_body_frozen_in_height_does_not_fall()
    {
        var crate = Crate(new Vector3(0f, 5f, 0f));
        crate.constraints = RigidbodyConstraints.FreezePositionY;

        // In this one second an unfrozen crate would fall nearly to the ground.
        RunSteps(50);

        Assert.Equal(5f, crate.position.Y, 3);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_reports_the_velocity_of_that_move()
    {
        var crate = Crate(new Vector3(0f, 5f, 0f));
        crate.isKinematic = true;
        // This step gives the body a place to measure the next move from: 0.3 units in 0.02 s is
        // 15 units/s.
        RunSteps(1);

        crate.transform.position += new Vector3(0f, 0f, 0.3f);
        RunSteps(1);

        Assert.Equal(new Vector3(0f, 0f, 15f), crate.velocity, new VectorTolerance(1e-3f));
        // Gravity is still on, so an unchanged height shows that it does not act on a kinematic
        // body.
        Assert.Equal(5f, crate.position.Y, 4);
    }

    [Fact]
    public void With_no_ground_plane_a_crate_lands_on_a_ground_collider()
    {
        Physics.groundPlaneHeight = null;
        var ground = new GameObject("Ground") { tag = "Ground" };
        // The ground's top is at 9.5 + 0.5 = 10, so the crate should rest with its centre at 10.5.
        ground.transform.position = new Vector3(0f, 9.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(50f, 1f, 50f);
        var crate = Crate(new Vector3(0f, 12f, 0f));

        RunSteps(150);

        Assert.InRange(crate.position.Y, 10.45f, 10.55f);
    }
}
