/*
 * Tests the ten-minute countdown from both ends: the count on its own, and the level map that
 * shows it and pays its gift. A test starts the count, lets host time pass, then opens the map if
 * it needs one and reads the text, the flags or the stored money. The count lives on when the
 * scene changes, so it can run before the map opens. A win reaches the map through FreeGiftWon,
 * which is already cleared once the map stands open.
 */
using Railwright.Game.Shell;
using Railwright.Game.Tests.Selection;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Daily;

/// <summary>The ten-minute countdown of the run, and the gift it wins on the level map.</summary>
public sealed class FreeGiftTests : SelectionTest
{
    private static FreeGiftCountDown Count => FreeGiftCountDown.instance!;

    private static LevelSelection Map => EngineObject.FindObjectOfType<LevelSelection>()!;

    private static int Money => StoredSettings.GetInt(StoredKeys.TotalMoney);

    private void StartCount()
    {
        FreeGiftCountDown.EnsureRunning();
        Host.Step();
    }

    private void OpenMap()
    {
        // Without this the seven-day panel would open over the map and set Blocked, which the gift
        // tests need to see moved by the gift alone.
        DailyRewardsTaken.Today();
        Open(LevelSelection.SceneName);
    }

    /// <summary>
    /// The extra 0.2 s keeps each check clear of the tick itself. 55 ticks leave 545 s, shown as
    /// 9:05; at 601.2 s the count has started over while the win still stands.
    /// </summary>
    [Theory]
    [InlineData(1.2f, "9:59", false)]
    [InlineData(55.2f, "9:05", false)]
    [InlineData(599.2f, "0:01", false)]
    [InlineData(600.2f, "0:00", true)]
    [InlineData(601.2f, "9:59", true)]
    public void The_count_runs_down_from_ten_minutes_and_wins_the_gift_on_the_tick_that_shows_0_00(float seconds, string shown, bool won)
    {
        StartCount();

        Host.RunSeconds(seconds);

        Assert.Equal((shown, won), (Count.TimeText, FreeGiftCountDown.FreeGiftWon));
    }

    [Fact]
    public void There_is_one_count_however_often_it_is_asked_for_or_restarted()
    {
        StartCount();
        FreeGiftCountDown.EnsureRunning();
        var second = new GameObject("Second").AddComponent<FreeGiftCountDown>();
        Host.RunSeconds(3.1f);

        Count.StopCounter();
        Count.StartCounter();
        Count.StartCounter();
        // Ten ticks after the restart must leave 9:50: a count resumed from before the stop would
        // show less, and two starts ticking together would show 9:40.
        Host.RunSeconds(10.1f);

        Assert.True(second.isDestroyed);
        Assert.Single(EngineObject.FindObjectsOfType<FreeGiftCountDown>(includeInactive: true));
        Assert.Equal("9:50", Count.TimeText);
    }

    [Fact]
    public void Stopping_shows_0_00_and_ends_the_count_without_winning()
    {
        StartCount();
        Host.RunSeconds(5.1f);

        Count.StopCounter();
        // 700 s is longer than a whole count, so one that was still running would have won by now.
        Host.RunSeconds(700f);

        Assert.Equal("0:00", Count.TimeText);
        Assert.False(FreeGiftCountDown.FreeGiftWon);
        Assert.Contains("Nocount", Log.Messages);
    }

    [Fact]
    public void The_map_shows_the_time_left_at_the_top_and_no_gift_before_it_is_won()
    {
        StartCount();
        Host.RunSeconds(2.1f);

        OpenMap();
        Host.RunSeconds(1f);

        // 2.1 s before the map and 1 s on it make three ticks, so opening the map did not restart
        // the count.
        Assert.Equal("9:57", Map.TimerGui!.text);
        Assert.False(Map.FreeGift!.activeSelf);
        Assert.False(Map.Blocked);
    }

    [Fact]
    public void A_map_that_is_the_runs_first_scene_shows_the_time_from_its_first_frame()
    {
        // No frame is stepped here, unlike in StartCount, so the count has not ticked when the map
        // opens.
        FreeGiftCountDown.EnsureRunning();

        OpenMap();

        Assert.Equal("10:00", Map.TimerGui!.text);
        Host.RunSeconds(1.1f);
        Assert.Equal("9:59", Map.TimerGui.text);
    }

    [Fact]
    public void A_won_gift_shows_on_the_map_holds_the_map_and_claim_pays_500_once_as_the_count_starts_over()
    {
        StartCount();
        Host.RunSeconds(600.2f);
        StoredSettings.SetInt(StoredKeys.TotalMoney, 40);

        OpenMap();

        Assert.True(Map.FreeGift!.activeSelf);
        Assert.True(Map.Blocked);
        Assert.False(FreeGiftCountDown.FreeGiftWon);
        Assert.Equal("10:00", Map.TimerGui!.text);
        var level = Map.ChosenLevel;
        Map.StepChoice(1);
        Assert.Equal(level, Map.ChosenLevel);

        Host.RunSeconds(1.2f);
        var claim = Map.freeClaim!.GetComponent<Button>()!;
        Press(claim);
        Press(claim);
        // Three claims in all, two by button and one by direct call, yet 40 + 500 = 540 shows that
        // one paid.
        Map.ClaimFreeGift();

        Assert.Equal(540, Money);
        Assert.False(Map.FreeGift.activeSelf);
        Assert.False(Map.Blocked);
    }

    [Fact]
    public void The_map_with_the_count_ticking_allocates_nothing_a_frame()
    {
        StartCount();
        OpenMap();

        Assert.Equal(0, IdleAllocationPerFrame(frames: 600));
        Assert.NotEqual("10:00", Map.TimerGui!.text);
    }

    [Fact]
    public void The_seven_day_panel_holds_the_map_until_it_is_claimed_and_gone()
    {
        // Opened without OpenMap, so today's reward is still unclaimed and its panel appears.
        Open(LevelSelection.SceneName);
        var reward = EngineObject.FindObjectOfType<DailyRewardNew1>()!;
        Assert.True(Map.Blocked);

        reward.ClaimBtn();
        Host.RunSeconds(DailyRewardNew1.HideDelayS + 0.1f);

        Assert.False(Map.Blocked);
    }
}
