/*
 * Moves the engine's trigger by hand through a 24 m stop zone centred on Z 0 and checks when a
 * stop starts, fails the level or counts as passed. The speed is also set by hand, so position and
 * speed can be varied separately. Results are read from the spot's flags, the controller and its
 * Run, and for passed stops from the floating message. LoadStop has to come before ShowMessages,
 * because loading creates the controller that receives the message.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Stations;

public sealed class ParkingSpotTests : StationTest
{
    private ParkingSpot spot = null!;

    private void LoadStop(bool wrong = false)
    {
        LoadStretch(() => spot = StopZone(0f, 24f, wrong));
        // The run is replaced after loading because LoadStretch creates the controller. With three
        // stations, a single stop does not use them all up.
        Controller.Run = new LevelRun(Controller.CurLevel, Controller.TotalTime, stations: 3);
    }

    /// <summary>Gives the controller the HUD's floating message.</summary>
    private Text ShowMessages()
    {
        Controller.CanvasRef = new GameObject("CanvasRef");
        Controller.msgText = new GameObject("msgText").AddComponent<Text>();
        // It starts hidden, so finding it active later proves that something showed it.
        Controller.msgText.gameObject.SetActive(false);
        return Controller.msgText;
    }

    /// <summary>
    /// The limit is strict: 9.9 starts the stop and exactly 10 does not.
    /// </summary>
    [Theory]
    [InlineData(9.9f, true)]
    [InlineData(10f, false)]
    public void An_engine_in_the_front_trigger_starts_the_stop_only_below_ten(float speed, bool stops)
    {
        LoadStop();
        Speedo.CurSpeed = speed;
        MoveEngineTo(5f);

        Assert.True(spot.FrontActive);
        Assert.Equal(stops, Controller.inAction);
        Assert.Equal(stops ? 1 : 0, Controller.StationsReached);
        // A stop that starts switches off both the zone and its platform figures; otherwise both
        // stay on.
        Assert.Equal(!stops, spot.gameObject.activeSelf);
        Assert.Equal(!stops, spot.Chars!.activeSelf);
    }

    [Fact]
    public void A_train_too_fast_stops_once_it_slows_inside_and_the_zone_serves_once()
    {
        LoadStop();
        Speedo.CurSpeed = 30f;
        MoveEngineTo(-8f);
        Host.RunSeconds(1f);
        Assert.False(Controller.inAction);

        Speedo.CurSpeed = 0f;
        // The engine is already inside and does not enter again, so the speed has to be checked
        // while it stays there, not just on entry.
        Host.Step();
        Assert.Equal(1, Controller.StationsReached);

        Controller.FinishAction();
        // The train still stands inside the zone at speed 0, so only the zone having served
        // already keeps the count at 1.
        MoveEngineTo(-7f);
        Host.RunSeconds(1f);
        Assert.Equal(1, Controller.StationsReached);
        Assert.False(Controller.inAction);
    }

    [Fact]
    public void A_wrong_station_fails_the_level_as_soon_as_the_train_is_slow_enough()
    {
        // Failing the level loads this scene, so it needs to be registered beforehand.
        SceneManager.Register(TrainController.FailScene, () => { });
        LoadStop(wrong: true);
        Speedo.CurSpeed = 12f;
        MoveEngineTo(0f);
        // TimeOut is the value before any failure is recorded, so at speed 12 the wrong station
        // has not yet taken effect.
        Assert.Equal(FailType.TimeOut, Controller.failTyepe);

        Speedo.CurSpeed = 9f;
        Host.Step();

        Assert.Equal(TrainController.FailScene, SceneManager.GetActiveScene().name);
        var run = ResultScreen.FinishedLevel("test")!;
        Assert.Equal((FailType.WrongStation, 0), (run.FailCause, run.StationsReached));
    }

    [Fact]
    public void After_the_level_failed_no_stop_zone_starts_a_stop()
    {
        LoadStop();
        Controller.State = Gamestate.LevelFailed;
        Speedo.CurSpeed = 0f;
        MoveEngineTo(0f);
        Host.RunSeconds(1f);

        // The trigger flag still follows the engine; it is only the start of the stop that the
        // failed state blocks.
        Assert.True(spot.FrontActive);
        Assert.False(Controller.inAction);
        Assert.True(spot.gameObject.activeSelf);
    }

    [Fact]
    public void The_back_trigger_follows_the_engine_through_the_rear_half()
    {
        LoadStop();
        Speedo.CurSpeed = 40f;
        // The front trigger spans -12 to 12 and the back one -12 to 0. The engine's box reaches 1
        // m either way, so at -6 it is in both, at 6 only in the front one and at 30 in neither.
        MoveEngineTo(-6f);
        Assert.Equal((true, true), (spot.FrontActive, spot.BackActive));

        MoveEngineTo(6f);
        Assert.Equal((true, false), (spot.FrontActive, spot.BackActive));

        MoveEngineTo(30f);
        Assert.Equal((false, false), (spot.FrontActive, spot.BackActive));
    }

    /// <summary>
    /// Only leaving a right station towards +Z counts as passing it. Backing out to -30, or passing
    /// a wrong station, does not.
    /// </summary>
    [Theory]
    [InlineData(false, 30f, true)]
    [InlineData(false, -30f, false)]
    [InlineData(true, 30f, false)]
    public void An_engine_leaving_a_stop_zone_by_its_far_end_has_passed_the_stop_and_is_told_at_once(bool wrong, float leftTo, bool passed)
    {
        LoadStop(wrong);
        var message = ShowMessages();
        Speedo.CurSpeed = 40f;
        MoveEngineTo(0f);

        MoveEngineTo(leftTo);

        Assert.Equal(passed, Controller.Run.PassedStop);
        Assert.Equal(passed, message.gameObject.activeSelf && message.text == ParkingSpot.PassedMsg && message.color == Color.red);
    }

    [Fact]
    public void A_train_past_its_stop_is_reminded_how_to_reverse_until_it_is_back_in_the_zone()
    {
        LoadStop();
        var message = ShowMessages();
        Speedo.CurSpeed = 40f;
        MoveEngineTo(0f);
        MoveEngineTo(30f);

        // The advice depends on speed: at 40 the driver is told to stand first, at 0 to engage
        // reverse.
        Host.RunSeconds(ParkingSpot.ReminderIntervalS);
        Assert.Equal(ReverseGear.StandFirstMsg, message.text);
        Speedo.CurSpeed = 0f;
        Host.RunSeconds(ParkingSpot.ReminderIntervalS);
        Assert.Equal(ReverseGear.EngageMsg, message.text);

        Speedo.CurSpeed = 12f;
        // At 10 the engine's box covers 9 to 11, still within the zone's end at 12. Speed 12 is
        // too fast to start a stop, so it is re-entry alone that clears PassedStop.
        MoveEngineTo(10f);
        Assert.False(Controller.Run.PassedStop);
        Host.RunSeconds(ParkingSpot.ReminderIntervalS * 2f);
        Assert.False(message.gameObject.activeSelf);
    }

    [Fact]
    public void A_standing_train_past_its_stop_with_a_save_point_behind_is_offered_it_every_other_reminder()
    {
        LoadStop();
        var message = ShowMessages();
        // A bare transform is enough here, as the controller only holds a reference to where the
        // save point is.
        Controller.SavePoint = new GameObject("SavePoint").transform;
        Speedo.CurSpeed = 40f;
        MoveEngineTo(0f);
        MoveEngineTo(30f);
        Speedo.CurSpeed = 0f;

        var shown = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Reading once per interval catches each reminder in turn; the reversing advice comes
            // first and the save point second.
            Host.RunSeconds(ParkingSpot.ReminderIntervalS);
            shown.Add(message.text);
        }

        Assert.Equal([ReverseGear.EngageMsg, ParkingSpot.SavePointMsg, ReverseGear.EngageMsg, ParkingSpot.SavePointMsg], shown);
    }

    [Fact]
    public void Only_the_engines_trigger_arms_the_zone()
    {
        LoadStretch(() =>
        {
            spot = StopZone(0f, 24f);
            // This box lies in the middle of the zone but is not the engine's collider, while the
            // engine itself waits at -100.
            Box(new GameObject("Coach"), new Vector3(3f, 3f, 10f), 2.5f);
        });
        Host.RunSeconds(0.5f);

        Assert.False(spot.FrontActive);
        Assert.False(spot.BackActive);
    }
}
