/*
 * Checks the level countdown: its text format, its tie to game time, and what happens to the level
 * when it reaches zero. LoadLevel puts a Timer and a TrainController on one object with a run of
 * the given length, and the tests then move the host's clock and read the timer, the display and
 * the controller's state. A request for the failure scene is recognised by the logged error naming
 * 'LevelFail'.
 */
using Railwright.Game.Level;
using Timer = Railwright.Game.Level.Timer;

namespace Railwright.Game.Tests.Level;

public sealed class TimerTests : GameTest
{
    private TrainController controller = null!;
    private Text display = null!;

    /// <summary>
    /// The run carries the time limit to the controller, so a test sets the countdown through
    /// totalTime and not on the timer.
    /// </summary>
    private Timer LoadLevel(int totalTime)
    {
        Timer timer = null!;
        LoadScene("Timed", () =>
        {
            var canvas = UiFactory.Canvas();
            display = UiFactory.Text(canvas, "TimerText", "", 24, Color.white);
            var manager = new GameObject("GameManager");
            timer = manager.AddComponent<Timer>();
            controller = manager.AddComponent<TrainController>();
            controller.Run = new LevelRun(0, totalTime, stations: 0);
            controller.TimerText = display;
        });
        return timer;
    }

    /// <summary>
    /// Seconds are rounded to the nearest whole number, halves upwards here: 0.4 gives "0:00" and
    /// 10 minutes 30.5 gives "10:31".
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, "5:00")]
    [InlineData(4f, 59f, "4:59")]
    [InlineData(1f, 59f, "1:59")]
    [InlineData(0f, 0.4f, "0:00")]
    [InlineData(10f, 30.5f, "10:31")]
    public void The_display_shows_minutes_and_two_digit_seconds(float minutes, float seconds, string expected)
    {
        Span<char> buffer = stackalloc char[12];
        Assert.Equal(expected, Timer.Format(buffer, minutes, seconds).ToString());
    }

    /// <summary>
    /// The frames spent in an earlier scene must not count against the level, so the clock reads
    /// the same after 0, 1 or 90 of them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(90)]
    public void A_five_minute_limit_starts_at_five_and_shows_four_fifty_nine_a_second_later(int framesOfAnotherSceneBefore)
    {
        LoadScene("Before", () => new GameObject("Title"));
        Host.RunFrames(framesOfAnotherSceneBefore);
        LoadLevel(300);
        Host.Step();
        Assert.Equal("5:00", display.text);
        Host.RunSeconds(1.05f);
        Assert.Equal("4:59", display.text);
    }

    [Fact]
    public void A_paused_game_keeps_the_time_and_the_slow_crash_shot_slows_it()
    {
        var timer = LoadLevel(300);
        Host.RunSeconds(1f);
        var left = timer.timeLeft;
        Time.timeScale = 0f;
        Host.RunRealSeconds(5f);
        Assert.Equal(left, timer.timeLeft);
        Time.timeScale = 0.5f;
        // Two real seconds at half speed are one game second, hence left - 1, compared to one
        // decimal.
        Host.RunRealSeconds(2f);
        Assert.Equal(left - 1f, timer.timeLeft, 1);
    }

    [Fact]
    public void When_the_time_runs_out_the_level_fails_by_time_and_asks_for_the_failure_scene()
    {
        var timer = LoadLevel(2);
        Host.RunSeconds(2.1f);

        Assert.True(timer.stop);
        Assert.Equal((0f, 0f), (timer.minutes, timer.seconds));
        Assert.Equal(Gamestate.LevelFailed, controller.State);
        Assert.Equal(FailType.TimeOut, controller.failTyepe);
        Assert.Contains(Log.Errors, e => e.Contains("'LevelFail'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_time_running_out_during_a_crash_keeps_the_crash_and_asks_for_the_failure_scene_once()
    {
        var timer = LoadLevel(2);
        Host.RunSeconds(1.5f);
        // The crash is set by hand without calling Crashed, so no scene request comes from it. The
        // time running out 0.5 s later must neither replace the cause nor add a request of its
        // own.
        controller.State = Gamestate.LevelFailed;
        controller.failTyepe = FailType.Crashed;
        Host.RunSeconds(1f);

        Assert.Equal(FailType.Crashed, controller.failTyepe);
        Assert.DoesNotContain(Log.Errors, e => e.Contains("'LevelFail'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_time_running_out_after_the_last_stop_still_fails_the_level_by_time()
    {
        LoadLevel(2);
        // A completed state does not stop the clock: at 2 s the level turns to failed, and the
        // remaining half second must not repeat the request.
        controller.State = Gamestate.LevelCompleted;
        Host.RunSeconds(2.5f);

        Assert.Equal((Gamestate.LevelFailed, FailType.TimeOut), (controller.State, controller.failTyepe));
        Assert.Single(Log.Errors, e => e.Contains("'LevelFail'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_countdown_display_makes_no_strings()
    {
        LoadLevel(600);
        // Warm-up frames take the one-time allocations, so the measured 300 frames show what the
        // steady countdown costs. The counter covers the current thread, which has to be the one
        // running the frames.
        Host.RunFrames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
