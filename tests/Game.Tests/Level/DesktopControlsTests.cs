/*
 * Plays the first level through simulated keys and checks what they do to the controller, its
 * panels and the time scale. The constructor loads the level, and xUnit constructs the class anew
 * for each test case, so each one begins with a freshly loaded scene. A test brings the HUD or a
 * prompt into the state it needs, presses, holds or taps keys through Host, lets frames run and
 * reads the result. Time.timeScale matters as much as the panels: it is 0 while a pause or prompt
 * holds the game and 1 when driving goes on.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Level;

public sealed class DesktopControlsTests : GameTest
{
    private TrainController controller = null!;

    public DesktopControlsTests()
    {
        // The scenes must be registered before one can be loaded by name, and the controller's
        // instance is read after the load that creates it.
        GameScenes.RegisterAll();
        Host.LoadScene("Level1");
        controller = TrainController.instance!;
        Host.Step();
    }

    [Fact]
    public void Holding_the_throttle_key_opens_the_slider_and_the_train_takes_the_throttle()
    {
        Host.PressKey(KeyCode.W);
        Host.RunSeconds(1f);
        Host.ReleaseKey(KeyCode.W);
        Host.Step();

        // One second of holding the key opens about half the throttle; the band leaves room for a
        // few frames more or less.
        Assert.InRange(controller.AccelSlider!.value, 0.45f, 0.55f);
        Assert.Equal(controller.AccelSlider.value, controller.Accel);

        Host.PressKey(KeyCode.S);
        // At the opening rate, half a throttle would close in about one second, so three leave a
        // margin and also show that the slider stops at 0.
        Host.RunSeconds(3f);
        Assert.Equal(0f, controller.AccelSlider.value);
    }

    /// <summary>Escape while driving pauses, as a way back from the drive; the panel shows even during a station's camera shot, which hides the HUD.</summary>
    [Theory]
    [InlineData(KeyCode.P, true)]
    [InlineData(KeyCode.Escape, true)]
    [InlineData(KeyCode.P, false)]
    public void The_pause_key_or_escape_opens_the_panel_and_back_closes_it(KeyCode key, bool hudShown)
    {
        // Both states are set explicitly, since the panel must open whether or not the HUD is up.
        if (hudShown)
            controller.ShowUI();
        else
            controller.HideUI();

        Host.TapKey(key);
        Assert.Equal(Gamestate.Paused, controller.State);
        Assert.True(controller.PausePanel!.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);

        // Escape opens the panel when driving and closes it when paused, so in the Escape case the
        // same key has to act both ways.
        Host.TapKey(KeyCode.Escape);
        Assert.Equal(Gamestate.Active, controller.State);
        Assert.False(controller.PausePanel.activeSelf);
    }

    /// <summary>
    /// On a slow machine the frame that opens the pause panel can last 0.3 s, and a second tap of P
    /// made during it comes with the next frame: the pause must end there, and give back the time
    /// scale of a prompt under it.
    /// </summary>
    [Theory]
    [InlineData("none", 1f)]
    [InlineData("brake", 0f)]
    [InlineData("tour", 0f)]
    public void Two_taps_of_pause_in_successive_frames_pause_and_resume(string prompt, float timeScaleAfter)
    {
        controller.ShowUI();
        var tour = EngineObject.FindObjectOfType<ComboHelp>(includeInactive: true)!;
        // The prompt goes up before the pause and stops time by itself, which makes the scale to
        // return to 0 instead of 1. With "none", nothing is opened.
        if (prompt == "brake")
            controller.ShowBrakeHelp();
        else if (prompt == "tour")
            tour.StartHelp();

        Host.QuickTapKey(KeyCode.P);
        Assert.Equal(Gamestate.Paused, controller.State);
        Host.QuickTapKey(KeyCode.P);
        Host.RunFrames(2);

        Assert.Equal(Gamestate.Active, controller.State);
        Assert.False(controller.PausePanel!.activeSelf);
        // Resuming must bring back the scale found when the pause began: setting it to 1 would let
        // the train run on under an open prompt.
        Assert.Equal(timeScaleAfter, Time.timeScale);
        // The prompt that was up must have survived both taps, and the other must not have
        // appeared.
        Assert.Equal((prompt == "brake", prompt == "tour"), (controller.BrakeHelp!.activeSelf, tour.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Return)]
    public void Escape_or_return_on_the_save_panel_keeps_driving(KeyCode key)
    {
        // Sets up by hand what an open save panel looks like: time stopped and the panel shown.
        Time.timeScale = 0f;
        controller.SavePannel!.SetActive(true);
        Host.Step();

        Host.TapKey(key);

        Assert.False(controller.SavePannel.activeSelf);
        Assert.Equal((Gamestate.Active, 1f), (controller.State, Time.timeScale));
        // Escape also pauses while driving, so one tap must not close this panel and open the
        // pause panel as well.
        Assert.False(controller.PausePanel!.activeSelf);
    }

    [Fact]
    public void The_pause_panel_lists_every_action_of_the_player_and_its_keys()
    {
        var keys = controller.PausePanel!.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.name == "Keys").text;
        // Checked in both directions: a player's action must be described in the text, and a
        // developer's must be missing from it.
        Assert.All(InputActions.Table, binding => Assert.Equal(!binding.developer, keys.Contains(binding.description, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_hud_shows_the_clock_from_the_level_file()
    {
        Host.RunSeconds(0.5f);
        // The level allows 600 seconds, so after half a second the clock has already left 10:00.
        Assert.Equal("9:59", controller.TimerText!.text);
    }

    [Fact]
    public void Brake_and_horn_act_while_their_keys_are_held()
    {
        // The slider starts open so that the brake can be seen to pull it back to 0.
        controller.AccelSlider!.value = 0.8f;
        Host.PressKey(KeyCode.Space);
        Host.PressKey(KeyCode.H);
        Host.RunFrames(3);
        Assert.Equal((true, 0f, true), (controller.Breaking, controller.AccelSlider.value, controller.soundingHorn));

        Host.ReleaseKey(KeyCode.Space);
        Host.ReleaseKey(KeyCode.H);
        Host.Step();
        Assert.Equal((false, false), (controller.Breaking, controller.soundingHorn));
    }

    [Fact]
    public void A_held_turn_key_chooses_the_side_until_it_is_let_go()
    {
        Host.PressKey(KeyCode.A);
        Host.Step();
        Assert.Equal((true, false), (controller.LeftTurn, controller.RightTurn));
        // D goes down and A comes up before the next step, so the side must change over within one
        // frame, with no trace of the left turn.
        Host.PressKey(KeyCode.D);
        Host.ReleaseKey(KeyCode.A);
        Host.Step();
        Assert.Equal((false, true), (controller.LeftTurn, controller.RightTurn));
        Host.ReleaseKey(KeyCode.D);
        Host.Step();
        Assert.Equal((false, false), (controller.LeftTurn, controller.RightTurn));
    }

    [Fact]
    public void Camera_and_door_keys_press_their_buttons_only_while_those_are_shown()
    {
        // A button under a hidden HUD is not active in the hierarchy, so the HUD has to be up for
        // the buttons' own switches to decide.
        controller.ShowUI();
        controller.CamButton!.SetActive(false);
        // With its button hidden the key does nothing and the view stays at FreeOrbit; the second
        // tap, with the button shown, moves on to EndCam.
        Host.TapKey(KeyCode.C);
        Assert.Equal(CamView.FreeOrbit, controller.CurCamView);
        controller.CamButton.SetActive(true);
        Host.TapKey(KeyCode.C);
        Assert.Equal(CamView.EndCam, controller.CurCamView);

        controller.DoorButton!.SetActive(false);
        Host.TapKey(KeyCode.E);
        // This log message is the sign that the door action ran. Its absence is checked before the
        // tap that should write it.
        Assert.DoesNotContain("Doooor", Log.Messages);
        controller.DoorButton.SetActive(true);
        Host.TapKey(KeyCode.E);
        Assert.Contains("Doooor", Log.Messages);
        // Using the door button also hides it.
        Assert.False(controller.DoorButton.activeSelf);
    }

    [Fact]
    public void In_the_cab_view_the_throttle_key_moves_the_cab_lever()
    {
        controller.CurCamView = CamView.DriveView;
        Host.PressKey(KeyCode.W);
        Host.RunFrames(120);
        Assert.True(controller.Accel > 0.1f, $"the lever opened the throttle to {controller.Accel}");
        // In this view the throttle comes from the lever: Accel rises while the HUD slider stays
        // at 0.
        Assert.Equal(0f, controller.AccelSlider!.value);
    }

    [Theory]
    [InlineData(KeyCode.Return, true)]
    [InlineData(KeyCode.Escape, false)]
    public void Enter_or_escape_presses_the_ok_of_a_prompt_that_stops_the_game_and_on_the_tour_enter_turns_the_page_and_escape_closes_it(KeyCode key, bool turnsThePage)
    {
        // On the way, with the HUD up, as the prompt zones find the driver.
        controller.ShowUI();
        controller.ShowBrakeHelp();
        Assert.Equal(0f, Time.timeScale);

        // On the brake prompt both keys do the same: they close it and start time again, and
        // Escape does not go on to pause the game.
        Host.TapKey(key);
        Assert.False(controller.BrakeHelp!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(Gamestate.Active, controller.State);

        var tour = EngineObject.FindObjectOfType<ComboHelp>(includeInactive: true)!;
        tour.StartHelp();
        Host.TapKey(key);
        // Return leaves the tour open on page 1 with time still stopped; Escape closes it on page
        // 0 and time runs again.
        Assert.Equal((turnsThePage, turnsThePage ? 1 : 0), (tour.gameObject.activeSelf, tour.CurHelp));
        Assert.Equal(turnsThePage ? 0f : 1f, Time.timeScale);
    }
}
