/*
 * Drives TrainController by direct calls and checks its state, its HUD objects and the messages it
 * sends to the train. LoadLevel builds a small scene with one train, a run and the HUD, steps a
 * frame, and leaves the controller and the train's TrainProbe in fields for the test. The probe
 * lists messages in the order they arrive, so several tests compare sequences and not just
 * presence. Delays are pinned by running the host to just before and just after the expected
 * moment.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Level;

/// <summary>The controller's stops, door button, views and respawn, on the real HUD and a train that records what it is told.</summary>
public sealed class StationStopTests : GameTest
{
    private TrainController controller = null!;
    private TrainProbe probe = null!;

    /// <summary>
    /// Level7 gets a 480 s limit and any other scene 600 s, so a test can tell which run the
    /// controller took its figures from. A caller passes a stop count of 1 when the first arrival
    /// has to finish the level.
    /// </summary>
    private void LoadLevel(string scene = "Level1", int stations = 2)
    {
        LoadScene(scene, () =>
        {
            var train = new GameObject("Train");
            train.AddComponent<TrainSelfControll>();
            train.AddComponent<TrainProbe>();
            // The train starts inactive, and the controller is the one to wake it.
            train.SetActive(false);
            controller = new GameObject("GameManager").AddComponent<TrainController>();
            controller.Trains = [train];
            controller.Run = scene == "Level7" ? new LevelRun(7, 480, stations) : new LevelRun(1, 600, stations);
            HudBuilder.Build(controller);
        });
        Host.Step();
        // Read from TrainOnTrack, since the assertions concern the train the controller is
        // driving.
        probe = controller.TrainOnTrack!.GetComponent<TrainProbe>()!;
    }

    /// <summary>
    /// A new, active stop on each call, so a test can see one stop being switched off without
    /// touching another.
    /// </summary>
    private ParkingSpot Spot() => new GameObject("Stop").AddComponent<ParkingSpot>();

    [Fact]
    public void The_run_gives_the_time_limit_and_stops_of_the_scene_named_level()
    {
        LoadLevel("Level7", stations: 3);
        Assert.Equal((7, 480, 3), (controller.CurLevel, controller.TotalTime, controller.TotalStations));
    }

    [Fact]
    public void A_pickup_freezes_the_train_once_and_the_door_button_opens_then_closes_the_doors()
    {
        LoadLevel();
        var spot = Spot();
        controller.Accel = 0.7f;
        controller.StationArrived(spot);
        // A different stop arrives during the first stop's action. The count staying at 1
        // therefore cannot be put down to the first spot having been switched off.
        controller.StationArrived(Spot());
        Assert.Equal((1, 0f, true, true), (controller.StationsReached, controller.Accel, controller.Breaking, controller.inAction));
        // Single fails on a second FreezTrain as well as on none, which is how the ignored arrival
        // shows on the train's side.
        Assert.Single(probe.Heard, "FreezTrain");
        Assert.False(spot.gameObject.activeSelf);

        controller.ShowDoorButton();
        var door = controller.DoorButton!;
        Assert.Same(controller.DoorSprites[0], door.GetComponent<Image>()!.sprite);
        controller.DoorButtonAction();
        Assert.False(door.activeSelf);
        Assert.Contains("OpenAllDoors", probe.Heard);

        // The boarding passengers hand the button back with its closing face.
        controller.DoorCanbeClosed = true;
        controller.ShowDoorButton();
        Assert.Same(controller.DoorSprites[1], door.GetComponent<Image>()!.sprite);
        controller.DoorButtonAction();
        Assert.Contains("CloseAllDoors", probe.Heard);
        // The two runs add up to 1.1 s and bracket the finish: nothing at 0.9 s, done by 1.1 s
        // after the doors were told to close.
        Host.RunSeconds(0.9f);
        Assert.DoesNotContain("FinishAction", Log.Messages);
        Host.RunSeconds(0.2f);
        Assert.Contains("FinishAction", Log.Messages);
        // Takes just the three messages that follow CloseAllDoors, so their order counts: the
        // camera is set and the train released before it hears that the action is over.
        Assert.Equal(["SetCam", "unFreezTrain", "FinishAction"], probe.Heard.Skip(probe.Heard.IndexOf("CloseAllDoors") + 1).Take(3));
        Assert.False(controller.inAction);
        Assert.True(controller.msgText!.gameObject.activeSelf);
        Assert.Equal(TrainController.MorePassengers, controller.msgText.text);
    }

    [Fact]
    public void The_boarding_at_the_start_ends_without_the_waiting_passengers_message()
    {
        LoadLevel();
        // No station has been reached yet, so the action that ends here is the boarding at the
        // start, and the message stays hidden.
        controller.FinishAction();
        Assert.False(controller.msgText!.gameObject.activeSelf);
    }

    [Fact]
    public void The_last_stop_completes_the_level_and_asks_for_the_results_five_seconds_later_without_a_door_button()
    {
        // With one stop in the run, the first arrival is also the last.
        LoadLevel(stations: 1);
        controller.StationArrived(Spot());
        Assert.Equal(Gamestate.LevelCompleted, controller.State);
        Assert.Contains("Level Finished", Log.Messages);
        controller.ShowDoorButton();
        Assert.False(controller.DoorButton!.activeSelf);
        Host.RunSeconds(4.9f);
        // The request for the results scene shows up as a logged error naming it. It must be
        // missing at 4.9 s and present at 5.1 s, which pins the five-second delay.
        Assert.DoesNotContain(Log.Errors, e => e.Contains("'LevelComplete'", StringComparison.Ordinal));
        Host.RunSeconds(0.2f);
        Assert.Contains(Log.Errors, e => e.Contains("'LevelComplete'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_camera_button_steps_through_the_views_showing_the_next_one_and_hands_the_throttle_over()
    {
        LoadLevel();
        // Switched on by hand, so that hiding it in the drive view and showing it again afterwards
        // are both real changes.
        controller.UIControlles!.SetActive(true);
        var faces = new List<Sprite?>();
        var views = new List<CamView>();
        // Five presses go once round the views. The first leaves FreeOrbit for EndCam and puts
        // sprite 1 on the button; the fifth wraps back to FreeOrbit and sprite 0.
        for (var i = 0; i < 5; i++)
        {
            controller.UpdateCamIndex();
            views.Add(controller.CurCamView);
            faces.Add(controller.CamBtn!.sprite);
            if (controller.CurCamView == CamView.DriveView)
            {
                Assert.False(controller.UIControlles.activeSelf);
                Assert.Contains("RepositionLiver", probe.Heard);
                // Set while the drive view is in use; after the next press the slider must have
                // taken over this 0.4.
                controller.Accel = 0.4f;
            }
        }
        Assert.Equal([CamView.EndCam, CamView.cabinView, CamView.TrackView, CamView.DriveView, CamView.FreeOrbit], views);
        Assert.Equal(new Sprite?[] { controller.allCamSprites[1], controller.allCamSprites[2], controller.allCamSprites[3], controller.allCamSprites[4], controller.allCamSprites[0] }, faces);
        Assert.Equal(5, probe.Heard.Count(m => m == "SetCam"));
        Assert.True(controller.UIControlles.activeSelf);
        Assert.Equal(0.4f, controller.AccelSlider!.value);
        Assert.False(AccelLiver.enabled);
    }

    [Fact]
    public void The_camera_button_does_nothing_while_the_game_stands_still()
    {
        LoadLevel();
        // Pausing is what makes the press count for nothing, so the view stays at the FreeOrbit it
        // started with.
        controller.PauseGame(true);
        controller.UpdateCamIndex();
        Assert.Equal(CamView.FreeOrbit, controller.CurCamView);
    }

    [Fact]
    public void A_station_zone_forces_the_cab_view_and_hides_the_camera_button_until_it_is_left()
    {
        LoadLevel();
        // Starts from a view other than the cab, so the switch to DriveView is visible.
        controller.CurCamView = CamView.TrackView;
        controller.UIControlles!.SetActive(true);
        controller.LockCam();
        Assert.Equal(CamView.DriveView, controller.CurCamView);
        Assert.False(controller.CamButton!.activeSelf);
        // Compares the whole list, so locking the camera may send these two messages in this order
        // and nothing else.
        Assert.Equal(["SetCam", "RepositionLiver"], probe.Heard);
        Assert.False(controller.UIControlles.activeSelf);
        controller.UnlockCam();
        Assert.True(controller.CamButton.activeSelf);
    }

    [Fact]
    public void The_save_point_respawn_places_a_fresh_copy_and_keeps_the_run()
    {
        LoadLevel();
        var first = controller.TrainOnTrack!;
        var savePoint = new GameObject("SavePoint").transform;
        savePoint.SetPositionAndRotation(new Vector3(10f, 0f, 500f), Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f));
        controller.SavePoint = savePoint;
        controller.updateXP(120);
        controller.StationsReached = 1;
        // Game time is stopped before the respawn, so the time scale of 1 checked below must come
        // from the respawn itself.
        Time.timeScale = 0f;

        controller.StartFromSavePoint();

        var second = controller.TrainOnTrack!;
        Assert.NotSame(first, second);
        // The old train is switched off, leaving the fresh copy as the one in play.
        Assert.False(first.activeSelf);
        Assert.True(second.activeSelf);
        Assert.Equal(savePoint.position, second.transform.position);
        Assert.Same(second.GetComponent<TrainSelfControll>(), controller.Scon);
        // XP and reached stations survive the respawn, unlike a level restart, which begins a new
        // run.
        Assert.Equal((120, 1, 1f), (controller.TotalXP, controller.StationsReached, Time.timeScale));
        Assert.False(controller.SavePannel!.activeSelf);
    }

    [Fact]
    public void A_respawn_before_any_save_point_changes_nothing()
    {
        LoadLevel();
        var first = controller.TrainOnTrack;
        // Opened first, so its closing shows that the call was handled even though there is no
        // save point and the train stays as it was.
        controller.SavePannel!.SetActive(true);
        controller.StartFromSavePoint();
        Assert.Same(first, controller.TrainOnTrack);
        Assert.False(controller.SavePannel.activeSelf);
    }

    /// <summary>
    /// The first value moves the slider before the second is up, and the other expects the hint:
    /// untouched means hinted, moved to 0.3 means no hint.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void After_a_stop_in_the_first_level_the_throttle_hint_waits_a_second_for_a_train_still_standing(bool startsAtOnce, bool hinted)
    {
        LoadLevel();
        controller.FinishAction();
        if (startsAtOnce)
            controller.AccelSlider!.value = 0.3f;
        Host.RunSeconds(1.1f);
        Assert.Equal(hinted, controller.AccelHelp!.activeSelf);

        // Moving the throttle ends the hint in both cases and marks the train as started, within
        // two frames.
        controller.AccelSlider!.value = 0.5f;
        Host.RunFrames(2);
        Assert.False(controller.AccelHelp.activeSelf);
        Assert.True(controller.TrainStarted);
    }
}
