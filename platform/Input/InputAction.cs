namespace Railwright.Platform.Input;

/// <summary>What the player can do with keys or a gamepad; the same operations the on-screen controls call.</summary>
public enum InputAction
{
    ThrottleUp,
    ThrottleDown,
    Brake,
    Horn,
    TurnLeft,
    TurnRight,
    Camera,
    Doors,
    Pause,
    Back,
    Confirm,
    NextControl,
    PreviousControl,

    /// <summary>A developer's key: the sky's tuning panel.</summary>
    SkyTuning,
}
