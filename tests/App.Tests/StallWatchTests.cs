using Railwright.Game.Level;
using Railwright.Game.Shell;

namespace Railwright.App.Tests;

/// <summary>An autoplayed run that stands stuck is stopped within a minute of game time, naming where it stood.</summary>
public sealed class StallWatchTests : AppTest
{
    [Theory]
    [InlineData("Level1", "Level1 (state Active")]
    [InlineData(Menu.SceneName, "the Menu screen")]
    public void A_run_stuck_for_a_minute_is_stopped_with_the_scene_it_stood_on(string scene, string named)
    {
        AppScenes.PrepareStart(scene);
        using var autoplay = new Autoplay();
        Host.LoadScene(scene);
        RunSeconds(0.1f);
        Freeze();

        RunSeconds(StallWatch.LimitS + 2f);

        Assert.True(Application.isQuitting, "the watch did not stop the run");
        Assert.StartsWith(named, autoplay.stuckOn, StringComparison.Ordinal);
        Assert.Contains("stuck for 60 s", autoplay.stuckReport, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_that_moves_on_is_not_stopped_before_its_end()
    {
        AppScenes.PrepareStart("Level1");
        using var autoplay = new Autoplay();
        Host.LoadScene("Level1");

        RunSeconds(StallWatch.LimitS * 3f);

        Assert.Null(autoplay.stuckOn);
        Assert.False(Application.isQuitting);
        Assert.InRange(autoplay.longestStill.seconds, 0.1f, StallWatch.LimitS / 2f);
    }

    // What a driver that stopped driving leaves behind: the level's autopilot, or the shell's pilot, switched off.
    private static void Freeze()
    {
        if (EngineObject.FindObjectOfType<AutoPilot>() is { } driver)
            driver.enabled = false;
        else
            EngineObject.FindObjectOfType<ShellPilot>()!.enabled = false;
    }
}
