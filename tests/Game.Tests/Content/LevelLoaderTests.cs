/*
 * Checks that level JSON is either read into a definition with its defaults filled in, or refused
 * by a LevelFormatException that carries the file name and a list of problems. Nearly all cases
 * start from one valid text, Base, which With parses, changes and writes back, so a failure comes
 * from the change alone. The text then goes through LevelLoader.Parse, while two tests go through
 * LevelLoader.Load to reach files by level number. Problems are strings of the form "field:
 * reason", and the tests match on the field at the front. The last group checks LevelBudget, which
 * works out the XP and the time that the loader holds a definition against.
 */
using System.Text.Json.Nodes;
using Railwright.Game.Content;

namespace Railwright.Game.Tests.Content;

/// <summary>
/// The file name handed to Parse is only a label for the error: "Test.json" is accepted, and so is
/// level 12 under "Level3.json".
/// </summary>
public sealed class LevelLoaderTests
{
    /// <summary>
    /// Must stay valid as it stands, since the tests count on their own change being the only thing
    /// wrong. The route is 500 m straight, an arc of 400 × 20 × π / 180 ≈ 139.6 m and 800 m more,
    /// about 1439.6 m in all, so both stops lie on it. The XP run from 50 to 1250 every 20 m has 61
    /// points, worth 305 at this level's 5 each, just above the maxXP of 300. Changing a length, a
    /// stop or the run moves the limits that other tests rely on.
    /// </summary>
    private const string Base = """
        {
          "level": 3, "title": "Test Line", "timeLimitS": 300, "stations": 2, "maxXP": 300, "reward": 900,
          "route": [ { "lengthM": 500 }, { "radiusM": 400, "degrees": 20 }, { "lengthM": 800, "grade": 0.01 } ],
          "start": { "atM": 30 },
          "stops": [ { "name": "A", "atM": 400 }, { "name": "B", "atM": 1200 } ],
          "savePoints": [ 600 ],
          "xpPoints": [ { "fromM": 50, "toM": 1250, "everyM": 20 } ]
        }
        """;

    /// <summary>
    /// Parses Base afresh on each call, so a change never leaks into another case. The result is
    /// written without spaces, which the duplicate "time" case relies on when it searches for
    /// "time":12 as plain text.
    /// </summary>
    private static string With(Action<JsonObject> change)
    {
        var json = JsonNode.Parse(Base)!.AsObject();
        change(json);
        return json.ToJsonString();
    }

    /// <summary>
    /// Cuts each problem at its first colon, leaving the field path: "stops[1].atM: ..." becomes
    /// "stops[1].atM". A problem without a colon makes the slice throw, so the form "field: reason"
    /// is a rule here.
    /// </summary>
    private static string[] Fields(LevelFormatException error) => [.. error.problems.Select(p => p[..p.IndexOf(':', StringComparison.Ordinal)])];

    [Fact]
    public void The_shipped_first_level_loads_and_its_route_is_three_to_four_kilometres()
    {
        var level = LevelLoader.Load(1);
        Assert.Equal(1, level.level);
        // Sums the length along the track, so curves count by their arc and not by the straight
        // line between their ends.
        Assert.InRange(level.route.Sum(p => p.trackLengthM), 3000f, 4000f);
        Assert.Equal(2, level.stations);
    }

    [Fact]
    public void A_definition_with_defaults_left_out_gets_them()
    {
        var level = LevelLoader.Parse(Base, "Test.json");
        // Base gives its stops no side or zone length and has no sky at all, so these values can
        // only come from the defaults.
        Assert.Equal(StationSide.right, level.stops[0].side);
        Assert.Equal(24f, level.stops[0].zoneLengthM);
        Assert.Equal(150f, level.sky.julianDate);
        // An arc is as long as its radius times its angle in radians, here 400 × 0.349 ≈ 139.6 m.
        // The comparison is to three decimals.
        Assert.Equal(500f + 400f * 20f * MathF.PI / 180f + 800f, level.route.Sum(p => p.trackLengthM), 3);
    }

    /// <summary>
    /// Pairs a broken text with the start of the problem it must cause; a row ending in ": is null"
    /// or ": is missing" pins the reason too. The field named is not always the one changed: a
    /// speed limit of 20 from 400 m is allowed in itself, but the slower run no longer fits into
    /// 300 s, so timeLimitS is reported. A maxXP of 306 is one more than the 305 that can be
    /// earned. The second "time" is put in by text replacement because a JsonObject cannot hold the
    /// same key twice.
    /// </summary>
    public static TheoryData<string, string> BadDefinitions => new()
    {
        { With(j => j.Remove("timeLimitS")), "timeLimitS" },
        { With(j => j["stopz"] = new JsonArray()), "stopz" },
        { With(j => j["stops"]![0]!["side"] = "middle"), "stops[0].side" },
        { With(j => j["route"]![1]!["radiusM"] = 20), "route[1].radiusM" },
        { With(j => j["route"]![0]!["lengthM"] = 0), "route[0].lengthM" },
        { With(j => j["route"]![2]!["grade"] = 0.2), "route[2].grade" },
        { With(j => j["stops"]![1]!["atM"] = 5000), "stops[1].atM" },
        { With(j => j["stops"]![1]!["atM"] = 300), "stops[1].atM" },
        { With(j => j["stations"] = 3), "stations" },
        { With(j => j["stops"]![1]!["wrong"] = true), "stops[1].wrong" },
        { With(j => j["savePoints"] = new JsonArray(900, 700)), "savePoints[1]" },
        { With(j => j["level"] = 16), "level" },
        { With(j => j["sky"] = new JsonObject { ["time"] = 25 }), "sky.time" },
        { With(j => j["maxXP"] = 306), "maxXP" },
        { With(j => j["timeLimitS"] = 200), "timeLimitS" },
        { With(j => j["speedZones"] = JsonNode.Parse("""[ { "atM": 400, "limit": 20 } ]""")), "timeLimitS" },
        { With(j => j["speedZones"] = JsonNode.Parse("""[ { "atM": 400, "limit": 5 } ]""")), "speedZones[0].limit" },
        { With(j => j["xpPoints"] = JsonNode.Parse("""[ { "fromM": 900, "toM": 800 } ]""")), "xpPoints[0].toM" },
        { With(j => j["junctions"] = JsonNode.Parse("""[ { "atM": 1300, "route": "left" } ]""")), "junctions[0].atM" },
        { With(j => j["crossings"] = JsonNode.Parse("""[ { "atM": 420 } ]""")), "crossings[0].atM" },
        { With(j => j["signals"] = JsonNode.Parse("""[ { "atM": 700, "activatorM": 40 } ]""")), "signals[0].activatorM" },
        { With(j => j["signals"] = JsonNode.Parse("""[ { "atM": 700, "activatorM": 150, "aiStartM": 100 } ]""")), "signals[0].aiStartM" },
        { With(j => j["signals"] = JsonNode.Parse("""[ { "atM": 700, "activatorM": 150, "extraTracks": true } ]""")), "signals[0].extraTracks" },
        { With(j => j["signals"] = JsonNode.Parse("""[ { "atM": 700, "activatorM": 150, "secondTrain": true, "lineBeyondM": 300 } ]""")), "signals[0].lineBeyondM" },
        { With(j => j["signals"] = JsonNode.Parse("""[ { "atM": 700, "activatorM": 150, "lineBeyondM": 170 } ]""")), "signals[0].lineBeyondM" },
        { With(j => j["dummyTrains"] = JsonNode.Parse("""[ { "fromM": 450, "toM": 700, "startM": 100 } ]""")), "dummyTrains[0]" },
        { With(j => j["tutorial"] = JsonNode.Parse("""[ { "atM": 100, "help": "Dance" } ]""")), "tutorial[0].help" },
        { With(j => j["tutorial"] = JsonNode.Parse("""[ { "atM": 100, "help": "Brake", "hint": "Brake" } ]""")), "tutorial[0]" },
        { With(j => j["xpPoints"]![0]!.AsObject().Remove("fromM")), "xpPoints[0].fromM: is missing" },
        { With(j => j["sky"] = null), "sky: is null" },
        { With(j => j["sky"] = new JsonObject { ["time"] = 12 }).Replace("\"time\":12", "\"time\":12,\"time\":13", StringComparison.Ordinal), "sky.time" },
        { With(j => j["scenery"] = null), "scenery: is null" },
        { With(j => j["start"]!["name"] = null), "start.name: is null" },
        { With(j => j["stops"]![1] = null), "stops[1]: is null" },
        { With(j => j["stops"]![0]!["name"] = null), "stops[0].name: is null" },
        { With(j => j["route"] = null), "route: is null" },
        { With(j => j["savePoints"] = new JsonArray(600, null)), "savePoints[1]: is null" },
        { With(j => j["spotCameras"] = JsonNode.Parse("""[ { "fromM": 100, "toM": 200, "offsetM": null } ]""")), "spotCameras[0].offsetM: is null" },
        { With(j => j["trackCustomizers"] = JsonNode.Parse("""[ { "atM": 100, "disable": [ "Track", null ] } ]""")), "trackCustomizers[0].disable[1]: is null" },
        { With(j => j["route"]![0]!["lengthM"] = 999999999), "route[0].lengthM" },
        { With(j => j["route"]![0]!["lengthM"] = 0.01), "route[0].lengthM" },
        { With(j => j["route"]![1]!["radiusM"] = 1e30), "route[1].radiusM" },
        { With(j => j["route"]![1]!["degrees"] = 1e-6), "route[1].degrees" },
        { With(j => j["route"] = new JsonArray([.. Enumerable.Range(0, 101).Select(_ => JsonNode.Parse("""{ "lengthM": 10 }"""))])), "route" },
        { With(j => j["title"] = new string('T', 41)), "title" },
        { With(j => j["stops"]![0]!["name"] = new string('N', 33)), "stops[0].name" },
        { With(j => j["start"]!["name"] = " "), "start.name" },
        { With(j => j["timeLimitS"] = 1_000_000), "timeLimitS" },
        { With(j => j["reward"] = int.MaxValue), "reward" },
        { With(j => j["scenery"] = new JsonObject { ["treesPerKm"] = int.MaxValue }), "scenery.treesPerKm" },
        { With(j => j["scenery"] = new JsonObject { ["hillsM"] = -5 }), "scenery.hillsM" },
        { With(j => j["sky"] = new JsonObject { ["turbidity"] = 0 }), "sky.turbidity" },
        { With(j => j["stops"]![0]!["platformLengthM"] = 1e9), "stops[0].platformLengthM" },
        { With(j => j["stops"]![0]!["figures"] = 100000), "stops[0].figures" },
        { With(j => j["xpPoints"] = JsonNode.Parse("""[ { "fromM": 50, "toM": 3e38, "everyM": 10 } ]""")), "xpPoints[0].toM" },
        { With(j => j["signals"] = JsonNode.Parse("""[ { "atM": 700, "activatorM": 150, "aiStartM": 1e9 } ]""")), "signals[0].aiStartM" },
        { With(j => j["junctions"] = JsonNode.Parse("""[ { "atM": 700, "route": "left", "spurRadiusM": 1e7, "spurDegrees": 3 } ]""")), "junctions[0].spurRadiusM" },
        { With(j => j["carRoads"] = JsonNode.Parse("""[ { "fromM": 600, "toM": 700, "startM": -1e9 } ]""")), "carRoads[0].startM" },
        { With(j => j["walkers"] = JsonNode.Parse("""[ { "fromM": 600, "toM": 610, "speed": 0 } ]""")), "walkers[0].speed" },
        { With(j => j["spotCameras"] = JsonNode.Parse("""[ { "fromM": 100, "toM": 200, "cameraAtM": 1e9 } ]""")), "spotCameras[0].cameraAtM" },
        { With(j => j["wayPointSpacingM"] = 1e9), "wayPointSpacingM" },
        { With(j => j["stops"]![0]!["side"] = "left, right"), "stops[0].side" },
    };

    [Theory]
    [MemberData(nameof(BadDefinitions))]
    public void A_bad_definition_is_refused_with_the_file_and_the_field_named(string json, string field)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, "Level3.json"));
        Assert.Equal("Level3.json", error.file);
        // One matching problem is enough, so a row may cause others as well. Tests that need the
        // exact list compare Fields instead.
        Assert.Contains(error.problems, p => p.StartsWith(field, StringComparison.Ordinal));
        Assert.StartsWith("Level3.json: ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_null_that_the_field_allows_is_read_as_left_out()
    {
        // The help of a tutorial entry may be null, unlike the names and objects in
        // BadDefinitions, where null is a problem of its own.
        var json = With(j => j["tutorial"] = JsonNode.Parse("""[ { "atM": 100, "help": null, "hint": "Brake" } ]"""));

        Assert.Null(LevelLoader.Parse(json, "Level3.json").tutorial[0].help);
    }

    [Fact]
    public void Every_null_of_a_file_is_reported_at_once()
    {
        // The three nulls sit at different depths: a whole section, a value inside a list entry,
        // and a list entry itself. Reading must go on past the first one to find the rest.
        var json = With(j =>
        {
            j["sky"] = null;
            j["stops"]![0]!["name"] = null;
            j["route"]![2] = null;
        });

        var error = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, "Level3.json"));

        // Sorting frees the check from the order of reporting. Comparing the whole list also shows
        // that a null causes no follow-on problems, such as a route that is now too short.
        Assert.Equal(["route[2]", "sky", "stops[0].name"], Fields(error).Order());
    }

    [Fact]
    public void A_run_of_xp_points_beyond_any_route_is_refused_at_once_without_counting_them()
    {
        // From 50 to 3e38 every 10 m would be some 3e37 points, so code that walked the run would
        // not come back. The range has to be refused from its ends alone.
        var json = With(j => j["xpPoints"] = JsonNode.Parse("""[ { "fromM": 50, "toM": 3e38, "everyM": 10 } ]"""));
        var watch = System.Diagnostics.Stopwatch.StartNew();

        var error = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, "Level3.json"));

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"took {watch.Elapsed}");
        // Both budget rules need the XP points or the run to be worked out, so a report of either
        // would mean that the budget was weighed on a range already refused.
        Assert.DoesNotContain(error.problems, p => p.StartsWith("maxXP", StringComparison.Ordinal) || p.StartsWith("timeLimitS", StringComparison.Ordinal));
    }

    [Fact]
    public void The_budget_is_weighed_only_once_every_other_field_holds()
    {
        // Both changes are wrong on their own: 306 is above the 305 XP to be earned, and 5000 m is
        // beyond the 1439.6 m route. Only the stop may be reported, because a budget worked out
        // from a misplaced stop would mean nothing.
        var json = With(j =>
        {
            j["maxXP"] = 306;
            j["stops"]![1]!["atM"] = 5000;
        });

        var error = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, "Level3.json"));

        Assert.Equal(["stops[1].atM"], Fields(error));
    }

    [Fact]
    public void Xp_points_past_the_scene_limit_are_refused_before_they_are_scored()
    {
        // The longer first piece keeps the run on the route and the time limit is raised along
        // with it, so neither adds a problem. What remains is the number of points: (25000 - 50) /
        // 10 + 1 = 2496. The complaint is about xpPoints and not maxXP, so the count is refused
        // before the score matters.
        var json = With(j =>
        {
            j["route"]![0]!["lengthM"] = 25000;
            j["timeLimitS"] = 7200;
            j["xpPoints"] = JsonNode.Parse("""[ { "fromM": 50, "toM": 25000, "everyM": 10 } ]""");
        });

        var error = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, "Level3.json"));

        Assert.Equal(["xpPoints"], Fields(error));
    }

    [Fact]
    public void A_file_far_longer_than_any_level_is_refused_unread()
    {
        // The text is still valid JSON, and its title would be refused for its length if it were
        // read. Finding "longer than" in the first problem shows that the size of the whole text
        // is what stopped it.
        var json = With(j => j["title"] = new string(' ', 2_000_000));

        var error = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, "Level3.json"));

        Assert.Contains("longer than", error.problems[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// The rate depends on the level: 5 XP a point at level 3 and 10 at level 12.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(12, 10)]
    public void A_perfect_run_earns_every_xp_point_at_the_levels_rate_and_every_horn_bonus(int level, int perPoint)
    {
        // The first run gives points at 100, 200 and 300, both ends included, and an entry with
        // only fromM gives a single point, which makes four. The crossing adds 250. Level 3 comes
        // to 4 × 5 + 250 = 270 and level 12 to 4 × 10 + 250 = 290. Setting maxXP to exactly that
        // total also shows that the limit itself is accepted.
        var json = With(j =>
        {
            j["level"] = level;
            j["xpPoints"] = JsonNode.Parse("""[ { "fromM": 100, "toM": 300, "everyM": 100 }, { "fromM": 900 } ]""");
            j["crossings"] = JsonNode.Parse("""[ { "atM": 800, "hornLengthM": 100, "approachM": 200 } ]""");
            j["maxXP"] = 4 * perPoint + 250;
        });

        var definition = LevelLoader.Parse(json, "Level3.json");

        Assert.Equal(4 * perPoint + 250, LevelBudget.PerfectXP(definition));
    }

    [Fact]
    public void The_time_rule_takes_each_stretch_at_its_limit_for_the_slowest_train()
    {
        var level = LevelLoader.Parse(Base, "Level3.json");
        // Copying the parsed record skips the loader's checks, so LevelBudget can be asked about a
        // level whose time limit was never weighed against the slower zone.
        var slower = level with { speedZones = [new SpeedSign { atM = 400f, limit = 30 }] };

        // Limit 50 all the way: the trains at 5 units per metre a second run at 49 / 5 m/s.
        var drive = (1200f - 30f) / (49f / 5f);
        // The drive runs from the start at 30 m to the last stop at 1200 m, so 1170 m at 9.8 m/s
        // takes about 119.4 s. The intro and one halt for each of the two stops are added to it.
        Assert.Equal(LevelBudget.IntroS + drive + 2 * LevelBudget.StopS, LevelBudget.EstimatedS(level), 2);
        Assert.True(LevelBudget.EstimatedS(slower) > LevelBudget.EstimatedS(level));
        // The time limit of a level is held against this larger figure, not the bare estimate.
        Assert.Equal(LevelBudget.EstimatedS(level) * LevelBudget.TimeMargin, LevelBudget.NeededS(level), 2);
    }

    [Fact]
    public void Every_problem_of_a_definition_is_reported_at_once()
    {
        // The two faults are in unrelated fields and touch no other rule, so the count must be
        // exactly two. One would mean that checking stopped early, and three that one fault was
        // reported twice.
        var json = With(j =>
        {
            j["reward"] = -5;
            j["stops"]![0]!["passengers"] = 40;
        });
        var error = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, "Level3.json"));
        Assert.Equal(2, error.problems.Count);
    }

    [Fact]
    public void A_missing_file_says_where_it_was_looked_for()
    {
        // A file that is not there comes out as the same exception type as a bad one, so callers
        // have one kind of failure to handle.
        var error = Assert.Throws<LevelFormatException>(() => LevelLoader.Load(99));
        Assert.Contains("missing", error.problems[0], StringComparison.Ordinal);
    }
}
