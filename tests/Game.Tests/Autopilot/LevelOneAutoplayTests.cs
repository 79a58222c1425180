/*
 * Plays a whole level headlessly: the train choice is stored, the scene loaded, the autopilot
 * added to the live controller, and frames run until the controller leaves its active state. The
 * choice must be stored before the scene loads, and the scenes registered before that, which the
 * constructor does for each case.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Autopilot;

/// <summary>Level1 driven by the autopilot from its first frame, once with each of the six trains.</summary>
public sealed class LevelOneAutoplayTests : GameTest
{
    public LevelOneAutoplayTests() => GameScenes.RegisterAll();

    public static readonly TheoryData<int> EveryTrain = new(Enumerable.Range(1, TrainCatalog.TrainCount));

    [Theory]
    [MemberData(nameof(EveryTrain))]
    public void The_autopilot_serves_every_stop_within_the_limit_and_the_level_asks_for_its_results(int train)
    {
        StoredSettings.SetInt("SelTrain", train);
        Host.LoadScene(GameScenes.LevelSceneName(1));
        var controller = TrainController.instance!;
        controller.gameObject.AddComponent<AutoPilot>();
        var worstOverLimit = int.MinValue;

        // The check runs as frames pass and keeps the worst excess, so a brief overshoot counts
        // even if the train ends slow. The frame budget is ten seconds beyond TotalTime at 60
        // frames a second.
        var ended = Host.RunUntil(() =>
        {
            worstOverLimit = Math.Max(worstOverLimit, controller.Speed - controller.curSpeedLimit);
            return controller.State != Gamestate.Active;
        }, maxFrames: (controller.TotalTime + 10) * 60);
        Host.RunSeconds(6f);

        Assert.True(ended, $"still driving at {controller.Scon!.CurSpeed} units when the clock ran out");
        Assert.Equal(Gamestate.LevelCompleted, controller.State);
        Assert.Equal(controller.TotalStations, controller.StationsReached);
        // The request for the results scene is read from the error log, by the scene's quoted
        // name.
        Assert.Contains(Log.Errors, e => e.Contains($"'{TrainController.CompleteScene}'", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Errors, e => e.Contains($"'{TrainController.FailScene}'", StringComparison.Ordinal));
        // The HUD's integer speed earns XP up to the limit + 1.
        Assert.True(worstOverLimit <= 1, $"{worstOverLimit} over the limit");
    }
}
