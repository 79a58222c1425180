using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>The forces (or torques) given to a body since its last step, kept apart by whether its mass (or inertia) divides them.</summary>
internal struct ForceAccumulator
{
    private Vector3 massForce;
    private Vector3 massImpulse;
    private Vector3 acceleration;
    private Vector3 velocityChange;

    public readonly bool IsEmpty => massForce == Vector3.Zero && massImpulse == Vector3.Zero && acceleration == Vector3.Zero && velocityChange == Vector3.Zero;

    public void Add(Vector3 amount, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force: massForce += amount; break;
            case ForceMode.Impulse: massImpulse += amount; break;
            case ForceMode.Acceleration: acceleration += amount; break;
            case ForceMode.VelocityChange: velocityChange += amount; break;
        }
    }

    /// <summary>The momentum given over a step of <paramref name="dt"/> seconds by the parts that the mass divides.</summary>
    public readonly Vector3 Momentum(float dt) => massForce * dt + massImpulse;

    /// <summary>The velocity change over a step by the parts that ignore the mass.</summary>
    public readonly Vector3 VelocityChange(float dt) => acceleration * dt + velocityChange;

    public void Clear() => this = default;
}
