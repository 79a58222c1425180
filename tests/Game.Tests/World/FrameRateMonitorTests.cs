/*
 * Drives two frame-rate readouts and a frame-time display at chosen, constant frame rates and
 * checks what they measure and show. LoadMonitor puts a monitor into a fresh scene, and Run then
 * plays that scene at a given rate, possibly several times in a row. The best rate lives in the
 * static AvgFps.maxFps, so tests read it from the type, while text, colour and window counters are
 * read from the instance.
 */
using Railwright.Game.World;
using Railwright.Platform.Hosting;

namespace Railwright.Game.Tests.World;

public sealed class FrameRateMonitorTests : GameTest
{
    /// <summary>
    /// The text goes on before the monitor, so it is already there when the monitor looks for it;
    /// withText: false leaves it out to provoke the refusal.
    /// </summary>
    private T LoadMonitor<T>(bool withText = true) where T : Behaviour, new()
    {
        T monitor = null!;
        LoadScene("Hud", () =>
        {
            var readout = new GameObject("FpsText");
            if (withText)
                readout.AddComponent<Text>();
            monitor = readout.AddComponent<T>();
        });
        return monitor;
    }

    private static Text TextOf(Behaviour monitor) => monitor.GetComponent<Text>()!;

    /// <summary>
    /// A separate host fixes the frame length at 1 / framesPerSecond, which lets successive calls
    /// change the rate under one loaded scene. It counts real seconds, so it also gets through a
    /// stretch where timeScale is 0.
    /// </summary>
    private static void Run(float framesPerSecond, float seconds) => new HeadlessHost(1f / framesPerSecond).RunRealSeconds(seconds);

    [Theory]
    [InlineData(60f, "60.00 FPS")]
    [InlineData(45f, "45.00 FPS")]
    [InlineData(30f, "30.00 FPS")]
    public void TheBestWindowIsKeptAndShown(float framesPerSecond, string shown)
    {
        var monitor = LoadMonitor<AvgFps>();
        Run(framesPerSecond, 3.5f);

        Near.Equal(framesPerSecond, AvgFps.maxFps);
        Assert.Equal(shown, TextOf(monitor).text);
        Assert.Equal(Color.green, TextOf(monitor).color);
    }

    [Fact]
    public void WindowsOfTheFirstTwoSecondsNeverCount()
    {
        var monitor = LoadMonitor<AvgFps>();
        Run(60f, 1.9f);

        Assert.Equal(0f, AvgFps.maxFps);
        Assert.Equal("0.00 FPS", TextOf(monitor).text);
    }

    [Fact]
    public void BelowTwentyTheWindowRunsOnAndTurnsYellow()
    {
        var monitor = LoadMonitor<AvgFps>();
        Run(15f, 3f);

        Near.Equal(15f, AvgFps.maxFps);
        Assert.Equal(Color.yellow, TextOf(monitor).color);
        // 15 frames a second for 3 s makes 45 frames, so the count was not reset at any point, not
        // even after the first two seconds.
        Assert.Equal(45, monitor.frames);
        Assert.Equal("15.00 FPS", TextOf(monitor).text);
    }

    [Fact]
    public void OneGoodWindowRaisesTheBestForGood()
    {
        LoadMonitor<AvgFps>();
        Run(15f, 3f);
        Run(60f, 3f);
        Near.Equal(60f, AvgFps.maxFps);

        // The slow run has to come last: it shows that 12 cannot pull the stored 60 back down.
        Run(12f, 3f);
        Near.Equal(60f, AvgFps.maxFps);
    }

    [Fact]
    public void APausedStretchNeitherPoisonsNorRestartsTheWindow()
    {
        var monitor = LoadMonitor<AvgFps>();
        Run(60f, 2.25f);
        // At 2.25 s a window is partly filled, so a pause that added to the counters or reset them
        // would show up in this snapshot.
        var (accum, frames, timeleft) = (monitor.accum, monitor.frames, monitor.timeleft);
        Time.timeScale = 0f;
        Run(60f, 2f);

        Assert.Equal((accum, frames, timeleft), (monitor.accum, monitor.frames, monitor.timeleft));

        Time.timeScale = 1f;
        Run(60f, 1f);
        Near.Equal(60f, AvgFps.maxFps);
        Assert.Equal("60.00 FPS", TextOf(monitor).text);
    }

    [Fact]
    public void TheFrameRateHudShowsTheCurrentWindow()
    {
        var hud = LoadMonitor<FPSHUD>();
        Run(30f, 0.6f);
        Assert.Equal(("30.00 FPS", Color.green), (TextOf(hud).text, TextOf(hud).color));

        Run(10f, 2f);
        Assert.Equal(Color.yellow, TextOf(hud).color);
        // The HUD measures for itself and must leave the shared best value untouched.
        Assert.Equal(0f, AvgFps.maxFps);
    }

    [Fact]
    public void TheBestValueMonitorWithoutATextSaysSoAndStops() => AssertStopsWithoutText(LoadMonitor<AvgFps>(withText: false));

    [Fact]
    public void TheHudWithoutATextSaysSoAndStops() => AssertStopsWithoutText(LoadMonitor<FPSHUD>(withText: false));

    private void AssertStopsWithoutText(Behaviour monitor)
    {
        // Two frames are needed to show that the message comes once: a monitor that stayed enabled
        // could log it again on the second.
        Host.RunFrames(2);

        Assert.False(monitor.enabled);
        Assert.Equal("UtilityFramesPerSecond needs a GUIText component!", Assert.Single(Log.Messages));
    }

    [Fact]
    public void TheFrameTimeDisplaySmoothsAndHoldsStillWhilePaused()
    {
        FPSDisplay display = null!;
        LoadScene("Hud", () => display = new GameObject("FpsLine").AddComponent<FPSDisplay>());
        Run(50f, 3f);
        // At 50 frames a second a frame lasts 0.02 s; the 150 frames before this give the smoothed
        // value time to settle there.
        Near.Equal(0.02, display.deltaTime, 1e-3);

        Time.timeScale = 0f;
        Run(50f, 1f);
        Near.Equal(0.02, display.deltaTime, 1e-3);
    }
}
