/*
 * Plays a level to its results screen and checks two panels there: the rating offer after level 10
 * and the free gift. Finish, from the base class, brings up the results; the tests then let time
 * pass and click buttons at their centres. Store links go to a list instead of the platform, so a
 * test can see exactly what was opened.
 */
using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Results;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Rating;

/// <summary>The results screen's rating offer at its one stop after level 10, and its free gift.</summary>
public sealed class LevelCompleteRateTests : ResultTest
{
    private readonly List<string> opened = [];

    public LevelCompleteRateTests() => Application.SetUrlOpener(opened.Add);

    /// <summary>
    /// Hidden buttons are included, so a button is found even while its panel is closed; Single
    /// fails if the name is missing or used twice.
    /// </summary>
    private static Button ButtonIn(GameObject panel, string name) =>
        panel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.name == name);

    private void Press(Button button) => Host.Click(ScreenPoint.Centre(button.rectTransform));

    private static void StartHub()
    {
        var hub = new GameObject(PluginManager.ObjectName).AddComponent<PluginManager>();
        // The hub is disabled and set as the instance by hand, so it is there for the rating
        // button to call without a full hub start.
        hub.enabled = false;
        PluginManager.Instance = hub;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rate_at_the_level_10_stop_opens_the_games_store_page_through_the_hub(bool withHub)
    {
        StoredSettings.SetInt(StoredKeys.LevelsUnlocked, LevelComplete.RateStopLevels);
        Finish(LevelComplete.SceneName, level: 10, stars: 3);
        if (withHub)
            StartHub();
        Host.RunSeconds(1.5f);

        Press(ButtonIn(Complete.gameObject, "Next"));
        Assert.True(Complete.RatePanel!.activeSelf);
        Press(ButtonIn(Complete.RatePanel, "Rate"));

        // Without a hub the press must open nothing, and in both cases the player stays on the
        // results.
        Assert.Equal(withHub ? ["market://details?id=com.railwright.game"] : [], opened);
        Assert.Equal(LevelComplete.SceneName, Active);
    }

    [Fact]
    public void A_gift_won_during_the_level_is_handed_out_on_the_results_once_and_not_again_on_the_map()
    {
        FreeGiftCountDown.EnsureRunning();
        Host.Step();
        FreeGiftCountDown.FreeGiftWon = true;

        Finish(LevelComplete.SceneName, level: 1, stars: 3);
        // Read after Finish, so money earned by the level itself is already in the figure and only
        // the gift can raise it.
        var cash = StoredSettings.GetInt(StoredKeys.TotalMoney);
        Assert.True(Complete.FreeGift!.activeSelf);
        // The flag is cleared as soon as the panel shows, before the gift is collected, and this
        // keeps the map from offering it again.
        Assert.False(FreeGiftCountDown.FreeGiftWon);
        Host.RunSeconds(1.5f);

        var collect = ButtonIn(Complete.FreeGift, "Collect");
        Press(collect);
        // Closing once more after Collect must not pay again: the total may rise by FreeGiftCash
        // only once.
        Complete.CloseFreeGift();

        Assert.Equal(cash + LevelSelection.FreeGiftCash, StoredSettings.GetInt(StoredKeys.TotalMoney));
        Assert.False(Complete.FreeGift.activeSelf);
    }

    [Fact]
    public void No_gift_shows_on_the_results_before_one_is_won()
    {
        Finish(LevelComplete.SceneName, level: 1, stars: 3);

        Assert.False(Complete.FreeGift!.activeSelf);
    }
}
