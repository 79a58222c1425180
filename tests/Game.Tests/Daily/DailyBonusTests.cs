using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Daily;

/// <summary>
/// The menu's streak bonus as a player meets it day after day: what is paid, when, and that neither a
/// clock, a zone, a month nor a run killed at the wrong moment pays a day twice or loses the streak.
/// </summary>
public sealed class DailyBonusTests : DailyTest
{
    private static DailyBonusScript Bonus => EngineObject.FindObjectOfType<DailyBonusScript>()!;

    private static bool PanelShown => Bonus.DailyBonusObj!.activeSelf;

    private static bool MenuShown => Bonus.MenuObj!.activeSelf;

    private Button ClaimButton => Bonus.TodayClaimBtn!.GetComponent<Button>()!;

    private bool started;

    /// <summary>Opens the menu at <paramref name="utc"/> in a fresh run (the first one, or one after the last ended).</summary>
    private void StartAt(string utc) => StartAt(At(utc));

    private void StartAt(DateTimeOffset utc)
    {
        Device.SetUtcNow(utc);
        if (started)
            NewRun();
        else
            StartShell();
        started = true;
        Open(Menu.SceneName);
        Host.RunSeconds(1f);
    }

    /// <summary>What the day's start pays once the player claims (0 when no panel shows).</summary>
    private int PlayAt(string utc) => PlayAt(At(utc));

    private int PlayAt(DateTimeOffset utc)
    {
        StartAt(utc);
        if (!PanelShown)
            return 0;
        var before = Money;
        Press(ClaimButton);
        Host.RunSeconds(DailyBonusScript.ClaimDelayS + 0.2f);
        return Money - before;
    }

    [Fact]
    public void A_first_run_shows_the_panel_in_place_of_the_menu_and_the_claim_pays_1000_and_gives_the_menu_back()
    {
        StartAt("2027-01-12 09:00");

        Assert.True(PanelShown);
        Assert.False(MenuShown);
        Assert.True(Bonus.TodayText[0].activeSelf);
        Assert.Equal(0, Money);

        Press(ClaimButton);
        Assert.True(Bonus.Right1!.activeSelf);
        Assert.Equal(1000, Money);
        Host.RunSeconds(DailyBonusScript.ClaimDelayS + 0.2f);

        Assert.False(PanelShown);
        Assert.True(MenuShown);
        Assert.Equal(0, StoredSettings.GetInt(StoredKeys.CallTheDailyBonus));
        Assert.Equal(1, StoredSettings.GetInt(StoredKeys.TempForMonth));
    }

    [Fact]
    public void Consecutive_days_pay_1000_more_each_day_up_to_7000_and_the_seventh_tile_counts_on()
    {
        var paid = new List<int>();
        var captions = new List<string>();
        for (var day = 0; day < 9; day++)
        {
            paid.Add(PlayAt($"2027-01-{12 + day:00} 09:00"));
            captions.Add(Bonus.DayText!.text);
        }

        Assert.Equal([1000, 2000, 3000, 4000, 5000, 6000, 7000, 7000, 7000], paid);
        Assert.Equal(["Day 7", "Day 7", "Day 7", "Day 7", "Day 7", "Day 7", "Day 7", "Day 8", "Day 9"], captions);
        Assert.Equal(9, StoredSettings.GetInt(StoredKeys.CurrentDayCount));
    }

    [Theory]
    [InlineData("2027-01-12 09:00", "2027-01-12 20:00", 0)] // the same day again pays nothing
    [InlineData("2027-01-12 09:00", "2027-01-13 09:00", 2000)] // the next day goes on
    [InlineData("2027-01-12 09:00", "2027-01-14 09:00", 1000)] // a missed day starts again
    [InlineData("2027-01-12 23:59", "2027-01-13 00:01", 2000)] // two minutes, but the next day
    [InlineData("2027-01-13 00:01", "2027-01-14 23:59", 2000)] // almost two days, but the next day
    [InlineData("2027-01-31 12:00", "2027-02-01 12:00", 2000)] // a month change keeps the streak
    [InlineData("2027-02-28 12:00", "2027-03-01 12:00", 2000)] // from a short month too
    [InlineData("2027-12-31 12:00", "2028-01-01 12:00", 2000)] // and a year change
    [InlineData("2027-01-12 09:00", "2027-01-11 09:00", 0)] // a clock set back owes nothing
    public void The_second_start_pays_by_the_calendar_day(string first, string second, int paid)
    {
        Assert.Equal(1000, PlayAt(first));

        Assert.Equal(paid, PlayAt(second));
    }

    [Fact]
    public void A_clock_set_back_and_put_right_keeps_the_streak_for_the_next_real_day()
    {
        PlayAt("2027-01-12 09:00");
        Assert.Equal(0, PlayAt("2027-01-10 09:00"));
        Assert.Equal(0, PlayAt("2027-01-12 18:00"));

        Assert.Equal(2000, PlayAt("2027-01-13 09:00"));
    }

    [Theory]
    [InlineData("America/Los_Angeles", "Asia/Tokyo")]
    [InlineData("Asia/Tokyo", "America/Los_Angeles")]
    public void Flying_across_time_zones_neither_pays_a_day_twice_nor_breaks_the_streak(string from, string to)
    {
        Device.SetLocalTimeZone(Zone(from));
        PlayAt("2027-01-12 20:00");
        Device.SetLocalTimeZone(Zone(to));

        // Eleven hours on, the local date has moved one way or the other; the day has not.
        Assert.Equal(0, PlayAt("2027-01-12 23:30"));
        Assert.Equal(2000, PlayAt("2027-01-13 23:30"));
        Assert.Equal(3000, PlayAt("2027-01-14 00:30"));
    }

    [Theory]
    [InlineData("2027-03-27 22:30", "2027-03-28 21:30")] // 23:30 on both evenings round the spring change
    [InlineData("2027-10-30 21:30", "2027-10-31 22:30")] // and round the autumn change
    public void A_summer_time_night_neither_breaks_the_streak_nor_pays_twice(string evening, string nextEvening)
    {
        Device.SetLocalTimeZone(Zone("Europe/Berlin"));
        PlayAt(evening);

        Assert.Equal(2000, PlayAt(nextEvening));
        // Past local midnight, still the same day.
        Assert.Equal(0, PlayAt(At(nextEvening).AddMinutes(60)));
    }

    [Fact]
    public void A_run_killed_while_the_panel_shows_pays_nothing_and_the_next_start_offers_the_same_day_once()
    {
        PlayAt("2027-01-12 09:00");
        StartAt("2027-01-13 09:00");
        Assert.True(PanelShown);

        StartAt("2027-01-13 09:05");

        Assert.True(PanelShown);
        Assert.Equal(1000, Money);
        Press(ClaimButton);
        Assert.Equal(3000, Money);
        Assert.Equal(2, StoredSettings.GetInt(StoredKeys.CurrentDayCount));
        Assert.Equal(3000, PlayAt("2027-01-14 09:00"));
    }

    [Fact]
    public void A_run_killed_between_the_claim_and_the_panel_closing_keeps_the_claim()
    {
        StartAt("2027-01-12 09:00");
        Press(ClaimButton);
        Host.RunSeconds(0.5f);

        StartAt("2027-01-12 09:01");

        Assert.False(PanelShown);
        Assert.Equal(1000, Money);
    }

    [Fact]
    public void A_double_click_on_claim_pays_once()
    {
        StartAt("2027-01-12 09:00");

        Press(ClaimButton);
        Press(ClaimButton);
        Bonus.DailyFunction(DailyBonusScript.ClaimButton);
        Bonus.ClaimBtnAction();
        Host.RunSeconds(DailyBonusScript.ClaimDelayS + 0.2f);

        Assert.Equal(1000, Money);
    }

    [Fact]
    public void Only_the_claim_buttons_argument_claims()
    {
        StartAt("2027-01-12 09:00");

        Bonus.DailyFunction("Close");
        Host.RunSeconds(DailyBonusScript.ClaimDelayS + 0.2f);

        Assert.True(PanelShown);
        Assert.Equal(0, Money);
    }

    [Fact]
    public void Return_claims_the_bonus_and_does_not_press_play_behind_the_panel()
    {
        StartAt("2027-01-12 09:00");

        Host.TapKey(KeyCode.Return);
        Host.RunSeconds(DailyBonusScript.ClaimDelayS + 0.2f);

        Assert.Equal(1000, Money);
        Assert.Equal(Menu.SceneName, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_sixth_day_moves_the_claim_button()
    {
        for (var day = 12; day < 17; day++)
            PlayAt($"2027-01-{day:00} 09:00");

        StartAt("2027-01-17 09:00");

        Assert.Equal(DailyBonusScript.DaySixClaimPosition, Bonus.TodayClaimBtn!.transform.localPosition);
        Assert.Equal(Bonus.Day6!.transform, Bonus.Day6.transform.parent!.GetChild(Bonus.Day6.transform.parent.childCount - 1));
    }

    [Theory]
    // Claimed offsets 0, 1 and 2 from the 12th: the 14th was the last day claimed, as streak day 3.
    [InlineData(0, 3, 3, "2027-01-15 09:00", 4000)]
    [InlineData(0, 3, 3, "2027-01-14 20:00", 0)]
    [InlineData(0, 3, 3, "2027-01-16 09:00", 1000)]
    // Shown and paid on the 15th as day 4 by the old version, never claimed: paid already.
    [InlineData(1, 3, 4, "2027-01-15 20:00", 0)]
    [InlineData(1, 3, 4, "2027-01-16 09:00", 5000)]
    public void A_streak_an_earlier_version_stored_goes_on(int pending, int offset, int count, string now, int paid)
    {
        StoredSettings.Commit(edit =>
        {
            edit.SetInt(StoredKeys.TempForMonth, 1);
            edit.SetInt(StoredKeys.MonthNumber, 1);
            edit.SetInt(StoredKeys.TotalDays, 12);
            edit.SetInt(StoredKeys.PreviousValue, offset);
            edit.SetInt(StoredKeys.DifferentDate, offset);
            edit.SetInt(StoredKeys.CurrentDayCount, count);
            edit.SetInt(StoredKeys.CallTheDailyBonus, pending);
        });

        Assert.Equal(paid, PlayAt(now));
    }
}
