/*
 * Indexes InputState's axis array, so values must run from zero without gaps.
 */
namespace Railwright.Platform;

public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
