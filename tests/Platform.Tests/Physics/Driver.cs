namespace Railwright.Platform.Tests.Physics;

/// <summary>Gives each of its wheel sets a torque about its own axle every physics step, as a train's motor does.</summary>
public sealed class Driver : Behaviour
{
    public readonly List<Rigidbody> wheels = [];
    public float torque;

    protected override void FixedUpdate()
    {
        foreach (var wheel in wheels)
            wheel.AddRelativeTorque(torque, 0f, 0f);
    }
}
