using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Railwright.Platform.Maths;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterWorld = Jitter2.World;

namespace Railwright.Platform.Physics;

/// <summary>
/// A body's stand-in in the free-body world. A free body is dynamic there and its transform follows
/// it; a body of a train on its track, or a kinematic one, is kinematic there and follows its transform.
/// </summary>
internal sealed class BodyMirror
{
    // A free body with no solid collider still needs something to land on.
    private const float BareRadius = 0.25f;
    private const float Friction = 0.6f;

    // A train or a kinematic body shoves what it hits without dragging it along its face.
    private const float PushingFriction = 0f;

    private readonly JitterWorld world;
    private readonly List<RigidBodyShape> shapes = new(2);
    private readonly List<Collider> sources = new(2);
    private float massSet;
    private RigidbodyConstraints constraintsSet = (RigidbodyConstraints)(-1);

    // Jitter wakes a body at the start of its next step, so a body woken now must get that step.
    private bool wakeRequested = true;

    public BodyMirror(JitterWorld world, Rigidbody owner)
    {
        this.world = world;
        rb = owner;
        body = world.CreateRigidBody();
        body.Tag = owner;
        owner.mirror = this;
        Switch(IsDynamic ? MotionType.Dynamic : MotionType.Kinematic);
    }

    public Rigidbody rb { get; }

    public JitterBody body { get; }

    public bool IsDynamic => !rb.OnTrack && !rb.isKinematic;

    public bool IsSleeping => IsDynamic && !body.IsActive;

    public void WakeUp()
    {
        body.SetActivationState(true);
        wakeRequested = true;
    }

    public void SetVelocity(Vector3 velocity) => body.Velocity = velocity;

    public void SetAngularVelocity(Vector3 angular) => body.AngularVelocity = angular;

    /// <summary>Gives the body one Jitter shape per solid collider, placed as they stand now.</summary>
    public void SetShapes(List<Collider> solids, Dictionary<RigidBodyShape, Collider> owners)
    {
        if (shapes.Count > 0 && solids.SequenceEqual(sources) && !solids.Exists(static c => c.shapeStale))
            return;
        sources.Clear();
        sources.AddRange(solids);
        foreach (var shape in shapes)
            owners.Remove(shape);
        body.ClearShapes();
        shapes.Clear();
        var origin = rb.transform.position;
        var orientation = rb.transform.rotation;
        foreach (var collider in solids)
        {
            var shape = JitterShapes.Create(collider.CurrentShape(), origin, orientation);
            shapes.Add(shape);
            owners[shape] = collider;
        }
        if (shapes.Count == 0)
            shapes.Add(new SphereShape(BareRadius));
        body.AddShapes(shapes);
        massSet = 0f;
    }

    public void Remove(Dictionary<RigidBodyShape, Collider> owners)
    {
        foreach (var shape in shapes)
            owners.Remove(shape);
        world.Remove(body);
        rb.mirror = null;
    }

    /// <summary>Brings the body's settings over and applies its forces; true if it is a free body awake for this step.</summary>
    public bool Prepare(float dt)
    {
        var type = IsDynamic ? MotionType.Dynamic : MotionType.Kinematic;
        if (body.MotionType != type)
            Switch(type);
        if (type == MotionType.Kinematic)
            return false;
        Settle(dt);
        ApplyForces(dt);
        var awake = body.IsActive || wakeRequested;
        wakeRequested = false;
        return awake;
    }

    /// <summary>A kinematic stand-in moves to its transform at the body's velocity.</summary>
    public void Follow()
    {
        if (IsDynamic)
            return;
        var position = rb.transform.position;
        var velocity = rb.velocity;
        if ((Vector3)body.Position == position && velocity == Vector3.Zero && (Vector3)body.Velocity == Vector3.Zero)
            return;
        body.Position = position;
        body.Orientation = rb.transform.rotation;
        body.Velocity = velocity;
        body.AngularVelocity = rb.angularVelocity;
    }

    /// <summary>After the step, a free body's transform and velocities take the simulation's.</summary>
    public void WriteBack()
    {
        if (!IsDynamic)
            return;
        var angular = (Vector3)body.AngularVelocity;
        if (angular.Length() > rb.maxAngularVelocity)
        {
            angular = Vectors.ClampMagnitude(angular, rb.maxAngularVelocity);
            body.AngularVelocity = angular;
        }
        rb.transform.SetPositionAndRotation(body.Position, body.Orientation);
        rb.TakeVelocities(body.Velocity, angular);
    }

    private void Switch(MotionType type)
    {
        body.MotionType = type;
        body.Friction = type == MotionType.Dynamic ? Friction : PushingFriction;
        body.Position = rb.transform.position;
        body.Orientation = rb.transform.rotation;
        if (type != MotionType.Dynamic)
            return;
        body.Velocity = rb.velocity;
        body.AngularVelocity = rb.angularVelocity;
        massSet = 0f;
    }

    private void Settle(float dt)
    {
        if (massSet != rb.mass)
        {
            body.SetMassInertia(rb.mass);
            massSet = rb.mass;
        }
        if (constraintsSet != rb.constraints)
        {
            body.AllowedMotion = Axes(rb.constraints);
            constraintsSet = rb.constraints;
        }
        body.AffectedByGravity = rb.useGravity;
        body.Damping = (PerStep(rb.drag, dt), PerStep(rb.angularDrag, dt));
    }

    private void ApplyForces(float dt)
    {
        if (rb.force.IsEmpty && rb.torque.IsEmpty)
            return;
        body.Velocity = (Vector3)body.Velocity + rb.force.Momentum(dt) / rb.mass + rb.force.VelocityChange(dt);
        var orientation = (Quaternion)body.Orientation;
        JVector local = Vector3.Transform(rb.torque.Momentum(dt), Quaternion.Conjugate(orientation));
        var turned = Vector3.Transform(JVector.Transform(local, body.InverseInertia), orientation);
        body.AngularVelocity = (Vector3)body.AngularVelocity + turned + rb.torque.VelocityChange(dt);
        WakeUp();
    }

    // Jitter multiplies by (1 - f) each step; f = d·dt / (1 + d·dt) gives v / (1 + d·dt).
    private static float PerStep(float drag, float dt) => Math.Clamp(drag * dt / (1f + drag * dt), 0f, 1f);

    private static MotionAxes Axes(RigidbodyConstraints frozen)
    {
        var axes = MotionAxes.All;
        Drop(ref axes, frozen, RigidbodyConstraints.FreezePositionX, MotionAxes.LinearX);
        Drop(ref axes, frozen, RigidbodyConstraints.FreezePositionY, MotionAxes.LinearY);
        Drop(ref axes, frozen, RigidbodyConstraints.FreezePositionZ, MotionAxes.LinearZ);
        Drop(ref axes, frozen, RigidbodyConstraints.FreezeRotationX, MotionAxes.AngularX);
        Drop(ref axes, frozen, RigidbodyConstraints.FreezeRotationY, MotionAxes.AngularY);
        Drop(ref axes, frozen, RigidbodyConstraints.FreezeRotationZ, MotionAxes.AngularZ);
        return axes;
    }

    private static void Drop(ref MotionAxes axes, RigidbodyConstraints frozen, RigidbodyConstraints flag, MotionAxes axis)
    {
        if ((frozen & flag) != 0)
            axes &= ~axis;
    }
}
