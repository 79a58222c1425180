using Railwright.KillHarness;
using Xunit.Abstractions;

namespace Railwright.Kill.Tests;

/// <summary>The kill harness's short form against the game built beside the tests.</summary>
[Collection(GameCollection.Name)]
public sealed class ShortFormTests(GameReference game, ITestOutputHelper output)
{
    /// <summary>Random kills: a third anywhere in a run, the rest around the results screen's commit.</summary>
    private const int RandomKills = 30;

    /// <summary>The last sync points of each seeded run: the results screen's commit and what follows it.</summary>
    private const int LastSyncPointsPerSeed = 4;

    [Fact]
    public void Killing_the_game_at_random_moments_and_at_its_last_sync_points_tears_no_result_corrupts_no_store_and_loses_or_repays_nothing()
    {
        var log = new StringWriter();
        var options = new HarnessOptions { Runs = RandomKills, SyncPointsPerSeed = LastSyncPointsPerSeed };

        var summary = KillCampaign.Run(options, log, game.App, game.Chain, game.NewFolder());

        output.WriteLine(log.ToString());
        output.WriteLine(summary.Line());
        var failures = string.Join(Environment.NewLine, summary.Failures);
        Assert.True(summary.Passed, $"{summary.Line()}{Environment.NewLine}{failures}");
        // Kills that mostly came after the run had ended would prove nothing.
        Assert.True(summary.Killed * 2 >= summary.Runs, summary.Line());
        Assert.True(summary.SyncPointsSkipped is not null || summary.SyncPointRuns == KillCampaign.SeedStates * LastSyncPointsPerSeed, summary.Line());
    }
}
