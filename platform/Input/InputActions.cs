namespace Railwright.Platform.Input;

/// <summary>The one table of key and gamepad bindings for the player's actions.</summary>
public static class InputActions
{
    /// <summary>
    /// One action's keys and pad buttons; a <paramref name="shifted"/> binding's keys count only with
    /// Shift held. A <paramref name="developer"/> binding is for tuning the game, not for playing it:
    /// it has no pad button and the player's key lists leave it out.
    /// </summary>
    public readonly record struct Binding(InputAction action, KeyCode[] keys, GamepadButton[] buttons, string description, bool shifted = false, bool developer = false);

    public static IReadOnlyList<Binding> Table { get; } =
    [
        new(InputAction.ThrottleUp, [KeyCode.W, KeyCode.UpArrow], [GamepadButton.RightTrigger, GamepadButton.DPadUp], "open the throttle"),
        new(InputAction.ThrottleDown, [KeyCode.S, KeyCode.DownArrow], [GamepadButton.LeftTrigger, GamepadButton.DPadDown], "close the throttle"),
        new(InputAction.Brake, [KeyCode.Space], [GamepadButton.South], "brake (hold)"),
        new(InputAction.Horn, [KeyCode.H], [GamepadButton.North], "sound the horn (hold)"),
        new(InputAction.TurnLeft, [KeyCode.A, KeyCode.LeftArrow], [GamepadButton.DPadLeft], "take the left track at the next junction (hold)"),
        new(InputAction.TurnRight, [KeyCode.D, KeyCode.RightArrow], [GamepadButton.DPadRight], "take the right track at the next junction (hold)"),
        new(InputAction.Camera, [KeyCode.C], [GamepadButton.RightShoulder], "next camera view"),
        new(InputAction.Doors, [KeyCode.E], [GamepadButton.West], "open or close the doors"),
        new(InputAction.Pause, [KeyCode.P], [GamepadButton.Start], "pause"),
        new(InputAction.Back, [KeyCode.Escape], [GamepadButton.East], "close a panel or go back"),
        new(InputAction.Confirm, [KeyCode.Return, KeyCode.KeypadEnter], [GamepadButton.South], "press the chosen button, else the screen's own (Play, Select, a prompt's OK)"),
        new(InputAction.NextControl, [KeyCode.Tab], [GamepadButton.RightShoulder, GamepadButton.Select], "choose the next button on a screen"),
        new(InputAction.PreviousControl, [KeyCode.Tab], [GamepadButton.LeftShoulder], "choose the button before on a screen", shifted: true),
        new(InputAction.SkyTuning, [KeyCode.F8], [], "show or hide the sky's tuning panel", developer: true),
    ];

    // A key that a shifted binding also uses counts for its plain binding only without Shift.
    private static readonly HashSet<KeyCode> ShiftedKeys = [.. Table.Where(b => b.shifted).SelectMany(b => b.keys)];

    public static bool Held(InputAction action) =>
        Any(action, static key => Input.GetKey(key), static button => Input.GetGamepadButton(button));

    /// <summary>True in the frame in which any binding of the action went down.</summary>
    public static bool Pressed(InputAction action) =>
        Any(action, static key => Input.GetKeyDown(key), static button => Input.GetGamepadButtonDown(button));

    /// <summary>True in the frame in which the last held binding of the action was let go.</summary>
    public static bool Released(InputAction action) =>
        !Held(action) && Any(action, static key => Input.GetKeyUp(key), static button => Input.GetGamepadButtonUp(button));

    private static bool Any(InputAction action, Func<KeyCode, bool> keyTest, Func<GamepadButton, bool> buttonTest)
    {
        var binding = Table[(int)action];
        var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        foreach (var key in binding.keys)
        {
            var chordHolds = binding.shifted ? shift : !shift || !ShiftedKeys.Contains(key);
            if (chordHolds && keyTest(key))
                return true;
        }
        foreach (var button in binding.buttons)
        {
            if (buttonTest(button))
                return true;
        }
        return false;
    }
}
