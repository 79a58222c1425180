/*
 * Checks how the CamManager on a train switches between the player's view and the scripted shots
 * for the intro, a pickup, a drop and a crash. A level is loaded, a shot is started by calling the
 * rig, and SetCam sent to the train ends it and returns to Controller.CurCamView. During a shot
 * the camera button and the HUD are hidden. Probe notes the messages the train receives, in order
 * and with their times, so tests that compare its whole list after an earlier shot clear it first.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Rig;

public sealed class CamManagerTests : RigTest
{
    [Fact]
    public void The_first_train_of_a_level_opens_with_the_intro_shot_on_the_pickup_path()
    {
        LoadLevel();

        Assert.Same(Rig, CamManager.instance);
        AssertInActionShot();
        Assert.True(Path(CamManager.PickupPath).gameObject.activeSelf);
        Assert.True(Path(CamManager.PickupPath).isPlaying);
        Assert.False(Path(CamManager.DropPath).gameObject.activeSelf);
        Assert.False(CamButton.activeSelf);
        Assert.False(Hud.activeSelf);
        // The whole list is compared, so the intro must send these two in this order and nothing
        // else, such as opening the doors.
        Assert.Equal(["FreezTrain", "Reposition"], Probe.Heard);
    }

    [Fact]
    public void The_intro_flies_its_path_from_where_the_train_stands_and_holds_the_last_pose()
    {
        // Standing away from the origin and turned, the train exposes a path that is flown in
        // world space and not relative to it.
        LoadLevel(new Vector3(300f, 12f, -40f), yaw: 70f);
        var authored = Path(CamManager.PickupPath).GetComponent<TrainSpacePath>()!.localPoints;

        // Runs a second past the end, so the check covers the pose held after the flight.
        Host.RunSeconds(Path(CamManager.PickupPath).duration + 1f);

        var camera = Rig.ActionCam!.transform;
        // The path's points are local to the train, so the last one is carried into the world by
        // the train's own transform before it is compared.
        Near.Equal(Train.transform.TransformPoint(authored[^1].position), camera.position, 1e-4, 1e-3);
        Assert.True(Rotations.Angle(Train.transform.rotation * authored[^1].rotation, camera.rotation) < 0.1f);
        Assert.False(Path(CamManager.PickupPath).isPlaying);
    }

    [Fact]
    public void A_train_respawned_after_the_start_goes_straight_to_the_current_view()
    {
        LoadStartedLevel();
        // The view is chosen before the trains are swapped, so the new rig has to take it from the
        // controller.
        Controller.CurCamView = CamView.TrackView;
        var respawned = Controller.BackUpTrain!;
        Train.SetActive(false);
        // Set before the new train is activated, so that it is already the train on the track when
        // its rig starts up.
        Controller.TrainOnTrack = respawned;

        respawned.SetActive(true);
        Host.Step();

        var rig = respawned.GetComponent<CamManager>()!;
        Assert.Same(rig, CamManager.instance);
        Assert.Same(rig.AllCams[(int)CamView.TrackView].GetComponent<Camera>(), Camera.live);
        Assert.Equal([false, false, true, false, false], rig.AllCams.Select(r => r.activeSelf));
        Assert.False(rig.ActionCam!.gameObject.activeSelf);
        Assert.All(rig.ActionCamAnim, path => Assert.False(path.gameObject.activeSelf));
        Assert.True(CamButton.activeSelf);
        Assert.True(Hud.activeSelf);
        // No message at all means that the respawned train was neither frozen nor repositioned, so
        // no shot was begun.
        Assert.Empty(respawned.GetComponentInChildren<RigProbe>()!.Heard);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void SetCam_ends_the_shot_with_only_the_current_view_live_and_the_driver_hidden_only_in_the_cab(CamView view)
    {
        LoadLevel();
        Controller.CurCamView = view;

        // SendMessage finds the method by its name as text, so renaming SetCam would break this
        // without a compile error.
        Train.SendMessage("SetCam");
        Host.Step();

        AssertOnlyView(view);
        Assert.Equal(view != CamView.DriveView, Rig.Driver!.activeSelf);
        Assert.False(Rig.ActionCam!.enabled);
        Assert.True(CamButton.activeSelf);
        Assert.True(Hud.activeSelf);
    }

    [Fact]
    public void A_pickup_freezes_the_train_and_flies_the_pickup_path_until_the_stop_is_finished()
    {
        LoadStartedLevel();
        // Ends the intro and switches the controls and the started flag on, so that finding them
        // off below is the work of PickupAction alone.
        Train.SendMessage("SetCam");
        Controls.SetActive(true);
        Controller.TrainStarted = true;
        // Forgets what the intro sent, or its own FreezTrain and Reposition would be counted with
        // those of the pickup.
        Probe.Clear();

        Rig.PickupAction();
        Host.Step();

        AssertInActionShot();
        Assert.False(Controller.TrainStarted);
        Assert.False(Controls.activeSelf);
        Assert.False(Hud.activeSelf);
        Assert.Equal(["FreezTrain", "Reposition"], Probe.Heard);
        Assert.True(Path(CamManager.PickupPath).isPlaying);
        Assert.False(Path(CamManager.DropPath).gameObject.activeSelf);

        // SetCam brings the view back and FinishAction follows it; after both, one view is live
        // and no path is left active.
        Train.SendMessage("SetCam");
        Train.SendMessage("FinishAction");
        Host.Step();

        AssertOnlyView(Controller.CurCamView);
        Assert.All(Rig.ActionCamAnim, path => Assert.False(path.gameObject.activeSelf));
    }

    /// <summary>
    /// Runs at full and at half speed to show that the delay counts game time: at half speed the
    /// three seconds last six real ones.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void At_the_last_station_the_passengers_step_out_and_the_doors_open_three_game_seconds_into_the_drop_shot(float timeScale)
    {
        LoadStartedLevel();
        Train.SendMessage("SetCam");
        Controls.SetActive(true);
        Probe.Clear();
        Time.timeScale = timeScale;
        var start = Time.time;

        Rig.DropAction();
        Host.Step();

        AssertInActionShot();
        Assert.False(Controls.activeSelf);
        Assert.False(Hud.activeSelf);
        Assert.True(Path(CamManager.DropPath).isPlaying);
        Assert.False(Path(CamManager.PickupPath).gameObject.activeSelf);
        Assert.Equal(["FreezTrain"], Probe.Heard);

        // Stops just short of the three seconds, then passes them by 0.1, so the messages must
        // come between 2.9 and 3.1.
        Host.RunSeconds(2.9f);
        Assert.Equal(["FreezTrain"], Probe.Heard);
        Host.RunSeconds(0.2f);
        Assert.Equal(["FreezTrain", "StepOut", "OpenDoor"], Probe.Heard);
        // Index 0 is the freeze at the start of the shot, 1 the stepping out and 2 the door; the
        // last two must carry the very same time.
        Near.Equal(start + CamManager.DropOffDelay, Probe.HeardAt[1], 0, 0.05);
        Assert.Equal(Probe.HeardAt[1], Probe.HeardAt[2]);
    }

    [Fact]
    public void A_crash_into_a_train_is_seen_from_beside_the_train_at_half_speed_and_the_camera_stays_put()
    {
        LoadStartedLevel(new Vector3(50f, 0f, 20f), yaw: 90f);
        // Finishes the intro first, so the crash shot starts from normal play.
        EndIntro();
        var contact = new Vector3(62f, 1.5f, 20f);

        Rig.LevelFailAction(contact);
        Host.Step();

        var camera = Rig.ActionCam!.transform;
        // At a yaw of 90 the train's right is -z, so the camera stands at (62, 4.5, 12): 3 above
        // the contact and 8 to its side.
        var expected = contact + 3f * Vector3.UnitY + 8f * Train.transform.right;
        Near.Equal(expected, camera.position, 1e-4, 1e-4);
        Assert.True(Vectors.Angle(camera.forward, contact - camera.position) < 0.01f);
        Assert.Null(camera.parent);
        AssertInActionShot();
        Assert.Equal(CamManager.CrashTimeScale, Time.timeScale);
        Assert.Contains("LimitedFreez", Probe.Heard);
        Assert.True(Log.Contains("Hitted Slow Motion Effect"));

        // Moves the train away: a camera still attached to it would be carried along by 10.
        Train.transform.position += new Vector3(10f, 0f, 0f);
        // Counts real seconds because the game runs slowed, and shows that the slow motion does
        // not wear off by itself in that time.
        Host.RunRealSeconds(1f);
        Near.Equal(expected, camera.position, 1e-4, 1e-4);
        Assert.Equal(CamManager.CrashTimeScale, Time.timeScale);
    }

    [Fact]
    public void A_barricade_crash_looks_at_the_engine_from_above_and_behind_the_barricade_turns_36_degrees_and_runs_at_a_fifth()
    {
        LoadStartedLevel();
        EndIntro();
        var barricade = new GameObject("Barricade");
        // The odd heading makes the offset depend on the barricade's own axes: 8 up, 6 to its left
        // and 8 behind it.
        barricade.transform.SetPositionAndRotation(new Vector3(4f, 0f, 30f), Rotations.Euler(0f, 200f, 0f));

        Rig.BarricadeAction(barricade.transform);
        var camera = Rig.ActionCam!.transform;
        var expected = barricade.transform.position + 8f * Vector3.UnitY - 6f * barricade.transform.right - 8f * barricade.transform.forward;
        Near.Equal(expected, camera.position, 1e-4, 1e-4);
        Assert.True(Vectors.Angle(camera.forward, Locomotive.position - camera.position) < 0.01f);
        // Kept before time runs, because the camera starts turning afterwards and the 36 degrees
        // are measured from this first aim.
        var aimed = camera.rotation;
        var up = camera.up;

        Host.RunSeconds(2.5f);

        Assert.Null(camera.parent);
        Near.Equal(expected, camera.position, 1e-4, 1e-4);
        Near.Equal(36f, Rotations.Angle(aimed, camera.rotation), 1e-3, 0.05);
        // An unchanged up direction means that the turn goes about the camera's own up axis, with
        // no tilt or roll.
        Near.Equal(0f, Vectors.Angle(up, camera.up), 0, 0.05);
        // The barricade was made without a Rigidbody, so the action must have added it.
        Assert.NotNull(barricade.GetComponent<Rigidbody>());
        Assert.Equal(CamManager.BarricadeTimeScale, Time.timeScale);
        Assert.Contains("LimitedFreez", Probe.Heard);
        Assert.True(Log.Contains("Hitted Slow Motion Effect"));
        AssertInActionShot();
    }
}
