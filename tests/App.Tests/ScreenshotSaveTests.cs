namespace Railwright.App.Tests;

/// <summary>A screenshot run that could not save its picture says so and does not exit 0.</summary>
public sealed class ScreenshotSaveTests
{
    /// <summary>16 KB take the empty file that the start-up check writes, but not the picture.</summary>
    [MountFact(window: true)]
    public void A_screenshot_cut_short_by_a_full_disk_is_an_error()
    {
        using var disk = ScratchMount.Create(16);
        var data = Directory.CreateTempSubdirectory("railwright-shot-").FullName;
        try
        {
            var shot = Path.Combine(disk.Path, "shot.png");
            var run = Window.Tests.AppProcess.Run(["--screenshot", shot, "--frames", "10", "--data-dir", data], virtualDisplay: true);

            Assert.True(run.ExitCode == ExitCodes.Failed, RunOutcome.Describe(run));
            Assert.Contains($"The screenshot could not be saved to '{shot}'.", run.Errors, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
