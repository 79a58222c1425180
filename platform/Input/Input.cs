using System.Numerics;

namespace Railwright.Platform.Input;

/// <summary>
/// Keys, mouse and touches for the current frame. "Down" and "Up" are true only in the frame in which a
/// key or button changed; a key or button changes at most once a frame, so a press and release that
/// both came between two frames are down in one and up in the next. Without a touch screen, the
/// primary mouse button is reported as one finger.
/// </summary>
public static class Input
{
    private const int MouseFingerId = 0;

    private static readonly InputState Current = new();
    private static readonly bool[] PreviousKeys = new bool[Current.keys.Length];
    private static readonly bool[] PreviousButtons = new bool[InputState.MouseButtonCount];
    private static readonly bool[] PreviousGamepadButtons = new bool[Current.gamepadButtons.Length];
    private static readonly ButtonChanges KeyChanges = new(Current.keys.Length);
    private static readonly ButtonChanges MouseButtonChanges = new(InputState.MouseButtonCount);
    private static readonly ButtonChanges GamepadButtonChanges = new(Current.gamepadButtons.Length);
    private static readonly List<Touch> Touches = new(10);
    private static Vector2 previousMousePosition;

    public static Vector3 mousePosition => new(Current.mousePosition, 0f);

    public static Vector2 mouseScrollDelta => Current.mouseScrollDelta;

    /// <summary>
    /// Gamepad buttons do not count, here or in anyKeyDown.
    /// </summary>
    public static bool anyKey => Array.IndexOf(Current.keys, true) >= 0 || Array.IndexOf(Current.mouseButtons, true) >= 0;

    public static bool anyKeyDown
    {
        get
        {
            for (var i = 0; i < Current.keys.Length; i++)
            {
                if (Current.keys[i] && !PreviousKeys[i])
                    return true;
            }
            for (var i = 0; i < InputState.MouseButtonCount; i++)
            {
                if (GetMouseButtonDown(i))
                    return true;
            }
            return false;
        }
    }

    public static int touchCount => Touches.Count;

    /// <summary>The characters typed since the last frame (empty when none, without allocating).</summary>
    public static string inputString { get; private set; } = "";

    public static bool GetKey(KeyCode key) => Current.keys[(int)key];

    public static bool GetKeyDown(KeyCode key) => Current.keys[(int)key] && !PreviousKeys[(int)key];

    /// <summary>
    /// <see cref="GetKeyDown"/>, and when true the press is hidden from everyone else this frame: a dialog
    /// drawn over the game takes its keys, as a phone's native dialog takes the Back button.
    /// </summary>
    internal static bool TakeKeyDown(KeyCode key)
    {
        if (!GetKeyDown(key))
            return false;
        PreviousKeys[(int)key] = true;
        return true;
    }

    public static bool GetKeyUp(KeyCode key) => !Current.keys[(int)key] && PreviousKeys[(int)key];

    /// <summary><see cref="GetGamepadButtonDown"/>, and when true the press is hidden from everyone else this frame, as <see cref="TakeKeyDown"/>.</summary>
    internal static bool TakeGamepadButtonDown(GamepadButton button)
    {
        if (!GetGamepadButtonDown(button))
            return false;
        PreviousGamepadButtons[(int)button] = true;
        return true;
    }

    public static bool GetMouseButton(int button) => Current.IsMouseButtonHeld(button);

    /// <summary>
    /// The held test comes first: it is false for a button outside 0 to 2, so PreviousButtons is
    /// not indexed out of range.
    /// </summary>
    public static bool GetMouseButtonDown(int button) => Current.IsMouseButtonHeld(button) && !PreviousButtons[button];

    /// <summary>
    /// Checks the range itself, since negating IsMouseButtonHeld would turn its false for an
    /// unknown button into true.
    /// </summary>
    public static bool GetMouseButtonUp(int button) =>
        button is >= 0 and < InputState.MouseButtonCount && !Current.mouseButtons[button] && PreviousButtons[button];

    public static Touch GetTouch(int index) => Touches[index];

    public static bool GetGamepadButton(GamepadButton button) => Current.gamepadButtons[(int)button];

    public static bool GetGamepadButtonDown(GamepadButton button) => Current.gamepadButtons[(int)button] && !PreviousGamepadButtons[(int)button];

    public static bool GetGamepadButtonUp(GamepadButton button) => !Current.gamepadButtons[(int)button] && PreviousGamepadButtons[(int)button];

    /// <summary>
    /// Returned as the host set it, with no dead zone or clamping.
    /// </summary>
    public static float GetGamepadAxis(GamepadAxis axis) => Current.gamepadAxes[(int)axis];

    /// <summary>Takes the devices' state for a new frame and works out what changed since the last one.</summary>
    internal static void BeginFrame(InputState state)
    {
        Array.Copy(Current.keys, PreviousKeys, PreviousKeys.Length);
        Array.Copy(Current.mouseButtons, PreviousButtons, PreviousButtons.Length);
        Array.Copy(Current.gamepadButtons, PreviousGamepadButtons, PreviousGamepadButtons.Length);
        previousMousePosition = Current.mousePosition;
        KeyChanges.Advance(state.keys, state.keyPresses, Current.keys);
        MouseButtonChanges.Advance(state.mouseButtons, state.mouseButtonPresses, Current.mouseButtons);
        GamepadButtonChanges.Advance(state.gamepadButtons, null, Current.gamepadButtons);
        Array.Copy(state.gamepadAxes, Current.gamepadAxes, Current.gamepadAxes.Length);
        Current.mousePosition = state.mousePosition;
        Current.mouseScrollDelta = state.mouseScrollDelta;
        inputString = state.typedCount == 0 ? "" : new string(state.typed, 0, state.typedCount);
        Touches.Clear();
        if (state.touches.Count > 0)
            Touches.AddRange(state.touches);
        else
            AddMouseTouch();
    }

    internal static void Reset()
    {
        Current.Clear();
        Current.mousePosition = Vector2.Zero;
        Array.Clear(PreviousKeys);
        Array.Clear(PreviousButtons);
        Array.Clear(PreviousGamepadButtons);
        KeyChanges.Clear();
        MouseButtonChanges.Clear();
        GamepadButtonChanges.Clear();
        Touches.Clear();
        previousMousePosition = Vector2.Zero;
        inputString = "";
    }

    /// <summary>
    /// Reads both snapshots, so it runs after BeginFrame has copied them. A press at (10, 10) gives
    /// Began with no delta, a drag to (14, 10) gives Moved with (4, 0), and the release frame still
    /// adds a touch, as Ended.
    /// </summary>
    private static void AddMouseTouch()
    {
        var held = Current.mouseButtons[0];
        var wasHeld = PreviousButtons[0];
        if (!held && !wasHeld)
            return;
        // Movement before the press is not part of the drag, so the first delta is zero.
        var delta = wasHeld ? Current.mousePosition - previousMousePosition : Vector2.Zero;
        var phase = !wasHeld ? TouchPhase.Began
            : !held ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        Touches.Add(new Touch(MouseFingerId, Current.mousePosition, delta, phase));
    }
}
