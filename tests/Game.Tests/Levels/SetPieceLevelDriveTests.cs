using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Tests.Drives;

namespace Railwright.Game.Tests.Levels;

/// <summary>
/// Levels 4 to 6 driven badly, once each (the autopilot's good drives of every level with every train are
/// in LevelAutoplayTests): the one mistake that each level is built to punish ends it as a player sees it end.
/// </summary>
public sealed class SetPieceLevelDriveTests : GameTest
{
    private const int Train = 1;

    [Fact]
    public void On_level_4_holding_the_other_branch_runs_into_the_barricade_past_the_tunnel()
    {
        var drive = new LevelDrive(Host, 4, Train, DrivingMistake.OtherBranch);
        var junction = drive.definition.junctions.Single();

        Assert.Equal(TrainController.FailScene, drive.RunToResults());

        Assert.Equal(FailType.Crashed, drive.controller.failTyepe);
        Assert.Contains("Crashed" + TrainSelfControll.EngineCollider, Log.Messages);
        Assert.InRange(drive.failedAtM, junction.atM, junction.atM + junction.spurTrackLengthM);
    }

    [Fact]
    public void On_level_5_running_the_first_red_signal_meets_its_ai_train_on_the_crossing()
    {
        var drive = new LevelDrive(Host, 5, Train, DrivingMistake.RunningRed);
        var signal = drive.definition.signals[0];

        Assert.Equal(TrainController.FailScene, drive.RunToResults());

        Assert.Equal(FailType.Crashed, drive.controller.failTyepe);
        Assert.InRange(drive.failedAtM, signal.atM + signal.crossingGapM - 5f, signal.atM + signal.crossingGapM + 15f);
        Assert.Contains("SignalCrossed", Log.Messages);
    }

    [Fact]
    public void On_level_6_stopping_at_the_wrong_station_after_the_tunnel_fails_the_level()
    {
        var drive = new LevelDrive(Host, 6, Train, DrivingMistake.WrongStation);
        var wrong = drive.definition.stops.Single(s => s.wrong);

        Assert.Equal(TrainController.FailScene, drive.RunToResults());

        Assert.Equal(FailType.WrongStation, drive.controller.failTyepe);
        var reachM = wrong.zoneLengthM / 2f + TrainPrefabs.TriggerDepth;
        Assert.InRange(drive.lastAtM, wrong.atM - reachM, wrong.atM + reachM);
        Assert.Equal(1, drive.controller.StationsReached);
    }
}
