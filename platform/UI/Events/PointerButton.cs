/*
 * Names the button behind a pointer event; Selectable shows presses for Left only.
 */
namespace Railwright.Platform.UI;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
