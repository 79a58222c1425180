using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Tests.Drives;

namespace Railwright.Game.Tests.Autopilot;

/// <summary>Every level driven by the autopilot from its first frame, once with each of the six trains.</summary>
public sealed class LevelAutoplayTests : GameTest
{
    public static TheoryData<int, int> EveryLevelAndTrain()
    {
        var cases = new TheoryData<int, int>();
        for (var level = 1; level <= 8; level++)
        {
            for (var train = 1; train <= TrainCatalog.TrainCount; train++)
                cases.Add(level, train);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryLevelAndTrain))]
    public void The_autopilot_serves_every_stop_within_the_limits_and_earns_three_stars(int level, int train)
    {
        var drive = new LevelDrive(Host, level, train);
        var controller = drive.controller;

        Assert.Equal(TrainController.CompleteScene, drive.RunToResults());

        Assert.Equal(Gamestate.LevelCompleted, controller.State);
        Assert.Equal(controller.TotalStations, controller.StationsReached);
        Assert.Equal((3, drive.definition.maxXP), (controller.LevelStars, controller.TotalXP));
        Assert.DoesNotContain(drive.xpChanges, change => change < 0);
        // The HUD's integer speed earns XP up to the limit + 1.
        Assert.True(drive.worstOverLimit <= 1, $"{drive.worstOverLimit} over the limit");
    }
}
