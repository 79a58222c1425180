using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform;

namespace Railwright.Game.Tests.Level;

public sealed class DesktopControlsTests : GameTest
{
    private TrainController controller = null!;

    public DesktopControlsTests()
    {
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

        Assert.InRange(controller.AccelSlider!.value, 0.45f, 0.55f);
        Assert.Equal(controller.AccelSlider.value, controller.Accel);

        Host.PressKey(KeyCode.S);
        Host.RunSeconds(3f);
        Assert.Equal(0f, controller.AccelSlider.value);
    }

    [Fact]
    public void The_pause_key_opens_the_panel_and_back_closes_it()
    {
        Host.TapKey(KeyCode.P);
        Assert.Equal(Gamestate.Paused, controller.State);
        Assert.True(controller.PausePanel!.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        Host.TapKey(KeyCode.Escape);
        Assert.Equal(Gamestate.Active, controller.State);
        Assert.False(controller.PausePanel.activeSelf);
    }

    [Fact]
    public void The_pause_panel_lists_every_action_and_its_keys()
    {
        var keys = controller.PausePanel!.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.name == "Keys").text;
        Assert.All(InputActions.Table, binding => Assert.Contains(binding.description, keys, StringComparison.Ordinal));
    }

    [Fact]
    public void The_hud_shows_the_clock_from_the_level_file()
    {
        Host.RunSeconds(0.5f);
        Assert.Equal("9:59", controller.TimerText!.text);
    }
}
