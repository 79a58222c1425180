/*
 * Drives the engine's input through the test host and checks what Input and InputActions report
 * frame by frame. A test first makes device changes, with Host.PressKey, the pointer methods or
 * Host.Input, then calls Host.Step, and then reads the state, because key, touch and action
 * reports move on with the frame. Typed characters differ: they can be read before the step, which
 * clears them. The action tests also check the binding table in InputActions.Table.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Input;

// The folder's namespace would hide the engine's Input class.
using Input = Railwright.Platform.Input.Input;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void Down_and_up_last_one_frame_and_held_lasts_while_pressed()
    {
        Host.PressKey(KeyCode.W);
        Host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.W));
        Assert.True(Input.GetKey(KeyCode.W));
        Host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.W));
        Assert.True(Input.GetKey(KeyCode.W));
        Host.ReleaseKey(KeyCode.W);
        Host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.W));
        Host.Step();
        Assert.False(Input.GetKeyUp(KeyCode.W));
    }

    /// <summary>
    /// What the device did before each frame, and what the frames report, one change a frame. A frame's
    /// script: "p" a press since the frame before (one per letter), then "H" held now or "-" up. The
    /// report: "D" down, "U" up, "H" held, "-" up and unchanged.
    /// </summary>
    [Theory]
    [InlineData("H H - -", "D H U -")]
    [InlineData("p- - -", "D U -")]
    [InlineData("pp- - - - -", "D U D U -")]
    [InlineData("pH H -", "D H U")]
    [InlineData("H pH H -", "D U D U")]
    [InlineData("p- p- p- -", "D U D U")]
    [InlineData("ppH - - - -", "D U D U -")]
    [InlineData("pppppppp- - - - - -", "D U D U - -")]
    public void Presses_and_releases_between_frames_come_out_one_change_a_frame(string device, string reported)
    {
        // Presses that do not fit in one frame are handed on in later ones, but the backlog has a
        // limit: eight presses in one frame come out as two downs and two ups, then rest.
        var frames = new List<string>();
        foreach (var frame in device.Split(' '))
        {
            // One press is added for each leading p, and the last character alone sets the held
            // state. So "ppH" adds two presses and leaves the key held until the next frame's "-".
            foreach (var _ in frame.TakeWhile(c => c == 'p'))
                Host.Input.AddKeyPress(KeyCode.P);
            Host.Input.SetKey(KeyCode.P, frame[^1] == 'H');
            Host.Step();
            // Down and up are tested before held, because GetKey is also true in the frame a key
            // goes down.
            frames.Add(Input.GetKeyDown(KeyCode.P) ? "D" : Input.GetKeyUp(KeyCode.P) ? "U" : Input.GetKey(KeyCode.P) ? "H" : "-");
        }

        Assert.Equal(reported, string.Join(' ', frames));
    }

    [Fact]
    public void A_mouse_click_shorter_than_a_frame_is_a_touch_that_begins_and_then_ends()
    {
        var phases = new List<TouchPhase>();
        Host.Input.mousePosition = new Vector2(100f, 100f);
        // The press is added without the button being set as held, so it is already over when the
        // first frame runs. The touch still needs two frames, one to begin and one to end; the
        // third has none and adds nothing.
        Host.Input.AddMouseButtonPress(0);
        for (var frame = 0; frame < 3; frame++)
        {
            Host.Step();
            if (Input.touchCount == 1)
                phases.Add(Input.GetTouch(0).phase);
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
    }

    [Fact]
    public void The_mouse_doubles_as_one_finger_through_its_phases()
    {
        var phases = new List<TouchPhase>();
        void Record()
        {
            Host.Step();
            if (Input.touchCount == 1)
                phases.Add(Input.GetTouch(0).phase);
        }

        // Five frames give four phases: press, no movement, movement and release each give one,
        // and the last frame has no touch left to record.
        Host.PointerDown(new Vector2(100f, 100f));
        Record();
        Record();
        Host.PointerMove(new Vector2(140f, 90f));
        Record();
        Host.PointerUp();
        Record();
        Record();

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.Equal(0, Input.touchCount);
    }

    [Theory]
    [InlineData(InputAction.Brake, KeyCode.Space, GamepadButton.South)]
    [InlineData(InputAction.Horn, KeyCode.H, GamepadButton.North)]
    [InlineData(InputAction.Back, KeyCode.Escape, GamepadButton.East)]
    public void An_action_answers_to_its_key_and_its_gamepad_button(InputAction action, KeyCode key, GamepadButton button)
    {
        Host.PressKey(key);
        Host.Step();
        Assert.True(InputActions.Pressed(action));
        // The key goes up and the button goes down before the same step, so no frame sees the
        // action without a source. It counts as released once the last source lets go.
        Host.ReleaseKey(key);
        Host.Input.SetGamepadButton(button, true);
        Host.Step();
        Assert.True(InputActions.Held(action));
        Assert.False(InputActions.Released(action), "the gamepad still holds it");
        Host.Input.SetGamepadButton(button, false);
        Host.Step();
        Assert.True(InputActions.Released(action));
    }

    [Fact]
    public void Every_action_has_a_key_each_of_the_player_s_a_gamepad_binding_too_and_no_key_serves_two_actions()
    {
        // The table must hold one row for each action, in the order of the enum's values, so a new
        // action needs its row in the matching place.
        Assert.Equal(Enum.GetValues<InputAction>(), InputActions.Table.Select(b => b.action));
        // The comparison binds tighter than the "and": a developer action must have a key and no
        // button, any other action both.
        Assert.All(InputActions.Table, b => Assert.True(b.keys.Length > 0 && b.buttons.Length > 0 != b.developer, $"{b.action}"));
        // Shift is part of what must be unique, so Tab may stand in two rows if one is shifted and
        // the other is not.
        var chords = InputActions.Table.SelectMany(b => b.keys.Select(key => (key, b.shifted))).ToList();
        Assert.Equal(chords.Count, chords.Distinct().Count());
    }

    [Theory]
    [InlineData(false, InputAction.NextControl, InputAction.PreviousControl)]
    [InlineData(true, InputAction.PreviousControl, InputAction.NextControl)]
    public void Shift_chooses_between_the_two_actions_of_one_key(bool shift, InputAction answers, InputAction silent)
    {
        if (shift)
            Host.PressKey(KeyCode.LeftShift);
        Host.PressKey(KeyCode.Tab);
        Host.Step();
        Assert.True(InputActions.Pressed(answers));
        Assert.False(InputActions.Pressed(silent));
    }

    [Fact]
    public void Typed_characters_last_one_frame_and_a_taken_key_is_down_for_no_one_else()
    {
        Host.Type("Zug 1");
        Assert.Equal("Zug 1", Input.inputString);
        Host.Step();
        Assert.Equal("", Input.inputString);
        // Of 100 characters in one frame 64 are kept. They are all alike, so this does not show
        // which ones.
        Host.Type(new string('x', 100));
        Assert.Equal(new string('x', 64), Input.inputString);

        Host.PressKey(KeyCode.Escape);
        Host.Step();
        // Taking the key uses up its down report for the rest of the frame, for a second take as
        // well, but leaves the key held.
        Assert.True(Input.TakeKeyDown(KeyCode.Escape));
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.False(Input.TakeKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
    }
}
