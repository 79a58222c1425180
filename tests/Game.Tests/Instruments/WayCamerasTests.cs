/*
 * Checks the way cameras on the real first level: where the points and their spots lie on the
 * route, and how the inset view follows the HUD and a respawned train. LoadLevelOne builds the
 * level, adds its train and controller, and runs a few frames; scene and controller are null
 * before it. The tests then work the controller and look up the way points and the camera in the
 * scene afresh at each use.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Instruments;

public sealed class WayCamerasTests : GameTest
{
    private LevelScene scene = null!;
    private TrainController controller = null!;

    private void LoadLevelOne()
    {
        LoadScene("Level1", () =>
        {
            scene = LevelBuilder.Build(LevelLoader.Load(1));
            controller = LevelTrains.Add(scene);
            // Once the level builder lays the way cameras itself, the scene is already complete.
            if (EngineObject.FindObjectOfType<WayPointContainer>() is null)
                WayCameras.Add(scene, controller);
        });
        Host.RunFrames(3);
    }

    private static WayPoint[] WayPoints => EngineObject.FindObjectOfType<WayPointContainer>()!.WayPoints;

    /// <summary>
    /// Inactive cameras are searched too, so a hidden inset is still found; Single throws unless
    /// exactly one camera bears the name.
    /// </summary>
    private static GameObject WayCamera =>
        EngineObject.FindObjectsOfType<Camera>(includeInactive: true).Single(c => c.name == TrainWayProgress.WayCameraName).gameObject;

    [Fact]
    public void Way_points_run_from_the_start_every_spacing_with_their_spots_beside_the_track_ahead()
    {
        LoadLevelOne();
        var route = scene.route;

        Assert.True(WayPoints.Length > 3);
        Assert.All(WayPoints, (point, i) =>
        {
            var atM = scene.level.start.atM + i * WayCameras.DefaultSpacingM;
            Near.Equal(route.FrameAt(atM).position, point.transform.position, absolute: 1e-3);
            // Near the end of the route a spot ahead would pass the last metre, so it is held at
            // the route's length.
            var spotAtM = MathF.Min(atM + WayCameras.SpotAheadM, route.length);
            var beside = Vector3.Distance(route.FrameAt(spotAtM).position, point.CamRef!.position);
            // Comparing the straight distance from the track with the length of the sideways and
            // upward offset together works whichever way the track is heading there.
            Assert.Equal(new Vector2(WayCameras.SpotBesideM.X, WayCameras.SpotBesideM.Y).Length(), beside, 2);
        });
    }

    [Fact]
    public void The_inset_stands_at_the_first_spot_over_the_trains_view_and_watches_the_engine()
    {
        LoadLevelOne();
        var lens = WayCamera.GetComponent<Camera>()!;
        var engine = controller.Scon!.engineRb!.transform;

        controller.ShowUI();

        // Drawn last, over whichever view the train gives.
        Assert.Equal(WayCameras.Viewport, lens.rect);
        // Over the view, not instead of it: the train's view stays the player's eyes.
        Assert.NotSame(lens, Camera.live);
        Near.Equal(WayPoints[0].CamRef!.position, WayCamera.transform.position, absolute: 1e-3);
        Assert.Same(engine, WayCamera.GetComponent<LookAt>()!.Traget);
    }

    [Fact]
    public void The_inset_goes_with_the_hud()
    {
        LoadLevelOne();
        // The HUD is shown first so that hiding it is a real change and the camera has something
        // to lose.
        controller.ShowUI();

        controller.HideUI();

        Assert.False(WayCamera.GetComponent<Camera>()!.isActiveAndEnabled);
    }

    [Fact]
    public void A_train_respawned_at_a_save_point_takes_the_inset_to_the_way_point_there()
    {
        LoadLevelOne();
        // The third point is used because a train that merely went back to the start would report
        // 0, not 2.
        var point = WayPoints[2];
        // A save point is just a transform to the controller, so a way point can serve as one.
        controller.SavePoint = point.transform;

        controller.StartFromSavePoint();
        Host.RunFrames(3);

        // Read after the respawn, so the checks apply to the train the controller holds now and
        // not to the one before it.
        var engine = controller.Scon!.engineRb!.transform;
        Assert.Equal(2, engine.GetComponent<TrainWayProgress>()!.curPoint);
        Near.Equal(point.CamRef!.position, WayCamera.transform.position, absolute: 1e-3);
        Assert.Same(engine, WayCamera.GetComponent<LookAt>()!.Traget);
    }
}
