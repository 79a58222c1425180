/*
 * Checks what the two result screens pay, unlock, show and lead to. Each test seeds the stored
 * settings it depends on, opens a screen through Finish with a run behind it, and then lets time
 * pass or taps keys through Host. What follows is read from the settings, the screen's texts and
 * the active scene. Settings last from one Finish to the next within a test, and the tests of
 * repeated wins and of the rating rely on that.
 */
using Railwright.Game.Level;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Results;

public sealed class ResultsTests : ResultTest
{
    [Fact]
    public void A_win_pays_the_stars_share_into_the_cash_and_shows_the_stars_one_by_one_with_the_xp_and_reward()
    {
        StoredSettings.SetInt(StoredKeys.TotalMoney, 500);
        Finish(LevelComplete.SceneName, level: 2, stars: 2, xp: 350);

        Assert.Equal(500 + 975, StoredSettings.GetInt(StoredKeys.TotalMoney));
        Assert.Equal((": 350", ": 975"), (Complete.XPText!.text, Complete.RewardText!.text));
        // The stars are hidden at first and appear with time: one by 0.55 s, the second by 0.85 s.
        Assert.All(Complete.Stars, s => Assert.False(s.activeSelf));
        Host.RunSeconds(0.55f);
        Assert.Equal([true, false, false], Complete.Stars.Select(s => s.activeSelf));
        Host.RunSeconds(0.3f);
        Assert.Equal([true, true, false], Complete.Stars.Select(s => s.activeSelf));
        // The long wait shows that the third star stays away because it was not earned, and is not
        // just late.
        Host.RunSeconds(2f);
        Assert.False(Complete.Stars[2].activeSelf);
    }

    /// <summary>
    /// The middle row replays level 2 while 3 is open and must leave the count at 3; the other rows
    /// win the newest level and add one.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(2, 3, 3)]
    [InlineData(15, 15, 16)]
    public void Only_a_win_of_the_newest_level_as_levelclicked_names_it_unlocks_the_next(int clicked, int unlocked, int after)
    {
        StoredSettings.SetInt(StoredKeys.LevelClicked, clicked);
        StoredSettings.SetInt(StoredKeys.LevelsUnlocked, unlocked);

        Finish(LevelComplete.SceneName, level: clicked, stars: 3);

        Assert.Equal(after, StoredSettings.GetInt(StoredKeys.LevelsUnlocked));
        // The message must be logged exactly when the count changed, so a win that unlocks nothing
        // must not log it.
        Assert.Equal(after != unlocked, Log.Messages.Contains("Increase Level"));
    }

    [Fact]
    public void Winning_the_same_level_again_unlocks_nothing_more_and_keeps_its_best_stars()
    {
        StoredSettings.SetInt(StoredKeys.LevelClicked, 4);
        StoredSettings.SetInt(StoredKeys.LevelsUnlocked, 4);
        Finish(LevelComplete.SceneName, level: 4, stars: 2);
        // A worse result must not lower the stored 2 stars, and level 4 is no longer the newest,
        // so the count stays at 5. Index 3 holds level 4.
        Finish(LevelComplete.SceneName, level: 4, stars: 1);
        Assert.Equal((5, 2), (StoredSettings.GetInt(StoredKeys.LevelsUnlocked), StarsSaved.Load()[3]));

        Finish(LevelComplete.SceneName, level: 4, stars: 3);

        Assert.Equal((5, 3), (StoredSettings.GetInt(StoredKeys.LevelsUnlocked), StarsSaved.Load()[3]));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void Next_stops_once_for_the_rating_when_ten_levels_were_open_then_goes_to_train_selection(int unlocked, bool stops)
    {
        StoredSettings.SetInt(StoredKeys.LevelsUnlocked, unlocked);
        Finish(LevelComplete.SceneName, level: 1, stars: 3);

        // Return presses Next without any Tab before it. With 10 levels open the scene stays and
        // the rating panel appears; with 9 it moves on at once.
        Host.TapKey(KeyCode.Return);
        Assert.Equal(stops ? LevelComplete.SceneName : Menu.NextScene, Active);
        Assert.Equal(stops, StoredSettings.HasKey(StoredKeys.Rate));
        if (!stops)
            return;
        Assert.True(Complete.RatePanel!.activeSelf);
        // Escape on the open panel goes on to train selection, not to the menu as it does on the
        // bare screen.
        Host.TapKey(KeyCode.Escape);
        Assert.Equal(Menu.NextScene, Active);

        Finish(LevelComplete.SceneName, level: 1, stars: 3);
        // The Rate key is stored by now, so Next no longer stops. It is called directly here, and
        // the step lets the scene change take effect.
        Complete.NextLevel();
        Host.Step();
        Assert.Equal(Menu.NextScene, Active);
    }

    /// <summary>
    /// Each row holds the cause, the exact headline and a fragment that the detail text must
    /// contain.
    /// </summary>
    public static TheoryData<FailType, string, string> Causes => new()
    {
        { FailType.TimeOut, "Time's Up!", "clock ran out" },
        { FailType.Crashed, "Train Crashed!", "hit another train" },
        { FailType.WrongStation, "Wrong Station!", "not on your timetable" },
    };

    [Theory]
    [MemberData(nameof(Causes))]
    public void The_failed_screen_names_the_cause_and_Retry_runs_the_same_level_again_at_full_speed(FailType cause, string headline, string detail)
    {
        // Stands for a level that ended with time stopped; the screen has to set the scale back to
        // 1, or the retried level would stand still.
        Time.timeScale = 0f;
        Finish(LevelFail.SceneName, level: 7, cause: cause);
        var screen = EngineObject.FindObjectOfType<LevelFail>()!;

        Assert.Equal(headline, screen.msg!.text);
        Assert.Contains(detail, screen.msg2!.text, StringComparison.Ordinal);
        Assert.Equal(1f, Time.timeScale);
        Host.TapKey(KeyCode.Return);
        Assert.Equal((Loading.SceneName, "Level7"), (Active, Loading.LevelToGO));
    }

    /// <summary>
    /// The passed stop matters only to a time-out, which the first two rows show; the other causes
    /// keep the same detail with the flag set.
    /// </summary>
    [Theory]
    [InlineData(FailType.TimeOut, false, "still ahead")]
    [InlineData(FailType.TimeOut, true, "ran past its station")]
    [InlineData(FailType.Crashed, true, "hit another train")]
    [InlineData(FailType.WrongStation, true, "not on your timetable")]
    public void A_time_out_with_the_train_past_its_stop_says_so_and_other_causes_keep_their_detail(FailType cause, bool passedStop, string detail)
    {
        Finish(LevelFail.SceneName, level: 1, cause: cause, passedStop: passedStop);

        Assert.Contains(detail, EngineObject.FindObjectOfType<LevelFail>()!.msg2!.text, StringComparison.Ordinal);
    }

    /// <summary>Home, ringed with Tab and pressed with Return, or Escape, which takes the Home way.</summary>
    [Theory]
    [InlineData("LevelComplete", "Tab Tab Return")]
    [InlineData("LevelFail", "Tab Tab Return")]
    [InlineData("LevelComplete", "Escape")]
    [InlineData("LevelFail", "Escape")]
    public void Home_or_escape_goes_to_the_menu_from_either_screen(string screen, string keys)
    {
        Finish(screen, level: 1);

        // The keys are tapped one after another by their KeyCode names; a name that does not exist
        // makes Enum.Parse throw.
        foreach (var key in keys.Split(' '))
            Host.TapKey(Enum.Parse<KeyCode>(key));

        Assert.Equal(Menu.SceneName, Active);
    }

    [Fact]
    public void A_result_screen_opened_with_no_level_behind_it_pays_nothing_and_says_so()
    {
        // Starts the shell and opens the scene without handing over a run, which is the step that
        // Finish would add.
        StartShell();
        Open(LevelComplete.SceneName);

        // Asks for the key and not for an amount, so even storing a zero would fail the test.
        Assert.False(StoredSettings.HasKey(StoredKeys.TotalMoney));
        Assert.Contains(Log.Warnings, w => w.Contains("no level has finished", StringComparison.Ordinal));
    }
}
