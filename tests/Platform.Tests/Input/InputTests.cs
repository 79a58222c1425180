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
    public void Every_action_has_a_key_and_a_gamepad_binding_and_no_key_serves_two_actions()
    {
        Assert.Equal(Enum.GetValues<InputAction>(), InputActions.Table.Select(b => b.action));
        Assert.All(InputActions.Table, b => Assert.True(b.keys.Length > 0 && b.buttons.Length > 0, $"{b.action}"));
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
}
