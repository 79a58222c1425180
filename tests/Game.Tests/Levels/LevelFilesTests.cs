/*
 * Checks the level files by loading them and by playing the start of their scenes. The first test
 * goes through the registered game scenes, and uses a separately loaded definition for the
 * expected values. The second compares the first three definitions without building anything.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Levels;

public sealed class LevelFilesTests : GameTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Each_level_loads_builds_and_runs_without_errors_or_warnings(int level)
    {
        var definition = LevelLoader.Load(level);
        // Stored before the scene loads, so that the level starts with a known train.
        StoredSettings.SetInt("SelTrain", 1);
        GameScenes.RegisterAll();

        Host.LoadScene(GameScenes.LevelSceneName(level));
        Host.RunSeconds(2f);

        Assert.Equal(level, definition.level);
        // A maxXP above the perfect total would put the top rating out of reach of any run.
        Assert.True(definition.maxXP <= LevelBudget.PerfectXP(definition), "a perfect run earns three stars");
        Assert.Equal(definition.XpPointDistances().Count(), GameObject.FindGameObjectsWithTag(EngineCollision.XPTag).Length);
        Assert.Empty(Log.Errors);
        Assert.Empty(Log.Warnings);
    }

    /// <summary>
    /// Emptiness is asserted as well as presence: signals, for instance, must be absent from level
    /// 2 and present in level 3. Adding a rule to an earlier level can therefore fail this test.
    /// </summary>
    [Fact]
    public void Each_level_brings_in_rules_the_one_before_did_not_have()
    {
        var first = LevelLoader.Load(1);
        var second = LevelLoader.Load(2);
        var third = LevelLoader.Load(3);

        Assert.Empty(first.junctions);
        Assert.Empty(first.crossings);
        Assert.NotEmpty(first.speedZones);
        Assert.NotEmpty(second.junctions);
        Assert.NotEmpty(second.crossings);
        Assert.Empty(second.signals);
        Assert.NotEmpty(third.signals);
        Assert.Contains(third.stops, s => s.wrong);
        Assert.NotEmpty(third.dummyTrains);
        Assert.NotEmpty(third.walkers);
        Assert.True(LevelBudget.PerfectXP(second) > LevelBudget.PerfectXP(first));
        Assert.True(LevelBudget.PerfectXP(third) > LevelBudget.PerfectXP(second));
    }
}
