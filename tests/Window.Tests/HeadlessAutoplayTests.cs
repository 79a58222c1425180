namespace Railwright.Window.Tests;

/// <summary>The executable left to play by itself with no window, from the start: offline through the login scene, or online with the maker's service inside it.</summary>
public sealed class HeadlessAutoplayTests
{
    [Theory]
    [InlineData("http://127.0.0.1:1", false)]
    [InlineData("embedded", true)]
    public void From_the_start_it_plays_level_1_and_ends_on_the_results_with_the_result_line_and_the_progress_stored(string server, bool online)
    {
        var folder = Directory.CreateTempSubdirectory("railwright-autoplay-").FullName;
        try
        {
            var run = AppProcess.Run(["--headless", "--autoplay", "--server", server, "--data-dir", folder], virtualDisplay: false);
            var settings = AppProcess.Run(["--print-settings", "--data-dir", folder], virtualDisplay: false);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.Matches(@"^ran \d+ frames of LevelComplete in \d+ ms$", lines[^2]);
            Assert.Matches(@"^result: completed level=1 stations=(\d+)/\1 xp=\d+ stars=3 time_left=\d+ saved=yes sim_s=\d+\.\d wall_s=\d+\.\d\d$", lines[^1]);
            var stored = settings.Output.Split('\n', StringSplitOptions.TrimEntries);
            Assert.Contains("LevelsUnlocked=2", stored);
            Assert.Contains(stored, line => line.StartsWith("TotalMoney=", StringComparison.Ordinal) && int.Parse(line["TotalMoney=".Length..]) > 0);
            // Only the online start-up reaches the maker's install counter.
            Assert.Equal(online, stored.Contains("CountIncreasedOnInstall=Increased"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
