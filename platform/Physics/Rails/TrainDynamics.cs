using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// The driving model of a train on its track, one fixed step at a time (docs/physics.md gives the
/// formulas): forces and wheel torques change the momentum of the train's effective mass, its drag
/// damps the speed, its wheels cap it, and a frozen part holds it still.
/// </summary>
internal static class TrainDynamics
{
    // A frozen axis stops the train only if the motion it stops has a real component along it.
    private const float AxisShare = 1e-3f;

    public static float NextSpeed(ConsistMember[] members, float speed, Vector3 gravity, float dt)
    {
        var totals = new Totals(float.PositiveInfinity);
        foreach (var member in members)
        {
            if (member is { released: false, body: { registered: true } body })
                Add(ref totals, member, body, gravity, dt);
        }
        if (totals.held)
            return 0f;
        if (totals.mass <= 0f)
            return speed;
        var pushed = speed + totals.momentum / totals.mass;
        var damped = pushed / (1f + totals.dragMass / totals.mass * dt);
        return Math.Clamp(damped, -totals.cap, totals.cap);
    }

    private static void Add(ref Totals totals, ConsistMember member, Rigidbody body, Vector3 gravity, float dt)
    {
        var along = member.frame.tangent;
        totals.mass += body.mass;
        totals.dragMass += body.mass * body.drag;
        totals.momentum += Vector3.Dot(body.force.Momentum(dt) + body.force.VelocityChange(dt) * body.mass, along);
        if (body.useGravity)
            totals.momentum += body.mass * Vector3.Dot(gravity, along) * dt;
        totals.held |= body.isKinematic || Stops(body.constraints, along, RigidbodyConstraints.FreezePositionX);
        if (member.wheel is { } wheel)
            AddWheel(ref totals, member.frame.right, body, wheel, dt);
    }

    /// <summary>A wheel set's rolling inertia, its torque about the axle, its angular drag and its top speed.</summary>
    private static void AddWheel(ref Totals totals, Vector3 axle, Rigidbody body, WheelSet wheel, float dt)
    {
        var inertiaMass = wheel.rollingInertia * body.mass;
        var inertia = inertiaMass * wheel.radius * wheel.radius;
        var angularMomentum = Vector3.Dot(body.torque.Momentum(dt), axle) + Vector3.Dot(body.torque.VelocityChange(dt), axle) * inertia;
        totals.mass += inertiaMass;
        totals.dragMass += inertiaMass * body.angularDrag;
        totals.momentum += angularMomentum / wheel.radius;
        totals.cap = MathF.Min(totals.cap, body.maxAngularVelocity * wheel.radius);
        totals.held |= Stops(body.constraints, axle, RigidbodyConstraints.FreezeRotationX);
    }

    /// <summary>Whether a constraint freezes a world axis along which <paramref name="motion"/> has a share; <paramref name="firstAxis"/> is its X flag, Y and Z follow.</summary>
    private static bool Stops(RigidbodyConstraints constraints, Vector3 motion, RigidbodyConstraints firstAxis)
    {
        // Plain bit tests: HasFlag boxes until the JIT has optimised the caller, which a step must not.
        var set = (int)constraints;
        var x = (int)firstAxis;
        return ((set & x) != 0 && MathF.Abs(motion.X) > AxisShare)
            || ((set & (x << 1)) != 0 && MathF.Abs(motion.Y) > AxisShare)
            || ((set & (x << 2)) != 0 && MathF.Abs(motion.Z) > AxisShare);
    }

    private struct Totals(float cap)
    {
        public float mass;
        public float dragMass;
        public float momentum;
        public float cap = cap;
        public bool held;
    }
}
