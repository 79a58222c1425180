namespace Railwright.Window.Tests;

/// <summary>
/// The shell's screens in the window: the menu over its title scene, the train showroom, the level map
/// with the newest level's objective, the loading screen on the way into a level, and both result screens after a level driven by the autopilot.
/// </summary>
public sealed class ShellWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test has its own GameShots,
    /// disposed when it ends.
    /// </summary>
    private readonly GameShots shots = new();

    internal static bool Green((int r, int g, int b) p) => p.g > 150 && p.g > p.r + 80 && p.g > p.b + 60;

    internal static bool Orange((int r, int g, int b) p) => p.r > 220 && p.g is > 130 and < 190 && p.b < 80;

    private static bool Gold((int r, int g, int b) p) => p.r > 220 && p.g > 170 && p.b < 90;

    private static bool Red((int r, int g, int b) p) => p.r > 200 && p.g < 80 && p.b < 70;

    /// <summary>
    /// The cap on red keeps paler blues out: (150, 190, 230) passes Sky but fails here.
    /// </summary>
    private static bool ButtonBlue((int r, int g, int b) p) => p.b > 180 && p.r < 80 && p.g is > 80 and < 140;

    /// <summary>A fresh install's menu opens on the day's bonus, in place of the menu's buttons (the menu itself is pinned by the headless menu tests).</summary>
    [WindowFact]
    public void A_fresh_menu_opens_on_the_daily_bonus_with_its_tiles_and_claim_over_the_title_scene()
    {
        var shot = shots.Screen("menu.png", "Menu", frames: 300);

        Assert.True(shot.Share(Orange, 0.2f, 0.12f, 0.8f, 0.2f) > 0.6f, "the panel's band");
        Assert.True(shot.Share(Gold, 0.12f, 0.25f, 0.55f, 0.7f) > 0.02f, "the tiles' coins");
        Assert.True(shot.Share(Green, 0.25f, 0.77f, 0.42f, 0.83f) > 0.6f, "the Claim button");
    }

    [WindowFact]
    public void The_train_showroom_shows_the_first_train_with_its_select_button()
    {
        var shot = shots.Screen("train-selection.png", "TrainSelection", frames: 120);

        Assert.True(shot.Share(Green, 0.42f, 0.86f, 0.58f, 0.94f) > 0.6f, "the Select button");
        Assert.True(shot.Share(p => p.r > 80 && p.r > p.g * 2 && p.r > p.b * 2) > 0.02f, "the red train");
        Assert.True(shot.Share(LevelWindowTests.Sky) > 0.1f, "the sky");
    }

    /// <summary>A fresh install's level map opens on the seven-day reward, over the newest level's objective (the map itself is pinned by the headless map tests).</summary>
    [WindowFact]
    public void A_fresh_level_map_opens_on_the_seven_day_reward()
    {
        var shot = shots.Screen("level-map.png", "LevelSelection", frames: 90);

        Assert.True(shot.Share(Orange, 0.2f, 0.23f, 0.8f, 0.3f) > 0.6f, "the panel's band");
        Assert.True(shot.Share(Gold, 0.14f, 0.4f, 0.86f, 0.55f) > 0.02f, "the tiles' coins");
        Assert.True(shot.Share(Green, 0.42f, 0.67f, 0.58f, 0.73f) > 0.6f, "the Claim button");
    }

    [WindowFact]
    public void On_the_way_from_the_map_to_the_level_the_loading_bar_fills_under_the_title()
    {
        // The pilot claims a fresh install's daily bonus and seven-day reward on the way.
        var shot = shots.Autoplay("loading.png", 11.7f);

        Assert.True(shot.Share(Orange, 0.25f, 0.24f, 0.75f, 0.33f) > 0.15f, "the title");
        Assert.True(shot.Share(Gold, 0.23f, 0.52f, 0.5f, 0.55f) > 0.6f, "the bar's filled part");
    }

    [WindowFact]
    public void A_level_finished_by_the_autopilot_ends_on_three_gold_stars()
    {
        // The moment is 1.5 after the drop-off shot that LevelWindowTests takes at 314.5 in the
        // same level.
        var shot = shots.Level("level-complete.png", "Level1", 316f, "--frames", "240");

        Assert.True(shot.Share(Green, 0.2f, 0.13f, 0.8f, 0.23f) > 0.6f, "the green heading");
        Assert.True(shot.Share(Gold, 0.32f, 0.4f, 0.68f, 0.53f) > 0.08f, "the stars");
    }

    [WindowFact]
    public void A_level_lost_to_the_barricade_ends_on_the_crash_text()
    {
        var shot = shots.Level("level-fail.png", "Level2", 108f, "--mistake", "other-branch", "--frames", "120");

        Assert.True(shot.Share(Red, 0.2f, 0.13f, 0.8f, 0.23f) > 0.6f, "the red heading");
        Assert.True(shot.Share(Gold, 0.33f, 0.3f, 0.67f, 0.35f) > 0.1f, "the cause");
    }

    public void Dispose() => shots.Dispose();
}
