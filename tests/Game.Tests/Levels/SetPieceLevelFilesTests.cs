using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Levels;

/// <summary>Levels 4 to 6, the first with bridges, tunnels, towns, lakes and the evening and night light, as shipped.</summary>
public sealed class SetPieceLevelFilesTests : GameTest
{
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_level_loads_builds_and_runs_without_errors_or_warnings(int level)
    {
        var definition = LevelLoader.Load(level);
        StoredSettings.SetInt("SelTrain", 1);
        GameScenes.RegisterAll();

        Host.LoadScene(GameScenes.LevelSceneName(level));
        Host.RunSeconds(2f);

        Assert.Equal(level, definition.level);
        Assert.Equal(LevelBudget.PerfectXP(definition), definition.maxXP);
        Assert.Equal(definition.XpPointDistances().Count(), GameObject.FindGameObjectsWithTag(EngineCollision.XPTag).Length);
        Assert.Empty(Log.Errors);
        Assert.Empty(Log.Warnings);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_level_pays_more_than_the_one_before_and_asks_for_at_least_as_many_rules(int level)
    {
        var before = LevelLoader.Load(level - 1);
        var this_ = LevelLoader.Load(level);

        Assert.True(this_.reward > before.reward, $"{this_.reward} is not above {before.reward}");
        Assert.True(Rules(this_) >= Rules(before), $"{Rules(this_)} rules against {Rules(before)}");
        Assert.InRange(this_.routeLengthM, 3500f, 5000f);
        Assert.InRange(this_.stops.Count(s => !s.wrong), 2, 3);
        Assert.True(this_.bridges.Length + this_.tunnels.Length + this_.towns.Length + this_.lakes.Length > 0, "uses none of the set pieces");
    }

    [Fact]
    public void The_three_levels_each_have_their_own_light_or_season()
    {
        var looks = Enumerable.Range(4, 3).Select(LevelLoader.Load).Select(l => (LevelMoods.Of(l.sky), l.scenery.season)).ToArray();

        Assert.Equal([(LevelMood.day, Season.autumn), (LevelMood.dusk, Season.summer), (LevelMood.night, Season.snow)], looks);
    }

    private static int Rules(LevelDefinition level) => level.junctions.Length + level.signals.Length + level.crossings.Length + level.stops.Count(s => s.wrong);
}
