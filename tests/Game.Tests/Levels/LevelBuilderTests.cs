/*
 * Builds levels with LevelBuilder and measures the resulting scene against the definition: route
 * length, heights, platforms, trees, sky, batch count and build time. Build loads a named scene,
 * runs the builder in its callback and keeps the result in a field. Geometry is checked from world
 * positions through LevelScenes, not from the builder's own figures. Some checks search the live
 * scene, so they must run before the next Build call.
 */
using System.Diagnostics;
using System.Numerics;
using Railwright.Game.Content;

namespace Railwright.Game.Tests.Levels;

public sealed class LevelBuilderTests : GameTest
{
    /// <summary>
    /// Assigned inside the LoadScene callback and overwritten by each Build, so a test that builds
    /// twice must copy what it needs from the first result.
    /// </summary>
    private LevelScene built = null!;

    private LevelScene Build(LevelDefinition level, string sceneName = "BuiltLevel")
    {
        LoadScene(sceneName, () => built = LevelBuilder.Build(level));
        return built;
    }

    // A route that bends both ways, with a stop on each side and one on a curve, for the placement rules.
    private static LevelDefinition Winding => LevelLoader.Load(1) with
    {
        route = [new RoutePiece { lengthM = 300f }, new RoutePiece { radiusM = 250f, degrees = -60f }, new RoutePiece { lengthM = 400f, grade = 0.02f }, new RoutePiece { radiusM = 300f, degrees = 70f }],
        stations = 2,
        stops =
        [
            new StationStop { name = "Curve Left", atM = 450f, side = StationSide.left },
            new StationStop { name = "Hill Right", atM = 800f, side = StationSide.right },
        ],
        savePoints = [],
        spotCameras = [],
    };

    [Fact]
    public void The_built_route_is_as_long_as_the_definition_says()
    {
        var level = LevelLoader.Load(1);
        var scene = Build(level);

        var defined = level.route.Sum(p => p.trackLengthM);
        Near.Equal(defined, scene.route.length, 0, 0.05);
        Near.Equal(defined, scene.route.graph.length, 0, 0.05);
    }

    [Fact]
    public void A_grade_climbs_over_its_own_piece_only()
    {
        var level = LevelLoader.Load(1);
        var scene = Build(level);
        // Running distances of the piece boundaries: ends[i] is where piece i starts and ends[i +
        // 1] where it finishes, with ends[0] at zero.
        var ends = new float[level.route.Length + 1];
        for (var i = 0; i < level.route.Length; i++)
            ends[i + 1] = ends[i] + level.route[i].trackLengthM;
        float Height(int end) => scene.route.FrameAt(ends[end]).position.Y;

        // The third piece climbs 500 m at 0.008; the arc after it is level again.
        Near.Equal(4.0, Height(3) - Height(2), 0, 0.01);
        Near.Equal(Height(3), Height(4), 0, 0.01);
        // The two pieces before the climb must stay level, so no part of the grade leaks
        // backwards.
        Near.Equal(0.0, Height(2) - Height(0), 0, 0.01);
    }

    [Fact]
    public void Each_platform_stands_beside_its_stop_on_its_side_at_platform_height()
    {
        var scene = Build(Winding);

        for (var i = 0; i < scene.stations.Count; i++)
        {
            var site = scene.stations[i];
            // Turns the sideways offset into one that is positive on the platform's own side, so a
            // platform built on the wrong side gives negative values and fails the range below.
            var sign = site.side == StationSide.right ? 1f : -1f;
            var vertices = LevelScenes.WorldVertices(scene.platforms[i]);
            var along = new List<float>();
            var top = float.MinValue;
            foreach (var v in vertices)
            {
                // Each vertex is measured against the track frame nearest to it, which keeps the
                // offsets right on a curve. The search reaches 20 m past both ends of the site,
                // leaving room for a platform that is too long to show up as such.
                var d = LevelScenes.NearestDistance(scene.route, v, site.fromM - 20f, site.toM + 20f);
                var frame = scene.route.FrameAt(d);
                var lateral = Vector3.Dot(v - frame.position, frame.right) * sign;
                Assert.InRange(lateral, 1.5f, 7f);
                along.Add(d);
                top = MathF.Max(top, v.Y - frame.position.Y);
            }
            Assert.InRange(site.atM, along.Min(), along.Max());
            // The vertices' spread along the track must match the site's length, which the
            // position check above would not notice.
            Near.Equal(site.lengthM, along.Max() - along.Min(), 0, 1.0);
            Assert.InRange(top, 0.5f, 1.1f);
        }
    }

    [Fact]
    public void Trees_keep_off_the_track_bed_and_the_platforms()
    {
        var level = LevelLoader.Load(1);
        var scene = Build(level);

        // The count may fall up to 5% short of the density or exceed it by 1%. At 400 trees per
        // km, a 2 km route asks for 800 and accepts 760 to 808.
        Assert.InRange(scene.trees.Count, level.scenery.treesPerKm * scene.route.length / 1000f * 0.95f, level.scenery.treesPerKm * scene.route.length / 1000f * 1.01f);
        // Centre-line points one metre apart stand in for the track. Gaps to them are measured
        // across the ground only, so a tree's height above or below the rails doesn't count as
        // clearance.
        var line = scene.route.Frames(0f, scene.route.length, 1f).Select(f => f.position).ToArray();
        var platforms = scene.platforms.Select(p => p.GetComponent<MeshRenderer>()!.bounds).ToArray();
        foreach (var tree in scene.trees)
        {
            Assert.True(line.Min(p => LevelScenes.Horizontal(p - tree)) >= 6f, $"a tree at {tree} stands on the track bed");
            // The bounds are boxes along the world axes, widened by 2 m in X and Z. Around a
            // platform at an angle the box also covers ground beside it, so the check is stricter
            // there.
            Assert.DoesNotContain(platforms, b => tree.X > b.min.X - 2f && tree.X < b.max.X + 2f && tree.Z > b.min.Z - 2f && tree.Z < b.max.Z + 2f);
        }
    }

    [Fact]
    public void The_whole_level_draws_in_few_batches()
    {
        Build(LevelLoader.Load(1));

        Assert.InRange(LevelScenes.DrawBatches(), 1, 40);
    }

    [Fact]
    public void The_same_seed_builds_the_same_world_and_another_seed_another()
    {
        var level = LevelLoader.Load(1);
        var first = Build(level, "First").trees.ToArray();
        // Has to be taken before the next Build, since the sum covers the renderers found in the
        // scene at the time of the call.
        var firstScenery = ScenerySum();
        var again = Build(level, "Again").trees.ToArray();
        var againScenery = ScenerySum();
        // Only the seed differs, so any change in the trees comes from it.
        var other = Build(level with { scenery = level.scenery with { seed = level.scenery.seed + 1 } }, "Other").trees.ToArray();

        Assert.Equal(first, again);
        Assert.Equal(firstScenery, againScenery);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void The_sky_takes_the_levels_date_time_and_place_and_lights_the_scene()
    {
        var level = LevelLoader.Load(1);
        var scene = Build(level);
        // Lets the scene's own updates run before the sun's altitude and direction are read.
        Host.RunFrames(3);

        Assert.Equal(level.sky.time, scene.sky.TIME);
        Assert.Equal(level.sky.julianDate, scene.sky.JULIANDATE);
        Assert.Equal(level.sky.latitude, scene.sky.LATITUDE);
        Assert.Empty(Log.Warnings);
        Assert.True(RenderSettings.fog);
        Assert.True(scene.sun.solarAltitude > 0f, "the level's morning sun is above the horizon");
        Assert.True(scene.sun.GetComponent<Light>()!.transform.forward.Y < 0f, "the sun shines down");
    }

    [Fact]
    public void Building_the_first_level_takes_under_a_second()
    {
        var level = LevelLoader.Load(1);
        // An untimed build first takes the cost of JIT compilation and first use, leaving the
        // second to measure the build itself.
        Build(level, "Warm");
        var clock = Stopwatch.StartNew();
        Build(level, "Timed");
        clock.Stop();

        Assert.InRange(clock.ElapsedMilliseconds, 0, 1000);
    }

    /// <summary>
    /// A cheap fingerprint of the mesh vertices. The unequal weights make swapped coordinates show:
    /// (1, 2, 3) adds 28 but (3, 2, 1) adds 16. It reads mesh coordinates, so moving an object by
    /// its transform alone leaves the sum unchanged.
    /// </summary>
    private static double ScenerySum() =>
        EngineObject.FindObjectsOfType<MeshRenderer>().Sum(r => r.mesh!.vertices.Sum(v => (double)v.X + v.Y * 3 + v.Z * 7));
}
