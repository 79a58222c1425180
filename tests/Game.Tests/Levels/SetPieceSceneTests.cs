/*
 * Checks the set pieces in two ways: by the geometry and materials of built levels, and by driving
 * a train through them. The geometry tests call Build, pick a point from the route's frames and
 * look at the scenery vertices around it. The lighting tests load registered scenes or use
 * LevelDrive, then let the host run before reading lamps, shaders and ambient light.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Tests.Drives;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Levels;

/// <summary>The set pieces as built and as lit: the land cut under a bridge and raised over a tunnel, and the lamps that burn in the dark.</summary>
public sealed class SetPieceSceneTests : GameTest
{
    /// <summary>
    /// Builds the level without trains. The scene name carries the level number, and the result is
    /// captured from the load callback.
    /// </summary>
    private LevelScene Build(int level)
    {
        LevelScene built = null!;
        LoadScene($"SetPieces{level}", () => built = LevelBuilder.Build(LevelLoader.Load(level)));
        return built;
    }

    /// <summary>Every vertex of the merged scenery within <paramref name="radius"/> across the ground of <paramref name="at"/>.</summary>
    private static List<Vector3> SceneryNear(Vector3 at, float radius) =>
        [.. EngineObject.FindObjectsOfType<MeshRenderer>()
            .Where(r => r.gameObject.name.StartsWith("Scenery ", StringComparison.Ordinal))
            .SelectMany(r => LevelScenes.WorldVertices(r.gameObject))
            .Where(v => LevelScenes.Horizontal(v - at) < radius)];

    [Fact]
    public void Under_the_middle_of_a_bridge_the_land_lies_its_depth_below_the_rails_and_water_fills_the_river()
    {
        var scene = Build(4);
        var bridge = scene.level.bridges.Single();
        var middle = scene.route.FrameAt((bridge.fromM + bridge.toM) / 2f);
        var rails = middle.position.Y;

        // Centred 12 m to the right with a 6 m radius, the sample stays at least 6 m from the
        // centre line and so looks at the land beside the bridge, not at what lies under the
        // rails.
        var near = SceneryNear(middle.position + middle.right * 12f, 6f);

        Assert.Contains(near, v => v.Y < rails - bridge.depthM);
        // The water: many corners at one level, down in the cut.
        var level = near.Where(v => v.Y < rails - 3f).GroupBy(v => MathF.Round(v.Y * 5f)).Max(g => g.Count());
        // Heights were grouped in steps of 0.2 m, so 3.02 and 3.05 both round to 15. Sloping land
        // spreads over many groups, while a flat surface puts its corners into one.
        Assert.True(level >= 8, $"only {level} corners at one level in the river");
    }

    [Fact]
    public void A_tunnels_hill_stands_over_it_while_the_cutting_keeps_the_track_clear_up_to_the_portal()
    {
        var scene = Build(4);
        var tunnel = scene.level.tunnels.Single();
        var middle = scene.route.FrameAt((tunnel.fromM + tunnel.toM) / 2f);
        var approach = scene.route.FrameAt(tunnel.fromM - 25f);

        // The hill is sampled 25 m to the side of the tunnel's middle, and needs to reach only 80%
        // of its full height there.
        var hillside = SceneryNear(middle.position + middle.right * 25f, 6f);
        var cutting = SceneryNear(approach.position, 2f);

        Assert.Contains(hillside, v => v.Y > middle.position.Y + tunnel.hillM * 0.8f);
        // The forbidden band runs from 0.5 to 5 m above the track within 2 m of its centre. Ground
        // at track level is allowed, and so is anything higher than 5 m.
        Assert.DoesNotContain(cutting, v => v.Y > approach.position.Y + 0.5f && v.Y < approach.position.Y + 5f);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_whole_level_with_its_set_pieces_and_lamps_draws_in_few_batches(int level)
    {
        Build(level);

        Assert.InRange(LevelScenes.DrawBatches(), 1, 40);
    }

    /// <summary>
    /// Each tree is projected onto the track's direction, so its distance to the side makes no
    /// difference. For a 100 m bridge, a tree less than 50 m before or after the middle fails
    /// however far it stands from the rails.
    /// </summary>
    [Fact]
    public void No_tree_grows_in_a_bridges_valley()
    {
        var scene = Build(4);
        var bridge = scene.level.bridges.Single();
        var middle = scene.route.FrameAt((bridge.fromM + bridge.toM) / 2f);

        // The bridge stands on a straight, so the valley runs square across it.
        Assert.DoesNotContain(scene.trees, t => MathF.Abs(Vector3.Dot(t - middle.position, middle.tangent)) < (bridge.toM - bridge.fromM) / 2f);
    }

    [Theory]
    [InlineData(3, "Lit")]
    [InlineData(5, "Unlit")]
    [InlineData(6, "Unlit")]
    public void Signal_lamps_glow_at_dusk_and_at_night_and_stay_painted_by_day(int level, string shader)
    {
        GameScenes.RegisterAll();
        Host.LoadScene(GameScenes.LevelSceneName(level));

        // Distinct reduces the lamps to their different shader names. Comparing with a one-item
        // list then fails if signals disagree, and also if the level has none.
        var lamps = EngineObject.FindObjectsOfType<Signal>().Select(s => s.RedLight!.GetComponent<MeshRenderer>()!.material!.shader.name).Distinct();

        Assert.Equal([shader], lamps);
    }

    [Fact]
    public void At_night_the_train_leaves_with_its_lamps_lit()
    {
        var drive = new LevelDrive(Host, 6, 1);
        // The lamps are read only after the train has had a second of running.
        Host.RunSeconds(1f);

        var lamps = drive.controller.Trains[0].GetComponent<TrainLamps>()!;

        Assert.True(lamps.lit);
        Assert.All(lamps.lamps, l => Assert.True(l.activeSelf, l.name));
        Assert.Equal(LevelMoods.NightAmbient, RenderSettings.ambientLight);
    }

    [Fact]
    public void By_day_the_lamps_come_on_in_the_tunnel_the_light_dims_round_the_camera_and_both_come_back_outside()
    {
        var drive = new LevelDrive(Host, 4, 1);
        var tunnel = drive.definition.tunnels.Single();
        var lamps = drive.controller.Trains[0].GetComponent<TrainLamps>()!;
        var lights = EngineObject.FindObjectOfType<SceneLights>()!;
        Host.RunSeconds(1f);
        Assert.False(lamps.lit);
        // A share of 1 is full daylight, the value expected again at the end.
        Assert.Equal(1f, lights.share);

        // Engine and camera are waited for separately, because the lamps follow the train while
        // the dimming follows the camera. The extra half second below gives the light time to
        // settle at its tunnel value.
        Assert.True(drive.RunUntil(() => drive.pilot.engineM > tunnel.fromM + 250f && lights.tunnels.Contains(Camera.live!.transform.position)));
        Host.RunSeconds(0.5f);

        Assert.True(lamps.lit);
        Assert.Equal(SceneLights.TunnelShare, lights.share);
        Assert.Equal(SceneLights.TunnelShare, lights.sun!.intensity);

        // The same double condition on the way out: the engine must be 150 m past the far portal
        // and the camera out of the tunnels before daylight is expected.
        Assert.True(drive.RunUntil(() => drive.pilot.engineM > tunnel.toM + 150f && !lights.tunnels.Contains(Camera.live!.transform.position)));
        Host.RunSeconds(0.5f);

        Assert.False(lamps.lit);
        Assert.Equal((1f, LevelMoods.DayAmbient), (lights.share, RenderSettings.ambientLight));
    }
}
