namespace Railwright.Platform.Physics;

/// <summary>How a force or torque given to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over the step, in mass × units/s²; the body's mass divides it.</summary>
    Force,

    /// <summary>A continuous acceleration over the step, in units/s², whatever the mass.</summary>
    Acceleration,

    /// <summary>A momentary push, in mass × units/s; the body's mass divides it.</summary>
    Impulse,

    /// <summary>A momentary change of velocity, in units/s, whatever the mass.</summary>
    VelocityChange,
}
