/*
 * Runs the game on the PlatformShowcase scene under a virtual display and checks the colours at
 * known points of the saved picture. Shoot starts the process, insists on a clean exit and a
 * written file, and loads the picture for the test to sample. One test checks the scene at 1280 x
 * 800, the other how the panel scales in a larger window.
 */
namespace Railwright.Window.Tests;

public sealed class ShowcaseWindowTests : IDisposable
{
    /// <summary>
    /// Serves as both the game's data directory and the place for the screenshot, and is new for
    /// each test because xUnit makes an instance per test.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("railwright-window-").FullName;

    private Screenshot Shoot(string file, string size = "1280x800")
    {
        var path = Path.Combine(folder, file);
        var result = AppProcess.Run(["--scene", "PlatformShowcase", "--data-dir", folder, "--screenshot", path, "--frames", "20", "--size", size], virtualDisplay: true);
        // Checked before loading, so that a failed run reports the game's own output instead of a
        // missing-file exception.
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.True(File.Exists(path), $"no screenshot; the game said: {result.Output}{result.Errors}");
        return Screenshot.Load(path);
    }

    [WindowFact]
    public void The_showcase_draws_sky_ground_props_and_houses_in_their_colours()
    {
        var shot = Shoot("showcase.png");
        Assert.Equal((1280, 800), (shot.Width, shot.Height));

        // Centres on pixel (575, 95) and averages the 9 x 9 square that the default radius of 4
        // gives.
        var sky = shot.Average(0.45f, 0.12f);
        Assert.True(sky.b > 170 && sky.b > sky.r + 40, $"sky {sky}");

        var ground = shot.Average(0.1f, 0.9f);
        Assert.True(ground.g > ground.r + 30 && ground.g > ground.b + 30, $"ground {ground}");

        var sleepers = shot.Average(0.55f, 0.62f, radius: 2);
        Assert.True(sleepers.r > sleepers.g && sleepers.g > sleepers.b && sleepers.r < 200, $"sleepers {sleepers}");

        var roof = shot.Average(0.7f, 0.37f, radius: 2);
        Assert.True(roof.r > 180 && roof.g < 120, $"roof {roof}");

        // Absolute pixels work here because the scale is 1 at 1280 x 800; the larger window
        // multiplies the same point by its unit.
        var button = shot.Pixel(80, 132);
        Assert.True(button.r > 200 && button.g is > 110 and < 180 && button.b < 80, $"button {button}");
        var panel = shot.Pixel(214, 300);
        Assert.True(panel.b > panel.r && panel.r < 80, $"panel {panel}");
    }

    [WindowFact]
    public void A_larger_window_keeps_the_panel_in_its_corner_at_the_scaled_size()
    {
        var shot = Shoot("large.png", "1920x1080");
        Assert.Equal((1920, 1080), (shot.Width, shot.Height));
        // At 1920 x 1080 a reference unit is exp((ln 1.5 + ln 1.35) / 2) = 1.423 pixels.
        const float unit = 1.423f;
        // The casts truncate, giving pixel (113, 187).
        var buttonLeft = ((int)(80 * unit), (int)(132 * unit));
        var button = shot.Pixel(buttonLeft.Item1, buttonLeft.Item2);
        Assert.True(button.r > 200 && button.b < 80, $"button {button} at {buttonLeft}");
        // Lands on (611, 187), level with the button but farther right, where its orange must not
        // appear.
        var beyondPanel = shot.Pixel((int)(430 * unit), (int)(132 * unit));
        Assert.False(beyondPanel.r > 200 && beyondPanel.b < 80, $"the panel grew past its corner: {beyondPanel}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
