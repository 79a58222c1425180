using System.Numerics;

namespace Railwright.Platform.Input;

/// <summary>What a host reads from its devices, or a test scripts: the keys and buttons held now and where the pointer is.</summary>
public sealed class InputState
{
    internal const int MouseButtonCount = 3;

    internal readonly bool[] keys = new bool[Enum.GetValues<KeyCode>().Length];
    internal readonly bool[] mouseButtons = new bool[MouseButtonCount];
    internal readonly bool[] gamepadButtons = new bool[Enum.GetValues<GamepadButton>().Length];
    internal readonly float[] gamepadAxes = new float[Enum.GetValues<GamepadAxis>().Length];

    /// <summary>The pointer in pixels from the bottom-left corner of the screen.</summary>
    public Vector2 mousePosition { get; set; }

    public Vector2 mouseScrollDelta { get; set; }

    /// <summary>Touches reported by a touch screen; when empty, the primary mouse button stands in for one finger.</summary>
    public List<Touch> touches { get; } = [];

    public void SetKey(KeyCode key, bool held) => keys[(int)key] = held;

    public bool IsKeyHeld(KeyCode key) => keys[(int)key];

    public void SetMouseButton(int button, bool held)
    {
        if (button is >= 0 and < MouseButtonCount)
            mouseButtons[button] = held;
    }

    public bool IsMouseButtonHeld(int button) => button is >= 0 and < MouseButtonCount && mouseButtons[button];

    public void SetGamepadButton(GamepadButton button, bool held) => gamepadButtons[(int)button] = held;

    /// <summary>A stick or trigger position: sticks in [-1, 1] (up and right positive), triggers in [0, 1].</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) => gamepadAxes[(int)axis] = value;

    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(mouseButtons);
        Array.Clear(gamepadButtons);
        Array.Clear(gamepadAxes);
        mouseScrollDelta = Vector2.Zero;
        touches.Clear();
    }
}
