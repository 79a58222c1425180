/*
 * Turns raylib's polled device state into the engine's InputState, one Read call per frame. Read
 * drains raylib's queues of key presses and typed characters, samples which keys and mouse buttons
 * are held, converts the pointer position and then hands over to ReadGamepad. The key pairs serve
 * twice: as a list for sampling held keys, and inverted into an array indexed by raylib's number
 * for the queued presses.
 */
using System.Numerics;
using Railwright.Platform.Input;
using Raylib_cs;
using GamepadAxis = Railwright.Platform.Input.GamepadAxis;
using GamepadButton = Railwright.Platform.Input.GamepadButton;
using RL = Raylib_cs.Raylib;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>Reads the keyboard, mouse and first gamepad into the engine's input state once a frame.</summary>
internal static class RaylibInput
{
    /// <summary>
    /// Must stay above KeyOf: static fields are initialised in the order they are written, and
    /// BuildKeyLookup walks this array.
    /// </summary>
    private static readonly (KeyCode key, KeyboardKey raylibKey)[] Keys = BuildKeyTable();

    /// <summary>
    /// Face buttons are matched by position, so South is the lowest one whatever the pad prints on
    /// it. raylib calls the shoulders Trigger1 and the triggers Trigger2; the triggers are read
    /// here as buttons and again as axes in ReadGamepad.
    /// </summary>
    private static readonly (GamepadButton button, Raylib_cs.GamepadButton raylibButton)[] Buttons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2),
        (GamepadButton.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
    ];

    /// <summary>
    /// Sets the length of KeyOf and the bound Read tests before indexing it, so no raylib key in
    /// the table may have a higher number.
    /// </summary>
    private const int MaxRaylibKey = (int)KeyboardKey.KeyboardMenu;

    // The engine's key for each of raylib's key numbers, for the presses in raylib's queue.
    private static readonly KeyCode[] KeyOf = BuildKeyLookup();

    /// <summary>
    /// The position in this array is the engine's button number: 0 left, 1 right, 2 middle.
    /// </summary>
    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public static void Read(InputState state)
    {
        GlfwMouseButtons.Install();
        // Last frame's presses go before new ones are added, or one press would be seen again on
        // the next frame.
        state.ClearPresses();
        // raylib queues key presses, so a tap whose press and release both came between two frames
        // is still there; mouse presses are counted by the window hook.
        for (var key = RL.GetKeyPressed(); key > 0; key = RL.GetKeyPressed())
        {
            // The bound comes first, as && then skips the array access for a number past its end.
            // Keys with no engine counterpart are dropped.
            if (key <= MaxRaylibKey && KeyOf[key] != KeyCode.None)
                state.AddKeyPress(KeyOf[key]);
        }
        // Each key in the table is written, up as well as down, so a released key clears without a
        // release event.
        foreach (var (key, raylibKey) in Keys)
            state.SetKey(key, RL.IsKeyDown(raylibKey));
        // Characters beyond the first plane would need two chars; no field of the game takes them.
        for (var character = RL.GetCharPressed(); character > 0; character = RL.GetCharPressed())
        {
            // U+1F600 is above 0xFFFF and is dropped; a bare cast would keep its low 16 bits and
            // type U+F600 instead.
            if (character <= char.MaxValue && !char.IsSurrogate((char)character))
                state.AddTypedCharacter((char)character);
        }
        for (var button = 0; button < MouseButtons.Length; button++)
        {
            state.SetMouseButton(button, RL.IsMouseButtonDown(MouseButtons[button]));
            state.mouseButtonPresses[button] = GlfwMouseButtons.TakePresses(button);
        }
        var mouse = RL.GetMousePosition();
        // raylib measures Y down from the top edge, the engine up from the bottom: in a window 800
        // high, 100 becomes 700.
        state.mousePosition = new Vector2(mouse.X, RL.GetScreenHeight() - mouse.Y);
        state.mouseScrollDelta = RL.GetMouseWheelMoveV();
        ReadGamepad(state);
    }

    private static void ReadGamepad(InputState state)
    {
        // With no pad, buttons are set to up and axes to 0 rather than left alone, so unplugging a
        // pad mid-press leaves nothing held.
        var available = RL.IsGamepadAvailable(0);
        foreach (var (button, raylibButton) in Buttons)
            state.SetGamepadButton(button, available && RL.IsGamepadButtonDown(0, raylibButton));
        state.SetGamepadAxis(GamepadAxis.LeftX, available ? RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX) : 0f);
        // raylib reports a stick pushed up as negative; the sign is turned so that up is positive.
        state.SetGamepadAxis(GamepadAxis.LeftY, available ? -RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY) : 0f);
        state.SetGamepadAxis(GamepadAxis.RightX, available ? RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX) : 0f);
        state.SetGamepadAxis(GamepadAxis.RightY, available ? -RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY) : 0f);
        // Triggers report -1 at rest and 1 when fully pressed.
        state.SetGamepadAxis(GamepadAxis.LeftTrigger, available ? (RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) / 2f : 0f);
        // Maps -1 to 0, 0 to 0.5 and 1 to 1. An absent pad bypasses the formula, which would turn
        // a plain 0 into a half pull.
        state.SetGamepadAxis(GamepadAxis.RightTrigger, available ? (RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger) + 1f) / 2f : 0f);
    }

    /// <summary>
    /// Inverts Keys. Slots that no pair fills keep the enum's zero value, and a raylib key listed
    /// twice would keep its later pair.
    /// </summary>
    private static KeyCode[] BuildKeyLookup()
    {
        var lookup = new KeyCode[MaxRaylibKey + 1];
        foreach (var (key, raylibKey) in Keys)
            lookup[(int)raylibKey] = key;
        return lookup;
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(KeyCode, KeyboardKey)>();
        // Relies on both enums numbering the letters consecutively: i = 2 pairs C with C. The
        // digit and function key loops below need the same.
        for (var i = 0; i < 26; i++)
            table.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
        {
            table.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            table.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (var i = 0; i < 12; i++)
            table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        table.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.Comma, KeyboardKey.Comma),
            (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.BackQuote, KeyboardKey.Grave),
            (KeyCode.KeypadEnter, KeyboardKey.KpEnter), (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply), (KeyCode.KeypadDivide, KeyboardKey.KpDivide), (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal),
        ]);
        return [.. table];
    }
}
