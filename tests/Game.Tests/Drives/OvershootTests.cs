/*
 * Tests what a driver can do after missing the last stop. OvershootDrive removes that stop from
 * the autopilot's plan, and RunPastAndStand carries the train 20 m beyond it, switches the pilot
 * off and waits for a standstill. From there a test backs up by key or on-screen button, restarts
 * at the save point, or lets the clock run out. Run.PassedStop and StationsReached show whether
 * the miss is still open or has been made good. Reversing needs the standstill first, so
 * RunPastAndStand comes before it.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Drives;

/// <summary>
/// A driver who runs past the last stop: told at once, backs the train into the stop zone, or goes back
/// to the last save point, and is told the truth when the clock runs out before the train is back.
/// </summary>
public sealed class OvershootTests : GameTest
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 6)]
    public void A_train_run_past_the_last_stop_reverses_into_it_at_walking_pace_and_completes_the_level(int level, int train)
    {
        var overshoot = new OvershootDrive(Host, level, train);
        var controller = overshoot.controller;
        overshoot.RunPastAndStand();

        Assert.True(controller.Run.PassedStop);
        Assert.Contains((ParkingSpot.PassedMsg, Color.red), overshoot.drive.messages);
        // The earlier stops all count and the missed one does not, so exactly one is left to make.
        Assert.Equal(controller.TotalStations - 1, controller.StationsReached);

        overshoot.EngageReverseAndHold();
        var fastest = 0f;
        // The speed is sampled on each frame of the backing, which ends when inAction turns true.
        // The key stays down until then, since the train backs only while it is held.
        Assert.True(overshoot.drive.RunUntil(() =>
        {
            fastest = MathF.Max(fastest, controller.Scon!.CurSpeed);
            return controller.inAction;
        }));
        Host.ReleaseKey(KeyCode.S);

        // The range checks both sides: the train got within one unit of the reverse limit and
        // never went over it.
        Assert.InRange(fastest, ReverseGear.LimitUnits - 1f, ReverseGear.LimitUnits);
        Assert.False(controller.Run.PassedStop);
        Assert.Equal(TrainController.CompleteScene, overshoot.drive.RunToResults());
        Assert.Equal(controller.TotalStations, controller.StationsReached);
    }

    [Fact]
    public void A_pointer_driver_past_the_last_stop_backs_in_with_the_on_screen_reverse_button_shown_only_then()
    {
        var overshoot = new OvershootDrive(Host, 1, 1);
        var controller = overshoot.controller;
        var button = controller.GetComponent<ReverseGear>()!.ReverseButton!;
        Assert.False(button.activeInHierarchy);
        overshoot.RunPastAndStand();
        Host.Step();
        Assert.True(button.activeInHierarchy);

        // No brake or key is used here: holding the button has to engage reverse and back the
        // train by itself.
        Host.PointerDown(ScreenPoint.Centre(RectTransform.Of(button)));
        Assert.True(overshoot.drive.RunUntil(() => controller.inAction));
        Host.PointerUp();

        Assert.Equal(TrainController.CompleteScene, overshoot.drive.RunToResults());
        Assert.Equal(controller.TotalStations, controller.StationsReached);
    }

    /// <summary>
    /// Each case lacks one of the two conditions: the first stands still without the brake, the
    /// second holds the brake while rolling.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Reverse_engages_only_with_the_brake_held_at_a_standstill(bool braking, bool rolling)
    {
        var overshoot = new OvershootDrive(Host, 1, 1);
        var controller = overshoot.controller;
        // RunPastAndStand would bring the train to rest, which the rolling case must not do, so
        // the run past the stop is made here.
        Assert.True(overshoot.drive.RunUntil(() => overshoot.drive.pilot.engineM > overshoot.lastStopM + OvershootDrive.PastM));
        Assert.True(controller.Scon!.CurSpeed > ReverseGear.LimitUnits);
        overshoot.drive.pilot.enabled = false;
        if (!rolling)
        {
            controller.AccelSlider!.value = 0f;
            Assert.True(overshoot.drive.RunUntil(() => controller.Scon!.CurSpeed < ReverseGear.StandingUnits));
        }
        if (braking)
            Host.PressKey(KeyCode.Space);
        // A single frame lets the held brake register before S is tapped, too short a time to stop
        // a rolling train.
        Host.Step();

        Host.TapKey(KeyCode.S);

        Assert.False(controller.GetComponent<ReverseGear>()!.engaged);
    }

    [Fact]
    public void After_a_run_past_the_last_stop_the_save_point_button_brings_a_fresh_train_onto_the_track_there()
    {
        var overshoot = new OvershootDrive(Host, 1, 1);
        var controller = overshoot.controller;
        overshoot.RunPastAndStand();
        var savePointM = overshoot.drive.definition.savePoints[^1];

        Host.TapKey(KeyCode.P);
        Host.Click(ScreenPoint.Centre(controller.PausePanel!.GetComponentInChildren<SavePointButton>()!.button!.rectTransform));
        Assert.True(controller.SavePannel!.activeSelf);
        Host.Click(ScreenPoint.Centre(RectTransform.Of(GameObject.Find("Restart here")!)));

        // Fetched only after the restart, because the restart puts a fresh train on the track.
        var train = controller.TrainOnTrack!;
        var consist = train.GetComponent<Consist>()!;
        Assert.True(consist.onTrack);
        Assert.False(controller.Run.PassedStop);
        // A fresh driver from there: the level's own plan, which makes the last stop.
        EngineObject.Destroy(overshoot.drive.pilot);
        var pilot = controller.gameObject.AddComponent<AutoPilot>();
        Host.Step();
        Host.Step();
        // The position comes from the new pilot, as overshoot.drive.pilot still refers to the old
        // one. It may lie from 10 m before the save point to 15 m after.
        Assert.InRange(pilot.engineM, savePointM - 10f, savePointM + 15f);
        Assert.Equal(TrainController.CompleteScene, overshoot.drive.RunToResults());
        Assert.Equal(controller.TotalStations, controller.StationsReached);
    }

    [Fact]
    public void A_clock_that_runs_out_with_the_train_past_its_stop_fails_the_level_by_time_with_the_stop_passed()
    {
        var overshoot = new OvershootDrive(Host, 1, 1);
        var controller = overshoot.controller;
        overshoot.RunPastAndStand();
        // Cutting the clock to 2 s forces the timeout while the train stands beyond its stop.
        controller.GetComponent<Game.Level.Timer>()!.timeLeft = 2f;

        Assert.Equal(TrainController.FailScene, overshoot.drive.RunToResults());

        Assert.Equal((FailType.TimeOut, true), (controller.failTyepe, controller.Run.PassedStop));
    }
}
