/*
 * Opens the loading screen through the scene manager and follows it frame by frame to the scene it
 * leads to. The static Loading.LevelToGO must be set before the screen opens, as it names the
 * destination; a name that is not registered ends at the menu.
 */
using Railwright.Game.Content;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Shell;

public sealed class LoadingTests : ShellTest
{
    public LoadingTests()
    {
        ShellScenes.RegisterAll();
        // A bare object stands for the level, so the load has a target without building a real
        // one.
        SceneManager.Register("Level7", () => new GameObject("GameManager"), GameScenes.LevelIndexBase + 7);
    }

    private static Loading Screen => EngineObject.FindObjectOfType<Loading>()!;

    [Fact]
    public void The_bar_fills_a_step_a_frame_and_the_level_opens_on_the_step_after_it_is_full()
    {
        Loading.LevelToGO = "Level7";
        Open(Loading.SceneName);
        var bar = Screen.Bar!;

        // Opening has already taken the first step. Steps - 2 frames then bring the value to Steps
        // - 1, one more fills the bar, and the next opens the level.
        Assert.Equal((1, 0.01f), (Screen.value, bar.fillAmount));
        Host.RunFrames(Loading.Steps - 2);
        Assert.Equal(Loading.SceneName, SceneManager.GetActiveScene().name);
        Host.Step();
        Assert.Equal((Loading.Steps, 1f), (Screen.value, bar.fillAmount));
        Assert.Equal(Loading.SceneName, SceneManager.GetActiveScene().name);

        Host.Step();
        Assert.Equal("Level7", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Every_visit_shows_one_of_the_three_tips_picked_afresh()
    {
        Loading.LevelToGO = "Level7";
        var seen = new HashSet<string>();
        // If the three tips are equally likely, the chance that 60 visits miss one is below one in
        // a billion.
        for (var visit = 0; visit < 60; visit++)
        {
            Open(Loading.SceneName);
            seen.Add(Screen.infotext!.text);
        }

        Assert.Equal(Loading.Tips.ToHashSet(), seen);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Level99")]
    public void A_screen_opened_without_a_known_level_goes_back_to_the_menu_with_an_error(string levelToGo)
    {
        Loading.LevelToGO = levelToGo;
        Open(Loading.SceneName);

        // The load is tried on frame number Steps after opening; the extra frame leaves room for
        // the menu to replace the screen.
        Host.RunFrames(Loading.Steps + 1);

        Assert.Equal(Menu.SceneName, SceneManager.GetActiveScene().name);
        Assert.Contains(Log.Errors, e => e.Contains($"no scene named '{levelToGo}'", StringComparison.Ordinal));
    }
}
