/*
 * Runs the real executable against data folders that fill up, cannot be written or are left in the
 * middle of a run, and judges it by exit code, standard error and the last line of output. The
 * disk tests go through RunOutcome.Run, which adds --data-dir and returns the finished run; the
 * kill test starts the process itself. The tests of how a run ends finish with AssertClosed, which
 * reads the folder and so has to come before the folder is deleted.
 */
using System.Diagnostics;
using Railwright.Platform.Storage;
using Railwright.Window.Tests;

namespace Railwright.App.Tests;

/// <summary>
/// A full or write-protected disk never stops the game: it plays on, says once that progress cannot be
/// saved, and a run that lost progress says saved=no and does not exit 0.
/// </summary>
public sealed class UnsavedProgressTests
{
    /// <summary>
    /// The \1 repeats the first number, so "6/6" stations match and "5/6" do not: the level must
    /// have been played to its end although nothing was saved.
    /// </summary>
    private const string ResultSavedNo = @"^result: completed level=\d+ stations=(\d+)/\1 xp=\d+ stars=\d time_left=\d+ saved=no sim_s=\d+\.\d wall_s=\d+\.\d\d$";

    /// <summary>64 KB hold the new store and its log, and fill up with the first level's progress.</summary>
    [MountFact]
    public void On_a_disk_that_fills_up_the_level_is_played_to_its_end_and_the_run_says_saved_no_with_exit_5()
    {
        using var disk = ScratchMount.Create(64);

        var run = RunOutcome.Run(disk.Path, "--headless", "--autoplay");

        Assert.True(run.ExitCode == 5, RunOutcome.Describe(run));
        // Lines drops empty lines, so [^1] is the last text printed; a result line followed by any
        // other output fails.
        Assert.Matches(ResultSavedNo, RunOutcome.Lines(run.Output)[^1]);
        Assert.Contains(RunOutcome.Complaints(run), line => line.Contains("the log goes on to the console only", StringComparison.Ordinal));
        Assert.Contains(RunOutcome.Complaints(run), line => line.StartsWith("Progress of this run was not saved", StringComparison.Ordinal));
    }

    [MountFact]
    public void On_a_read_only_disk_the_settings_are_printed_and_a_level_is_played_after_one_warning()
    {
        using var disk = ScratchMount.Create(1024);
        // Has to run while the disk can still be written: it leaves the store whose
        // LevelsUnlocked=2 the print below reads back.
        RunOutcome.Run(disk.Path, "--headless", "--autoplay");
        disk.MakeReadOnly();

        var print = RunOutcome.Run(disk.Path, "--print-settings");
        var play = RunOutcome.Run(disk.Path, "--headless", "--autoplay");

        // Printing loses no progress and exits 0 despite the warning; the played level below does
        // lose some and exits 5.
        Assert.True(print.ExitCode == 0, RunOutcome.Describe(print));
        Assert.Contains("LevelsUnlocked=2", RunOutcome.Lines(print.Output));
        // Assert.Single fails on no match as well as on two, so the warning must come exactly once
        // in each run.
        Assert.Single(RunOutcome.Complaints(print), line => line.Contains("Progress cannot be saved", StringComparison.Ordinal));
        Assert.True(play.ExitCode == 5, RunOutcome.Describe(play));
        Assert.Matches(ResultSavedNo, RunOutcome.Lines(play.Output)[^1]);
        Assert.Single(RunOutcome.Complaints(play), line => line.Contains("Progress cannot be saved", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_run_stopped_by_a_kill_says_so_and_closes_the_store()
    {
        var folder = Directory.CreateTempSubdirectory("railwright-kill-").FullName;
        try
        {
            // Started by hand because the test needs the live process and its id to send the
            // signal.
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                ArgumentList = { AppProcess.AppDll, "--headless", "--autoplay", "--data-dir", folder },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            using var game = Process.Start(start)!;
            // Both streams are read while the game runs, even the output that is thrown away; a
            // full pipe would block the game and it would not exit.
            var errors = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            // As soon as the store is open: the whole run takes little more than a second, so a kill at a
            // fixed time could land after its end.
            await WaitFor(() => File.Exists(Path.Combine(folder, StoredSettings.FileName)));
            // Process.Kill would send SIGKILL on Linux, which no program can handle; TERM leaves
            // the game time to report and to close its store.
            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                await kill.WaitForExitAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            await game.WaitForExitAsync(patience.Token);

            Assert.Equal(ExitCodes.LevelUnfinished, game.ExitCode);
            Assert.Contains("autoplay: the run was stopped on", await errors, StringComparison.Ordinal);
            AssertClosed(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A store left open leaves its log beside it; a closed one has folded it into the main file.</summary>
    [Theory]
    [InlineData(0, "--headless", "--scene", "Level1", "--autoplay")]
    [InlineData(0, "--headless", "--frames", "30")]
    [InlineData(2, "--headless", "--scene", "NoSuchScene")]
    [InlineData(2, "--headless", "--autoplay", "--scene", "PlatformShowcase")]
    public void Every_way_out_closes_the_store(int exitCode, params string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("railwright-close-").FullName;
        try
        {
            var run = RunOutcome.Run(folder, args);

            Assert.True(run.ExitCode == exitCode, RunOutcome.Describe(run));
            // Also demands that a store exists, so the rows that end with exit 2 must have opened
            // one before they were refused.
            AssertClosed(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Looks every 2 ms, since the run is short. If the game ends without a store, the wait still
    /// lasts the full 30 seconds before it fails.
    /// </summary>
    private static async Task WaitFor(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "the game never opened its store");
            await Task.Delay(2);
        }
    }

    private static void AssertClosed(string folder)
    {
        // Without this check a folder with no store at all would pass, as it has no log either.
        Assert.True(File.Exists(Path.Combine(folder, StoredSettings.FileName)), "no store was opened");
        var log = new FileInfo(Path.Combine(folder, StoredSettings.FileName + "-wal"));
        // An empty log counts as closed. Exists is asked first because Length throws for a file
        // that is not there.
        Assert.False(log.Exists && log.Length > 0, $"the store's log was left with {(log.Exists ? log.Length : 0)} bytes: it was not closed");
    }
}
