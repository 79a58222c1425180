/*
 * Feeds altered copies of Level2 to LevelValidator and checks which set pieces it refuses, under
 * which field and with what words. No scene or host is involved. The small factory methods make
 * one site apiece with a valid default for the value not under test, and Refused combines them
 * into the cases of the theory. The remaining tests cover a layout that is accepted, a bad kind
 * caught earlier by the parser, and the plain look of the first three levels.
 */
using Railwright.Game.Content;

namespace Railwright.Game.Tests.Levels;

/// <summary>
/// The set-piece lists checked like the other lists, on Level2 (stations at 1,555–1,645 m on the left and
/// 3,105–3,195 m on the right, a junction at 1,000 m, a crossing at 2,400 m, 3,383 m of route).
/// </summary>
public sealed class SetPieceValidatorTests
{
    /// <summary>
    /// Shared by the tests and by the case table. Each case derives its own copy using "with", so
    /// this one stays unchanged.
    /// </summary>
    private static readonly LevelDefinition Level2 = LevelLoader.Load(2);

    /// <summary>
    /// The default depth of 9 m lies inside the allowed 3 to 30 m, so a case that omits it is
    /// refused for its position or length only.
    /// </summary>
    private static BridgeSite Bridge(float from, float to, float depth = 9f) => new() { fromM = from, toM = to, depthM = depth };

    /// <summary>
    /// The default hill of 14 m is within the allowed 8 to 40 m.
    /// </summary>
    private static TunnelSite Tunnel(float from, float to, float hill = 14f) => new() { fromM = from, toM = to, hillM = hill };

    private static LakeSite Lake(float from, float to, StationSide side, float shore = 30f) => new() { fromM = from, toM = to, side = side, shoreM = shore };

    private static TownSite Town(float from, float to, StationSide side, int towers = 2) => new() { fromM = from, toM = to, side = side, towers = towers };

    /// <summary>
    /// A row holds a label for the failure message, the level, the field expected at the start of
    /// the problem and a phrase from its text. Some distances are less obvious: a tunnel from 1,700
    /// m starts 55 m after Fernhill ends, yet its hill still counts as on the station, and one
    /// ending at 1,950 m overlaps a bridge that begins 50 m later. The 31 bridges are also only 5 m
    /// long, so that row can raise other problems besides the count.
    /// </summary>
    public static TheoryData<string, LevelDefinition, string, string> Refused() => new()
    {
        { "a bridge over a station", Level2 with { bridges = [Bridge(1550f, 1700f)] }, "bridges[0]", "puts the bridge on the station Fernhill" },
        { "a bridge over a crossing", Level2 with { bridges = [Bridge(2380f, 2480f)] }, "bridges[0]", "puts the bridge on a crossing" },
        { "a bridge at a junction", Level2 with { bridges = [Bridge(950f, 1050f)] }, "bridges[0]", "puts the bridge on a junction" },
        { "a bridge too short", Level2 with { bridges = [Bridge(300f, 320f)] }, "bridges[0]", "30 to 800 m long" },
        { "a bridge past the end", Level2 with { bridges = [Bridge(3300f, 3500f)] }, "bridges[0]", "must lie on the route" },
        { "a bridge running backwards", Level2 with { bridges = [Bridge(700f, 500f)] }, "bridges[0]", "must run forward" },
        { "a bridge too deep", Level2 with { bridges = [Bridge(500f, 700f, 50f)] }, "bridges[0].depthM", "must be from 3 to 30 m" },
        { "bridges out of order", Level2 with { bridges = [Bridge(700f, 800f), Bridge(400f, 500f)] }, "bridges[1].fromM", "in route order" },
        { "a tunnel's hill over a station", Level2 with { tunnels = [Tunnel(1700f, 1900f)] }, "tunnels[0]", "puts the tunnel's hill on the station Fernhill" },
        { "a tunnel's hill into a bridge", Level2 with { tunnels = [Tunnel(1800f, 1950f)], bridges = [Bridge(2000f, 2100f)] }, "tunnels[0]", "overlaps a bridge" },
        { "a tunnel under a low hill", Level2 with { tunnels = [Tunnel(1800f, 1950f, 5f)] }, "tunnels[0].hillM", "must be from 8 to 40 m" },
        { "a town in a lake on its side", Level2 with { lakes = [Lake(1800f, 2200f, StationSide.right)], towns = [Town(1900f, 2150f, StationSide.right)] }, "towns[0]", "overlaps a lake on its side" },
        { "a town with runaway towers", Level2 with { towns = [Town(1900f, 2150f, StationSide.right, 20)] }, "towns[0].towers", "must be from 0 to 12" },
        { "a lake over a crossing's road", Level2 with { lakes = [Lake(2200f, 2500f, StationSide.left)] }, "lakes[0]", "overlaps a crossing's road" },
        { "a lake by a station on its side", Level2 with { lakes = [Lake(1400f, 1900f, StationSide.left)] }, "lakes[0]", "overlaps a station's village on its side" },
        { "a lake with its shore on the track", Level2 with { lakes = [Lake(1800f, 2200f, StationSide.right, 5f)] }, "lakes[0].shoreM", "must be from 12 to 200 m" },
        { "too many bridges", Level2 with { bridges = [.. Enumerable.Range(0, 31).Select(i => Bridge(100f + i * 10f, 105f + i * 10f))] }, "bridges", "holds 31 entries; 30 at most" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_set_piece_that_does_not_fit_the_route_is_refused_naming_the_field(string what, LevelDefinition level, string field, string problem)
    {
        var problems = LevelValidator.Problems(level);

        // One matching problem is enough, as a level may have several. The colon after the field
        // makes the match exact: "bridges" doesn't accept a problem reported for "bridges[0]".
        Assert.True(problems.Any(p => p.StartsWith(field + ": ", StringComparison.Ordinal) && p.Contains(problem, StringComparison.Ordinal)),
            $"{what}: no \"{field}: ...{problem}...\" among {string.Join(" | ", problems)}");
    }

    [Fact]
    public void Set_pieces_clear_of_the_stations_crossing_and_junction_are_taken()
    {
        // The tunnel starts 105 m after Fernhill ends, far enough for its hill. The lake and the
        // town share 2,600 to 3,000 m but lie on opposite sides, so they don't overlap, and the
        // lake begins 200 m past the crossing.
        var level = Level2 with
        {
            bridges = [Bridge(500f, 700f)],
            tunnels = [Tunnel(1750f, 2000f)],
            lakes = [Lake(2600f, 3000f, StationSide.left)],
            towns = [Town(2500f, 3000f, StationSide.right)],
        };

        Assert.Empty(LevelValidator.Problems(level));
    }

    [Fact]
    public void A_kind_of_bridge_the_game_does_not_know_is_refused_when_the_file_is_read()
    {
        // Edits the shipped text by inserting a bridges list ahead of the "crossings" key. If that
        // key were missing or spaced differently, the text would stay unchanged and the Throws
        // below would fail.
        var json = File.ReadAllText(Path.Combine(LevelLoader.DataFolder, LevelLoader.FileName(2)))
            .Replace("\"crossings\":", "\"bridges\": [ { \"fromM\": 500, \"toM\": 700, \"kind\": \"lava\" } ],\n  \"crossings\":", StringComparison.Ordinal);

        // The refusal comes from Parse itself, before LevelValidator is called.
        var refused = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, "Level2.json"));

        Assert.Contains("bridges[0].kind", refused.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_three_levels_keep_their_summer_day(int level)
    {
        var definition = LevelLoader.Load(level);

        Assert.Equal((LevelMood.day, Season.summer), (LevelMoods.Of(definition.sky), definition.scenery.season));
        // The four lists hold different types, so the first is cast to object to let them be
        // joined and checked for emptiness at once.
        Assert.Empty(definition.bridges.Cast<object>().Concat(definition.tunnels).Concat(definition.towns).Concat(definition.lakes));
    }
}
