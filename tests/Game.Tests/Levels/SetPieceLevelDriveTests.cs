using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Tests.Drives;

namespace Railwright.Game.Tests.Levels;

/// <summary>
/// Levels 4 to 8 driven badly, once each (the autopilot's good drives of every level with every train are
/// in LevelAutoplayTests): the one mistake that each level is built to punish ends it as a player sees it end.
/// </summary>
public sealed class SetPieceLevelDriveTests : GameTest
{
    private const int Train = 1;

    // Level4's one junction stands past its tunnel; Level7's first, defaulting to its spur, before both tunnels.
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void Holding_the_other_branch_runs_into_the_barricade_of_the_first_junction(int level)
    {
        var drive = new LevelDrive(Host, level, Train, DrivingMistake.OtherBranch);
        var junction = drive.definition.junctions[0];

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

    // Level6's wrong station lies past the tunnel, Level8's between the town and the river.
    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void Stopping_at_the_wrong_station_fails_the_level(int level)
    {
        var drive = new LevelDrive(Host, level, Train, DrivingMistake.WrongStation);
        var wrong = drive.definition.stops.Single(s => s.wrong);

        Assert.Equal(TrainController.FailScene, drive.RunToResults());

        Assert.Equal(FailType.WrongStation, drive.controller.failTyepe);
        var reachM = wrong.zoneLengthM / 2f + TrainPrefabs.TriggerDepth;
        Assert.InRange(drive.lastAtM, wrong.atM - reachM, wrong.atM + reachM);
        Assert.Equal(drive.definition.stops.TakeWhile(s => !s.wrong).Count(), drive.controller.StationsReached);
    }
}
