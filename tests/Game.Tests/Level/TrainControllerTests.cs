/*
 * Checks the controller's figures and text: XP, stars, speed display, floating message, pause and
 * turn choice. LoadLevel builds a bare scene with just the texts and panels these tests read,
 * steps one frame, then disables the train script so that speeds set by hand stay put. Most tests
 * call a controller method and read the HUD or state, with a step or a run of time between where
 * the effect needs frames. The star rule is checked directly on LevelRun.
 */
using System.Globalization;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Level;

public sealed class TrainControllerTests : GameTest
{
    private TrainController controller = null!;
    private TrainSelfControll train = null!;

    /// <summary>
    /// The scene name must be "Level" followed by a number, because the run's level is parsed from
    /// the sixth character on: "Level12" gives 12.
    /// </summary>
    private void LoadLevel(string scene = "Level7", float maxSpeed = 120f)
    {
        LoadScene(scene, () =>
        {
            var canvas = UiFactory.Canvas();
            var root = new GameObject("Train");
            train = root.AddComponent<TrainSelfControll>();
            train.MaxSpeed = maxSpeed;
            root.SetActive(false);
            controller = new GameObject("GameManager").AddComponent<TrainController>();
            controller.Trains = [root];
            // A star scale of 900 makes each star worth 300 XP, which the completion test relies
            // on.
            controller.Run = new LevelRun(int.Parse(scene.AsSpan(5), CultureInfo.InvariantCulture), 600, stations: 0, starScale: 900);
            controller.SpeedText = UiFactory.Text(canvas, "Speed", "", 20, Color.white);
            controller.XPText = UiFactory.Text(canvas, "XP", "", 20, Color.white);
            controller.SpeedLimitText = UiFactory.Text(canvas, "Limit", "", 20, Color.white);
            controller.msgText = UiFactory.Text(canvas, "Message", "", 20, Color.white);
            controller.msgText.gameObject.SetActive(false);
            controller.CanvasRef = new GameObject("CanvasRef");
            controller.PausePanel = new GameObject("Pause");
            controller.PausePanel.SetActive(false);
        });
        Host.Step();
        // The speed is set by hand below, so the train's own measurement stands aside.
        train.enabled = false;
    }

    [Fact]
    public void The_level_number_comes_from_the_scene_name_and_the_first_frame_shows_zero_xp_and_limit_fifty()
    {
        LoadLevel("Level12");
        Assert.Equal(12, controller.CurLevel);
        Assert.Equal(("0", "50"), (controller.XPText!.text, controller.SpeedLimitText!.text));
        Assert.Equal(Gamestate.Active, controller.State);
    }

    /// <summary>
    /// The edges lie at whole thirds: with 900, 299 XP earns nothing, 300 one star, 600 two and 900
    /// three, and more XP stays at three. A scale of 2 has a whole-number third of 0, and the
    /// expected answer is then no stars, even for 1000 XP.
    /// </summary>
    [Theory]
    [InlineData(900, 0, 0)]
    [InlineData(900, 299, 0)]
    [InlineData(900, 300, 1)]
    [InlineData(900, 599, 1)]
    [InlineData(900, 600, 2)]
    [InlineData(900, 899, 2)]
    [InlineData(900, 900, 3)]
    [InlineData(900, 5000, 3)]
    [InlineData(2, 1000, 0)]
    public void Each_third_of_the_scale_earns_a_star(int scale, int xp, int stars) =>
        Assert.Equal(stars, LevelRun.StarsFor(xp, scale));

    [Fact]
    public void A_penalty_larger_than_the_total_leaves_zero_xp()
    {
        LoadLevel();
        controller.updateXP(50);
        // 50 - 100 would be -50; the total stops at 0 and the text follows it.
        controller.updateXP(-100);
        Assert.Equal(0, controller.TotalXP);
        Assert.Equal("0", controller.XPText!.text);
    }

    /// <summary>
    /// The top speed is 120. 118.4 lies within two of it and shows as 120, while 117.9 is 2.1 below
    /// and is cut to 117. Against a limit of 60, 60.5 shows 60 and stays yellow, but 61.2 turns
    /// red.
    /// </summary>
    [Theory]
    [InlineData(118.4f, 130, "120", false)]
    [InlineData(117.9f, 200, "117", false)]
    [InlineData(60.5f, 60, "60", false)]
    [InlineData(61.2f, 60, "61", true)]
    public void The_hud_shows_the_top_speed_within_two_units_of_it_and_turns_red_over_the_limit(float speed, int limit, string shown, bool red)
    {
        LoadLevel();
        controller.updateSpeedLimit(limit);
        train.CurSpeed = speed;
        // The speed text is refreshed by the frame, so the step has to come after the speed is
        // set.
        Host.Step();
        Assert.Equal(shown, controller.SpeedText!.text);
        Assert.Equal(red ? Color.red : new Color(1f, 0.92f, 0.016f), controller.SpeedText.color);
    }

    [Fact]
    public void A_floating_message_rises_and_is_gone_after_a_little_over_a_second()
    {
        LoadLevel();
        controller.ShowMsg("More Passengers are waiting", isNegative: false);
        var message = controller.msgText!;
        Assert.True(message.gameObject.activeSelf);
        Assert.Equal(Color.white, message.color);
        // At 1 s the message is still rising and stands at height 30; 0.15 s later it must be
        // hidden.
        Host.RunSeconds(1f);
        Assert.Equal(30f, message.transform.position.Y, 1);
        Host.RunSeconds(0.15f);
        Assert.False(message.gameObject.activeSelf);
        Assert.Contains("HideMsg", Log.Messages);
    }

    [Fact]
    public void Pausing_stops_game_time_and_resuming_starts_it_again()
    {
        LoadLevel();
        controller.PauseGame(true);
        Assert.Equal((0f, Gamestate.Paused, true), (Time.timeScale, controller.State, controller.PausePanel!.activeSelf));
        // Real time passes here while game time stands still, which is what separates the start
        // flag's delay from wall-clock time.
        Host.RunRealSeconds(2f);
        Assert.False(controller.GameStarted, "game time stood still, so the one-second start flag waits");
        controller.PauseGame(false);
        Host.RunSeconds(1.1f);
        Assert.True(controller.GameStarted);
        Assert.Equal(Gamestate.Active, controller.State);
    }

    [Fact]
    public void Resuming_after_a_pause_during_a_crash_shot_keeps_the_level_failed_and_slow()
    {
        LoadLevel();
        controller.State = Gamestate.LevelFailed;
        Time.timeScale = 0.5f;
        controller.PauseGame(true);
        // The second pause must not store the paused state and zero time scale as the ones to
        // return to. Otherwise the single resume below could not bring back LevelFailed at 0.5.
        controller.PauseGame(true);
        controller.PauseGame(false);

        Assert.Equal((Gamestate.LevelFailed, 0.5f), (controller.State, Time.timeScale));
        Assert.False(controller.PausePanel!.activeSelf);
    }

    [Fact]
    public void Completing_the_level_turns_xp_into_stars_and_asks_for_the_results()
    {
        LoadLevel();
        // 650 XP on a scale of 900 passes the second third at 600 but not the third at 900, so two
        // stars.
        controller.updateXP(650);
        controller.LevelCompleted();
        Assert.Equal(2, controller.LevelStars);
        Assert.Contains("Stars 2 xp 650", Log.Messages);
        Host.Step();
        Assert.Contains(Log.Errors, e => e.Contains("'LevelComplete'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_turn_choice_is_one_side_at_a_time_and_resets()
    {
        LoadLevel();
        controller.turnLeft(true);
        Assert.Equal((true, false), (controller.LeftTurn, controller.RightTurn));
        // False means the right side, not "no turn"; clearing both sides takes resetTurns.
        controller.turnLeft(false);
        Assert.Equal((false, true), (controller.LeftTurn, controller.RightTurn));
        controller.resetTurns();
        Assert.Equal((false, false), (controller.LeftTurn, controller.RightTurn));
    }
}
