using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>
/// Marks a body of a train as a wheel set that rolls on the rails. A torque about its own x axis
/// (its axle) drives the train with a force of torque ÷ <see cref="radius"/>; its turning speed caps
/// the train's. Where it stands along the train is its position in the train's own space.
/// </summary>
public sealed class WheelSet : Component
{
    /// <summary>The wheel radius in units.</summary>
    public float radius = 0.5f;

    /// <summary>
    /// The wheels' moment of inertia about the axle as a fraction of mass × radius² (0.5 for solid
    /// discs); it adds this fraction of the body's mass to the train's mass when speeding up.
    /// </summary>
    public float rollingInertia = 0.5f;

    /// <summary>How far the wheels have turned about the axle, in degrees [0, 360), for drawing them.</summary>
    public float rollAngle { get; internal set; }
}
