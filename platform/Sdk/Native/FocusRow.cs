using Railwright.Platform.Maths;
using Railwright.Platform.UI;

namespace Railwright.Platform.Sdk.Native;

// The namespace Input would hide the engine's Input class.
using Input = Railwright.Platform.Input.Input;
using GamepadButton = Railwright.Platform.Input.GamepadButton;
using KeyCode = Railwright.Platform.Input.KeyCode;

/// <summary>
/// The buttons of a panel as the keyboard reaches them: Tab and the arrow keys move the focus, Return
/// presses the focused one. The focused button wears the highlight colour.
/// </summary>
internal sealed class FocusRow
{
    public static readonly Color Face = new(0.32f, 0.35f, 0.42f, 1f);
    public static readonly Color FocusedFace = new(1f, 0.79f, 0.29f, 1f);

    // White on the yellow highlight is hard to read.
    public static readonly Color FocusedText = new(0.11f, 0.12f, 0.16f, 1f);

    private readonly List<Button> buttons = [];
    private int focused;

    public void Add(Button button) => buttons.Add(button);

    public Button this[int index] => buttons[index];

    /// <summary>Focuses <paramref name="index"/> among the active buttons (the first when it is not one).</summary>
    public void Focus(int index)
    {
        focused = index;
        if (!IsUsable(focused))
            focused = Next(-1, +1);
        Paint();
    }

    /// <summary>Moves the focus with this frame's keys or pad, and presses the focused button on Return (pad A); takes what it uses.</summary>
    public void TakeKeys()
    {
        if (Input.TakeKeyDown(KeyCode.Tab) | Input.TakeKeyDown(KeyCode.RightArrow) | Input.TakeKeyDown(KeyCode.DownArrow)
            | Input.TakeGamepadButtonDown(GamepadButton.DPadRight) | Input.TakeGamepadButtonDown(GamepadButton.DPadDown) | Input.TakeGamepadButtonDown(GamepadButton.RightShoulder))
            Move(+1);
        if (Input.TakeKeyDown(KeyCode.LeftArrow) | Input.TakeKeyDown(KeyCode.UpArrow)
            | Input.TakeGamepadButtonDown(GamepadButton.DPadLeft) | Input.TakeGamepadButtonDown(GamepadButton.DPadUp) | Input.TakeGamepadButtonDown(GamepadButton.LeftShoulder))
            Move(-1);
        if ((Input.TakeKeyDown(KeyCode.Return) | Input.TakeKeyDown(KeyCode.KeypadEnter) | Input.TakeGamepadButtonDown(GamepadButton.South)) && IsUsable(focused))
            buttons[focused].onClick.Invoke();
    }

    /// <summary>The phone's Back button: Escape, or the pad's B (east).</summary>
    public static bool TakeBack() => Input.TakeKeyDown(KeyCode.Escape) | Input.TakeGamepadButtonDown(GamepadButton.East);

    private void Move(int step)
    {
        var next = Next(focused, step);
        if (next >= 0)
            focused = next;
        Paint();
    }

    private int Next(int from, int step)
    {
        for (var i = 1; i <= buttons.Count; i++)
        {
            var at = ((from + step * i) % buttons.Count + buttons.Count) % buttons.Count;
            if (IsUsable(at))
                return at;
        }
        return -1;
    }

    private bool IsUsable(int index) => index >= 0 && index < buttons.Count && buttons[index].gameObject.activeSelf;

    private void Paint()
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].targetGraphic is { } face)
                face.color = i == focused ? FocusedFace : Face;
            if (buttons[i].GetComponentInChildren<Text>() is { } label)
                label.color = i == focused ? FocusedText : Color.white;
        }
    }
}
