/*
 * Runs LevelBuild.Run inside a scene load, as opposed to calling the builder directly, and judges
 * it by the scene objects and the error log. One test takes an ordinary level, one a level
 * stretched to the limits, and one a definition broken on purpose. A failed build is expected to
 * surface as a logged error, not as an exception thrown into the test.
 */
using Railwright.Game.Content;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Levels;

public sealed class LevelBuildTests : GameTest
{
    [Fact]
    public void A_level_that_builds_has_its_controller_and_no_error()
    {
        StoredSettings.SetInt("SelTrain", 2);
        LoadScene("Level2", () => LevelBuild.Run(LevelLoader.Load(2), "Level2.json"));
        Host.RunFrames(5);

        Assert.NotNull(GameObject.Find(LevelTrains.GameManagerName));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_level_at_the_limits_is_taken_and_builds()
    {
        var first = LevelLoader.Load(1);
        // The last piece is swapped for a straight that fills the route to 10 m short of the
        // maximum, whatever the earlier pieces add up to.
        var rest = LevelLimits.MaxRouteM - 10f - first.route[..^1].Sum(p => p.trackLengthM);
        // Both ends of the XP run count, hence the minus one: three points at 10 m spacing would
        // run from 200 to 220 m.
        var level = first with
        {
            route = [.. first.route[..^1], new RoutePiece { lengthM = rest }],
            xpPoints = [new XpPointRun { fromM = 200f, toM = 200f + 10f * (LevelLimits.MaxXpPoints - 1), everyM = 10f }],
            scenery = new ScenerySettings { seed = 5, treesPerKm = 400, buildingsPerStation = 12, hillsM = 40f },
            wayPointSpacingM = 40f,
        };
        Assert.Empty(LevelValidator.Problems(level));
        StoredSettings.SetInt("SelTrain", 6);
        // The time covers the scene load and five frames as well as the build.
        var watch = System.Diagnostics.Stopwatch.StartNew();

        LoadScene("Level1", () => LevelBuild.Run(level, "Level1.json"));
        Host.RunFrames(5);

        Assert.Empty(Log.Errors);
        Assert.Equal(LevelLimits.MaxXpPoints, GameObject.FindGameObjectsWithTag(Game.Level.EngineCollision.XPTag).Length);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), $"built in {watch.Elapsed}");
    }

    [Fact]
    public void A_build_that_fails_names_the_file_the_step_and_the_place_and_says_what_still_plays()
    {
        // The reader never lets a null through; this stands for any fault the builder still has.
        var broken = LevelLoader.Load(1) with { scenery = null! };

        // The broken definition goes straight to the build, so the null reaches the builder and
        // throws there.
        LoadScene("Level7", () => LevelBuild.Run(broken, "Level7.json"));

        var error = Assert.Single(Log.Errors, e => e.Contains("Level7.json", StringComparison.Ordinal));
        // The game's method named is the one that threw, or its caller where the JIT inlined it.
        Assert.Matches(@"^Railwright\.Game\.Content\.LevelBuildException: Level7\.json: the level passed its checks but laying the route, the land and the sky failed in \w+(\.\w+)?: NullReferenceException", error);
        Assert.Contains("the other levels play", error, StringComparison.Ordinal);
        Assert.DoesNotContain("--scene Level7", error, StringComparison.Ordinal);
    }
}
