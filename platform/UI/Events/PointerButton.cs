/*
 * Names a pointer's button, so that Selectable can ignore presses other than Left.
 */
namespace Railwright.Platform;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
