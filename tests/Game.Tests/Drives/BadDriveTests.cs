/*
 * Plays whole levels with an autopilot that makes one chosen mistake, and checks what it costs.
 * Each test builds a LevelDrive, runs it to a results scene or to a condition, then reads what the
 * drive noted on the way: XP changes, floating messages, and place and time scale at a failure.
 * The drive takes notes only while RunToResults or RunUntil is running, so the checks on them come
 * after one of these. Mistakes that only cost XP still end in CompleteScene; the others end in
 * FailScene.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Drives;

/// <summary>
/// The levels driven badly: the autopilot with one habit of a good driver taken away, and the
/// penalty or failure a player would see for it.
/// </summary>
public sealed class BadDriveTests : GameTest
{
    private const int Train = 1;

    [Fact]
    public void Running_ten_over_the_limits_loses_8_xp_at_each_point_passed_too_fast_and_the_third_star()
    {
        var drive = new LevelDrive(Host, 1, Train, DrivingMistake.Speeding);

        Assert.Equal(TrainController.CompleteScene, drive.RunToResults());

        Assert.Contains(-8, drive.xpChanges);
        // The driver aims for ten over; asking for 8 leaves room for a speed that never quite gets
        // there.
        Assert.True(drive.worstOverLimit >= 8, $"only {drive.worstOverLimit} over the limit");
        Assert.InRange(drive.controller.LevelStars, 0, 2);
    }

    [Fact]
    public void Passing_a_crossing_without_the_horn_costs_100_once_when_the_train_leaves_its_horn_zone()
    {
        var drive = new LevelDrive(Host, 2, Train, DrivingMistake.SilentCrossing);

        Assert.Equal(TrainController.CompleteScene, drive.RunToResults());

        // XP stops at 0, so a change of exactly -100 also shows that at least 100 had been earned
        // by then. A crossing that both fined and paid 250 would fail on the next check.
        Assert.Single(drive.xpChanges, change => change == -100);
        Assert.DoesNotContain(250, drive.xpChanges);
        Assert.Equal(["-100XP"], Penalties(drive));
        Assert.InRange(drive.controller.LevelStars, 0, 2);
    }

    [Fact]
    public void Running_the_red_signal_costs_100_once_with_the_signal_message_in_red()
    {
        var drive = new LevelDrive(Host, 3, Train, DrivingMistake.RunningRed);
        var signalM = drive.definition.signals.Single().atM;

        // Ten metres past the signal is enough to see the fine. The state check ends the run early
        // if the level stops being active first.
        Assert.True(drive.RunUntil(() => drive.pilot.engineM > signalM + 10f || drive.controller.State != Gamestate.Active));

        Assert.Equal(["Signal Crossed \"-100XP"], Penalties(drive));
        // The count never drops below 0: Level3 has earned only 90 by its signal.
        var fine = Assert.Single(drive.xpChanges, change => change < 0);
        // The gains before the first loss add up to the XP held at the signal. With 90 earned the
        // change is -90, while the message still reads -100XP.
        var earned = drive.xpChanges.TakeWhile(change => change > 0).Sum();
        Assert.Equal(-Math.Min(100, earned), fine);
        Assert.Single(Log.Messages, m => m == "SignalCrossed");
    }

    [Fact]
    public void Running_the_red_signal_meets_the_ai_train_on_the_crossing_and_the_level_fails_as_a_crash()
    {
        var drive = new LevelDrive(Host, 3, Train, DrivingMistake.RunningRed);
        var signal = drive.definition.signals.Single();

        Assert.Equal(TrainController.FailScene, drive.RunToResults());

        Assert.Equal(FailType.Crashed, drive.controller.failTyepe);
        // The crash shot at the contact, not the barricade's.
        Assert.Equal(0.5f, drive.failTimeScale);
        // The crossing lies crossingGapM beyond the signal; the contact may come from 5 m before
        // it to 15 m after.
        Assert.InRange(drive.failedAtM, signal.atM + signal.crossingGapM - 5f, signal.atM + signal.crossingGapM + 15f);
    }

    [Fact]
    public void Holding_the_other_branch_at_the_junction_runs_into_the_barricade_and_the_level_fails_as_a_crash()
    {
        var drive = new LevelDrive(Host, 2, Train, DrivingMistake.OtherBranch);

        Assert.Equal(TrainController.FailScene, drive.RunToResults());

        Assert.Equal(FailType.Crashed, drive.controller.failTyepe);
        // Both crashes report FailType.Crashed, so the time scale tells them apart: 0.2 at the
        // barricade, 0.5 for the other train.
        Assert.Equal(0.2f, drive.failTimeScale);
        Assert.Contains("Crashed" + TrainSelfControll.EngineCollider, Log.Messages);
    }

    [Fact]
    public void Stopping_at_the_wrong_station_fails_the_level_at_once()
    {
        var drive = new LevelDrive(Host, 3, Train, DrivingMistake.WrongStation);
        var wrong = drive.definition.stops.Single(s => s.wrong);

        Assert.Equal(TrainController.FailScene, drive.RunToResults());

        // This failure leaves the state Active. LevelDrive fills failedAtM only on LevelFailed, so
        // the place is read from lastAtM below.
        Assert.Equal((FailType.WrongStation, Gamestate.Active), (drive.controller.failTyepe, drive.controller.State));
        // The engine's trigger reaches into the zone.
        var reachM = wrong.zoneLengthM / 2f + TrainPrefabs.TriggerDepth;
        Assert.InRange(drive.lastAtM, wrong.atM - reachM, wrong.atM + reachM);
        // The one stop made before the wrong station counts; the wrong one adds nothing.
        Assert.Equal(1, drive.controller.StationsReached);
    }

    [Fact]
    public void Dawdling_at_12_runs_out_of_time_before_the_last_stop()
    {
        var drive = new LevelDrive(Host, 1, Train, DrivingMistake.Dawdling);

        // The run is capped at TotalTime plus 20 s of 60 frames, which leaves time for the fail
        // scene to open after the clock reaches zero.
        Assert.Equal(TrainController.FailScene, drive.RunToResults());

        Assert.Equal((FailType.TimeOut, Gamestate.LevelFailed), (drive.controller.failTyepe, drive.controller.State));
        Assert.Equal("0:00", drive.controller.TimerText!.text);
        Assert.True(drive.controller.StationsReached < drive.controller.TotalStations);
    }

    /// <summary>The floating messages shown in red.</summary>
    private static IEnumerable<string> Penalties(LevelDrive drive) => drive.messages.Where(m => m.colour == Color.red).Select(m => m.text);
}
