/*
 * Names the analogue inputs; each value is the index of its slot in InputState's axis array.
 */
namespace Railwright.Platform.Input;

public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
