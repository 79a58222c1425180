using Railwright.Game.Content;

namespace Railwright.Game.Tests.Levels;

/// <summary>Levels 4 to 6, the first with bridges, tunnels, towns, lakes and the evening and night light, as shipped.</summary>
public sealed class SetPieceLevelFilesTests : GameTest
{
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_level_pays_more_than_the_one_before_and_asks_for_at_least_as_many_rules(int level)
    {
        var before = LevelLoader.Load(level - 1);
        var current = LevelLoader.Load(level);

        Assert.True(current.reward > before.reward, $"{current.reward} is not above {before.reward}");
        Assert.True(Rules(current) >= Rules(before), $"{Rules(current)} rules against {Rules(before)}");
        Assert.InRange(current.routeLengthM, 3500f, 5000f);
        Assert.InRange(current.stops.Count(s => !s.wrong), 2, 3);
        Assert.True(current.bridges.Length + current.tunnels.Length + current.towns.Length + current.lakes.Length > 0, "uses none of the set pieces");
        // As in levels 1 to 3, only a perfect run earns the third star.
        Assert.Equal(LevelBudget.PerfectXP(current), current.maxXP);
    }

    [Fact]
    public void The_three_levels_each_have_their_own_light_or_season()
    {
        var looks = Enumerable.Range(4, 3).Select(LevelLoader.Load).Select(l => (LevelMoods.Of(l.sky), l.scenery.season)).ToArray();

        Assert.Equal([(LevelMood.day, Season.autumn), (LevelMood.dusk, Season.summer), (LevelMood.night, Season.snow)], looks);
    }

    [Fact]
    public void Shipping_the_files_is_all_it_takes_for_the_map_to_open_levels_4_to_6_after_level_3()
    {
        GameScenes.RegisterAll();

        // The map keeps a level locked unless its scene is registered (docs/selection.md).
        Assert.Equal([true, true, true, true, true, true, false], Enumerable.Range(3, 7).Select(l => SceneManager.IsRegistered(GameScenes.LevelSceneName(l))));
        Assert.NotNull(LevelCatalog.Find(6));
    }

    private static int Rules(LevelDefinition level) => level.junctions.Length + level.signals.Length + level.crossings.Length + level.stops.Count(s => s.wrong);
}
