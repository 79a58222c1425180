/*
 * Opens the selection screens on progress values outside their range and on a disk that refuses a
 * key. The first tests store a bad level count or train number and expect the nearest usable
 * value, in two of them with a single warning in the log. The last two make FailingDisk reject one
 * key and compare what reached the disk, which shows whether changes that belong together are
 * written together.
 */
using System.Diagnostics;
using Railwright.Game.Level;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Progress;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Selection;

/// <summary>The selection screens with stored progress that no play could have left: they still open and can be played.</summary>
public sealed class OutOfRangeProgressTests : SelectionTest
{
    /// <summary>
    /// Too large a count falls to the last level, while zero, negative numbers and text all become
    /// 1. The value is typed as object because it is stored either as a number or as a string.
    /// </summary>
    public static TheoryData<object, int> BadLevelCounts => new()
    {
        { int.MaxValue, MapLevels },
        { 0, 1 },
        { -40, 1 },
        { "twelve", 1 },
    };

    [Theory]
    [MemberData(nameof(BadLevelCounts))]
    public void The_map_opens_on_the_nearest_real_level_count_at_once_and_says_what_it_read(object stored, int newest)
    {
        if (stored is int count)
            Store("LevelsUnlocked", count);
        else
            StoredSettings.SetString("LevelsUnlocked", (string)stored);

        // The clock covers loading as well as the 240 frames. Work that grew with the stored
        // count, here up to int.MaxValue, would go far beyond five seconds.
        var clock = Stopwatch.StartNew();
        Open(LevelSelection.SceneName);
        Host.RunFrames(240);
        clock.Stop();

        var map = Find<LevelSelection>(LevelSelection.SceneName);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"240 frames took {clock.Elapsed}");
        Assert.Equal(Enumerable.Range(1, newest), map.AllLevels.Where(b => b.unLocked).Select(b => b.LevelNum));
        Assert.Equal(newest, map.Objective!.GetComponent<ObjectivePopUp>()!.Level);
        // Exactly one warning after so many frames shows that the bad value is not reported again
        // on each of them.
        Assert.Single(Log.Warnings, w => w.Contains("\"LevelsUnlocked\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_paged_panels_open_the_first_level_when_the_count_is_text()
    {
        StoredSettings.SetString("LevelsUnlocked", "x");
        var panels = new Platform.Core.GameObject("Panels");
        var locks = Enumerable.Range(1, MapLevels).Select(i => new Platform.Core.GameObject($"Lock {i}")).ToArray();
        var tiro = panels.AddComponent<LevelSelect_Tiro>();
        // The locks must be assigned before the first step, when the component applies the
        // progress to them. The page panels are left unset.
        tiro.Level_Locks = locks;
        Host.Step();

        Assert.Equal(1, tiro.LevelsUnlocked);
        Assert.Equal([false, true], locks.Take(2).Select(l => l.activeSelf));
    }

    [Fact]
    public void A_selected_train_past_the_six_shows_the_last_train_ready_to_drive()
    {
        Store("SelTrain", 7);
        // Train 6 is marked as owned so that the corrected selection offers Play; index counts
        // from 1, but AllTrains counts from 0.
        Store("TrainStatus6", 1);

        Open(TrainSelection.SceneName);

        var screen = Find<TrainSelection>(TrainSelection.SceneName);
        Assert.Equal(6, screen.index);
        Assert.True(screen.AllTrains[5].activeSelf);
        Assert.True(screen.Play!.gameObject.activeSelf);
        Assert.Single(Log.Warnings, w => w.Contains("\"SelTrain\" holds 7", StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_that_cannot_be_stored_whole_never_takes_the_cash_without_the_train()
    {
        Store("TotalMoney", 9000);
        Store("SelTrain", 3);
        Open(TrainSelection.SceneName);
        // Refusing just the train's key, after the screen has opened, tests a save that fails
        // halfway: the disk must keep 9000 and no train, while the session goes on with 4000 and
        // the train.
        FailingDisk.Refuse("TrainStatus3");

        Press(ButtonNamed("Buy"));
        Host.Step();
        Press(ButtonNamed("ConfirmBuy"));

        var onDisk = FailingDisk.OnDisk();
        Assert.Contains(new KeyValuePair<string, object>("TotalMoney", 9000), onDisk);
        Assert.DoesNotContain(onDisk, entry => entry.Key == "TrainStatus3");
        // This session has the train it paid for.
        Assert.Equal((4000, 1), (Stored("TotalMoney"), Stored("TrainStatus3")));
        Assert.Contains(Log.Warnings, w => w.Contains("purchase of train 3", StringComparison.Ordinal) && w.Contains(FailingDisk.Reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Unlocking_every_train_is_one_change()
    {
        Open(TrainSelection.SceneName);
        // Train 6 is the last one to be unlocked, so finding 2 or 5 on the disk would mean that
        // the trains were saved one by one.
        FailingDisk.Refuse("TrainStatus6");

        Find<TrainSelection>(TrainSelection.SceneName).UnLockAllTrains();

        Assert.DoesNotContain(FailingDisk.OnDisk(), entry => entry.Key is "TrainStatus2" or "TrainStatus5");
    }
}
