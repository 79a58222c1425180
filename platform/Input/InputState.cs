using System.Numerics;

namespace Railwright.Platform.Input;

/// <summary>
/// What a host reads from its devices, or a test scripts: the keys and buttons held now, the presses
/// seen since the last frame, and where the pointer is. A press counts even when its release came
/// before the frame too, so a tap or click shorter than a frame is not lost.
/// </summary>
public sealed class InputState
{
    internal const int MouseButtonCount = 3;

    internal readonly bool[] keys = new bool[Enum.GetValues<KeyCode>().Length];
    internal readonly int[] keyPresses = new int[Enum.GetValues<KeyCode>().Length];
    internal readonly bool[] mouseButtons = new bool[MouseButtonCount];
    internal readonly int[] mouseButtonPresses = new int[MouseButtonCount];
    internal readonly bool[] gamepadButtons = new bool[Enum.GetValues<GamepadButton>().Length];
    internal readonly float[] gamepadAxes = new float[Enum.GetValues<GamepadAxis>().Length];

    /// <summary>More characters than anyone types between two frames; the rest of a burst is dropped.</summary>
    internal const int MaxTypedCharacters = 64;

    internal readonly char[] typed = new char[MaxTypedCharacters];
    internal int typedCount;

    /// <summary>The pointer in pixels from the bottom-left corner of the screen.</summary>
    public Vector2 mousePosition { get; set; }

    public Vector2 mouseScrollDelta { get; set; }

    /// <summary>Touches reported by a touch screen; when empty, the primary mouse button stands in for one finger.</summary>
    public List<Touch> touches { get; } = [];

    public void SetKey(KeyCode key, bool held) => keys[(int)key] = held;

    public bool IsKeyHeld(KeyCode key) => keys[(int)key];

    /// <summary>One press of the key since the last frame; it may be up again already.</summary>
    public void AddKeyPress(KeyCode key) => keyPresses[(int)key]++;

    public void SetMouseButton(int button, bool held)
    {
        if (button is >= 0 and < MouseButtonCount)
            mouseButtons[button] = held;
    }

    public bool IsMouseButtonHeld(int button) => button is >= 0 and < MouseButtonCount && mouseButtons[button];

    /// <summary>One press of the button since the last frame; it may be up again already.</summary>
    public void AddMouseButtonPress(int button)
    {
        if (button is >= 0 and < MouseButtonCount)
            mouseButtonPresses[button]++;
    }

    /// <summary>A character typed since the last frame, as the keyboard layout made it.</summary>
    public void AddTypedCharacter(char character)
    {
        if (typedCount < MaxTypedCharacters)
            typed[typedCount++] = character;
    }

    /// <summary>Forgets the presses and typed characters once a frame has taken them.</summary>
    public void ClearPresses()
    {
        Array.Clear(keyPresses);
        Array.Clear(mouseButtonPresses);
        typedCount = 0;
    }

    public void SetGamepadButton(GamepadButton button, bool held) => gamepadButtons[(int)button] = held;

    /// <summary>A stick or trigger position: sticks in [-1, 1] (up and right positive), triggers in [0, 1].</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) => gamepadAxes[(int)axis] = value;

    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(mouseButtons);
        ClearPresses();
        Array.Clear(gamepadButtons);
        Array.Clear(gamepadAxes);
        mouseScrollDelta = Vector2.Zero;
        touches.Clear();
    }
}
