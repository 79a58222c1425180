using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// A body moved by physics. A body of a <see cref="Consist"/> rolls along its track with the rest of
/// the train; any other body is a free body that falls, flies and lands among the colliders. Forces
/// and torques given between steps act at the next physics step.
/// </summary>
public sealed class Rigidbody : PhysicsComponent
{
    private float massValue = 1f;
    private Vector3 velocityValue;
    private Vector3 angularVelocityValue;

    // The physics world's bookkeeping.
    internal bool registered;
    internal ForceAccumulator force;
    internal ForceAccumulator torque;
    internal ConsistMember? member;
    internal BodyMirror? mirror;
    internal Vector3 lastPosition;

    /// <summary>The mass in mass units; never below a millionth.</summary>
    public float mass
    {
        get => massValue;
        set => massValue = MathF.Max(value, 1e-6f);
    }

    /// <summary>Linear damping per second: each step the velocity is divided by 1 + drag × step time.</summary>
    public float drag { get; set; }

    /// <summary>Angular damping per second, applied like <see cref="drag"/> to the turning speed.</summary>
    public float angularDrag { get; set; } = 0.05f;

    /// <summary>The fastest the body may turn, in radians per second; for a wheel set it caps the train's speed at this × radius.</summary>
    public float maxAngularVelocity { get; set; } = 7f;

    public bool useGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by its transform alone; forces do not move it, and in a train it holds the train still.</summary>
    public bool isKinematic { get; set; }

    public RigidbodyConstraints constraints { get; set; }

    /// <summary>The velocity in units/s; for a body of a train on its track, the track direction × the train's speed.</summary>
    public Vector3 velocity
    {
        get => OnTrack ? member!.Velocity : velocityValue;
        set => SetVelocity(value);
    }

    /// <summary>The turning speed in radians per second about each world axis; a wheel set on its track rolls at speed ÷ radius about its axle.</summary>
    public Vector3 angularVelocity
    {
        get => OnTrack ? member!.AngularVelocity : angularVelocityValue;
        set => SetAngularVelocity(value);
    }

    /// <summary>The train this body belongs to, if it was part of one when the train was put on its track.</summary>
    public Consist? consist => member?.consist;

    /// <summary>True while the body rolls on a track as part of a train that has not derailed.</summary>
    public bool isRailBound => OnTrack;

    public Vector3 position => transform.position;

    public Quaternion rotation => transform.rotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => this.force.Add(force, mode);

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => this.torque.Add(torque, mode);

    /// <summary>A torque about the body's own axes; about its own x axis it drives a wheel set along its track.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(torque), mode);

    public void AddRelativeTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddRelativeTorque(new Vector3(x, y, z), mode);

    /// <summary>True while a free body lies at rest and the simulation has put it to sleep.</summary>
    public bool IsSleeping() => mirror?.IsSleeping ?? false;

    public void WakeUp() => mirror?.WakeUp();

    internal bool OnTrack => member is { consist.derailed: false };

    /// <summary>The velocities a free body came out of its last step with.</summary>
    internal void TakeVelocities(Vector3 linear, Vector3 angular)
    {
        velocityValue = linear;
        angularVelocityValue = angular;
    }

    private protected override void Arrive() => PhysicsWorld.Register(this);

    private protected override void Depart() => PhysicsWorld.Unregister(this);

    private protected override void ForgetWorld()
    {
        registered = false;
        member = null;
        mirror = null;
        force.Clear();
        torque.Clear();
    }

    private void SetVelocity(Vector3 value)
    {
        if (OnTrack)
        {
            member!.SetVelocity(value);
            return;
        }
        velocityValue = value;
        mirror?.SetVelocity(value);
    }

    private void SetAngularVelocity(Vector3 value)
    {
        if (OnTrack)
        {
            member!.SetAngularVelocity(value);
            return;
        }
        angularVelocityValue = value;
        mirror?.SetAngularVelocity(value);
    }
}
