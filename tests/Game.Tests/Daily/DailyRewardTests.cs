/*
 * Visits the level map at chosen hours after a fixed first visit and checks which cycle day the
 * reward panel shows and what a claim pays. VisitAt moves the clock and then reloads the map, so
 * the panel works out its day afresh. Claim presses the panel's default button and waits until the
 * panel has hidden. State passes between visits through the stored settings, and the clock is a
 * static that the constructor replaces before any scene opens.
 */
using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Selection;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Daily;

/// <summary>
/// The seven-day panel on the level map: a cycle day is 24 hours, a day's coins are claimed once, two
/// days away start the cycle again, and neither a zone, a clock set back nor the streak bonus moves it.
/// </summary>
public sealed class DailyRewardTests : SelectionTest
{
    private static readonly DateTimeOffset FirstVisit = new(2027, 1, 12, 9, 0, 0, TimeSpan.Zero);

    private readonly DeviceClock device = new(FirstVisit);

    public DailyRewardTests() => PluginManager.Clock = device;

    /// <summary>
    /// A claimed panel is inactive, so the search has to include inactive objects. Single also
    /// fails the test if the scene holds no panel or more than one.
    /// </summary>
    private static DailyRewardNew1 Panel => EngineObject.FindObjectsOfType<DailyRewardNew1>(includeInactive: true).Single();

    private static bool Shown => Panel.gameObject.activeSelf;

    private static int Coins => StoredSettings.GetInt(StoredKeys.TotalCoins);

    private static int CycleDay => StoredSettings.GetInt(DailyRewardNew1.CycleDayKey);

    /// <summary>Opens the map at <paramref name="hours"/> after the first visit.</summary>
    private void VisitAt(double hours)
    {
        // The clock is set before the scenes open because the panel judges the day by it. Going
        // through the menu makes the map load again even when it is already the open scene.
        device.SetUtcNow(FirstVisit.AddHours(hours));
        Open("Menu");
        Open(LevelSelection.SceneName);
    }

    private void Claim()
    {
        Press(Panel.GetComponent<ScreenKeys>()!.defaultButton!);
        Host.RunSeconds(DailyRewardNew1.HideDelayS + 0.1f);
    }

    [Fact]
    public void The_first_visit_shows_day_one_lit_and_claim_adds_its_coins_marks_it_and_closes_the_panel()
    {
        VisitAt(0);

        Assert.True(Shown);
        Assert.Equal(1f, Panel.daytex[0].color.a);
        Assert.True(Panel.daytex[1].color.a < 1f);
        Assert.Equal(Panel.TodayPos[0].transform, Panel.today!.transform.parent);
        Press(Panel.GetComponent<ScreenKeys>()!.defaultButton!);
        // The second press comes before the panel has hidden, and the coins must still equal one
        // day's pay.
        Press(Panel.GetComponent<ScreenKeys>()!.defaultButton!);

        Assert.Equal(Panel.totalcoinsadded[0], Coins);
        Assert.Equal(Panel.CheckPos[0].transform, Panel.checkMark!.transform.parent);
        Assert.True(Panel.checkMark.gameObject.activeSelf);
        Host.RunSeconds(DailyRewardNew1.HideDelayS + 0.1f);
        Assert.False(Shown);
        Assert.Equal(1, StoredSettings.GetInt(StoredKeys.RewardClaimed));
    }

    /// <summary>
    /// Whole days are counted by rounding down: 10 h is 0 and keeps day 1, 30 h and 47.9 h are 1
    /// and lead to day 2, and 50 h is 2 and restarts at day 1. A restart also counts as a new day,
    /// so IsnewDay is true there.
    /// </summary>
    [Theory]
    [InlineData(10, 1, false)] // the same cycle day, claimed
    [InlineData(30, 2, true)] // one day on
    [InlineData(47.9, 2, true)] // still one whole day
    [InlineData(50, 1, true)] // two days away: the cycle starts again
    public void A_visit_after_the_first_claim_keeps_moves_on_or_restarts_the_cycle_by_whole_days(double hours, int day, bool shown)
    {
        VisitAt(0);
        Claim();

        VisitAt(hours);

        Assert.Equal((day, shown), (CycleDay, Shown));
        Assert.Equal(day, DailyRewardNew1.totaldays);
        Assert.Equal(hours >= 24, DailyRewardNew1.IsnewDay);
    }

    [Fact]
    public void Seven_days_in_a_row_pay_every_tile_once_and_the_eighth_day_starts_again_at_one()
    {
        for (var day = 0; day < 7; day++)
        {
            // Visits 25 hours apart are one whole day apart each time, so the cycle advances
            // without a restart.
            VisitAt(day * 25);
            Assert.Equal(day + 1, CycleDay);
            Claim();
        }
        var coins = Coins;

        VisitAt(7 * 25);

        Assert.Equal(Panel.totalcoinsadded.Sum(), coins);
        Assert.Equal(1, CycleDay);
        Assert.True(Shown);
    }

    [Fact]
    public void A_day_begun_in_one_time_zone_lasts_24_hours_in_another()
    {
        device.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("America/Los_Angeles"));
        VisitAt(0);
        Claim();
        device.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo"));

        // 40 hours later; read as wall-clock times the two would be 57 hours apart.
        VisitAt(40);

        // The real gap of 40 hours is one whole day. Taken as 57 hours it would be two, and the
        // cycle would restart at day 1.
        Assert.Equal(2, CycleDay);
    }

    [Fact]
    public void A_date_an_earlier_version_wrote_without_an_offset_reads_as_local_time()
    {
        device.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin"));
        StoredSettings.Commit(edit =>
        {
            edit.SetInt(StoredKeys.Dailyy7, 1);
            edit.SetInt(DailyRewardNew1.CycleDayKey, 3);
            edit.SetInt(StoredKeys.RewardClaimed, 1);
            // Berlin is an hour ahead of UTC in January, so this is 09:00 UTC, the moment of the
            // first visit. Read as UTC it would lie an hour later, and the visit at 24.5 h would
            // still fall on day 3.
            edit.SetString(StoredKeys.PlayDate, "2027-01-12T10:00:00");
        });

        VisitAt(23.5);
        Assert.Equal((3, false), (CycleDay, Shown));
        VisitAt(24.5);
        Assert.Equal((4, true), (CycleDay, Shown));
    }

    /// <summary>
    /// Neither date can be turned into UTC: Tokyo's nine hours would go back before year 1, and Los
    /// Angeles's eight would run past year 9999. The panel must then log no error and keep the
    /// stored day and claim.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01T00:00:00", "Asia/Tokyo")]
    [InlineData("9999-12-31T23:59:59", "America/Los_Angeles")]
    public void A_date_without_an_offset_at_the_ends_of_the_calendar_reads_as_no_date(string stored, string zone)
    {
        device.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById(zone));
        StoredSettings.Commit(edit =>
        {
            edit.SetInt(StoredKeys.Dailyy7, 1);
            edit.SetInt(DailyRewardNew1.CycleDayKey, 3);
            edit.SetInt(StoredKeys.RewardClaimed, 1);
            edit.SetString(StoredKeys.PlayDate, stored);
        });

        VisitAt(1);

        Assert.Empty(Log.Errors);
        Assert.Equal((3, false), (CycleDay, Shown));
    }

    [Fact]
    public void A_clock_set_back_keeps_the_claim_and_the_cycle_moves_on_a_day_after_it()
    {
        VisitAt(0);
        Claim();

        VisitAt(-72);
        Assert.Equal((1, false), (CycleDay, Shown));

        // This is 25 hours after the set-back visit but still 47 hours before the first one, so
        // the day can only advance if the count restarts from the set-back time.
        VisitAt(-72 + 25);
        Assert.Equal((2, true), (CycleDay, Shown));
    }

    [Fact]
    public void The_panel_keeps_its_day_apart_from_the_streak_bonus()
    {
        // TotalDays belongs to the streak bonus. A value of 12, which no cycle day reaches, shows
        // whether the panel reads or overwrites it.
        StoredSettings.SetInt(StoredKeys.TotalDays, 12);

        VisitAt(0);
        Claim();
        VisitAt(30);

        Assert.Equal(12, StoredSettings.GetInt(StoredKeys.TotalDays));
        Assert.Equal(2, CycleDay);
        Assert.Equal("On", StoredSettings.GetString(StoredKeys.Chalenge));
    }
}
