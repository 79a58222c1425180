using System.Diagnostics;
using System.Globalization;
using Railwright.Game.Level;
using Railwright.Game.Content;
using Railwright.Platform.Hosting;
using Railwright.Platform.Storage;

namespace Railwright.App;

/// <summary>
/// --soak N: one headless run plays N levels as --autoplay does, from the menu through the shell, the
/// level and its results, then Home and on to the next; once the last level is done a new player
/// starts from the first again. It reports the levels played, the errors logged and the managed
/// memory after a full collection at each level's end, and fails on any error or on memory that grew
/// after the first pass through every level (which fills the caches that a level fills once).
/// </summary>
public static class Soak
{
    /// <summary>How far managed memory may grow from the end of the first pass to the end of the soak.</summary>
    public const long MemoryBoundBytes = 2L * 1024 * 1024;

    /// <summary>Frames a player looks at the results before pressing Home.</summary>
    public const int ReadingFrames = 60;

    public static int Run(int levels, DrivingMistake mistake)
    {
        using var errors = new ErrorTally();
        var tally = new Tally();
        using var autoplay = new Autoplay(mistake) { ended = tally.Count };
        var host = new HeadlessHost();
        var clock = Stopwatch.StartNew();
        host.LoadScene(Game.Shell.Menu.SceneName);
        while (!Application.isQuitting)
        {
            host.Step();
            if (tally.atResultsFor++ != ReadingFrames)
                continue;
            var passDone = tally.last!.completed && !SceneManager.IsRegistered(GameScenes.LevelSceneName(tally.last.level + 1));
            tally.Measure(passDone);
            if (tally.played >= levels)
                break;
            // Every level is done: a new player takes over, so the loop goes through them all again.
            if (passDone)
                StoredSettings.DeleteAll();
            autoplay.PlayOn();
        }
        GameLoop.SendApplicationQuit();
        Console.WriteLine(tally.Report(errors.errors, autoplay.longestStill, clock.Elapsed));
        return Verdict(autoplay, tally, errors, levels);
    }

    private static int Verdict(Autoplay autoplay, Tally tally, ErrorTally errors, int levels)
    {
        if (autoplay.ReportStall() is { } stalled)
            return stalled;
        if (tally.played < levels)
        {
            Console.Error.WriteLine($"soak: stopped after {tally.played} of {levels} levels.");
            return ExitCodes.LevelUnfinished;
        }
        if (errors.first is { } first)
        {
            Console.Error.WriteLine($"soak: {errors.errors} errors were logged; the first: {first}");
            return ExitCodes.SoakFailed;
        }
        if (tally.growthBytes > MemoryBoundBytes)
        {
            Console.Error.WriteLine($"soak: managed memory grew by {tally.growthBytes / 1024} KB, more than the {MemoryBoundBytes / 1024} KB allowed.");
            return ExitCodes.SoakFailed;
        }
        return ExitCodes.Ok;
    }

    /// <summary>The soak's figures so far.</summary>
    private sealed class Tally
    {
        public int played;
        public int completed;
        public LevelResult? last;

        /// <summary>Frames since the results of the last level opened; far past the reading time while a level is on.</summary>
        public int atResultsFor = int.MinValue;

        private long firstBytes;
        private long? warmBytes;
        private long lastBytes;

        /// <summary>Growth since the first pass ended; nothing to judge before that.</summary>
        public long growthBytes => lastBytes - (warmBytes ?? lastBytes);

        public void Count(LevelResult result)
        {
            (last, atResultsFor) = (result, 0);
            played++;
            if (result.completed)
                completed++;
        }

        public void Measure(bool passDone)
        {
            lastBytes = ManagedBytes();
            if (played == 1)
                firstBytes = lastBytes;
            if (passDone)
                warmBytes ??= lastBytes;
            Platform.Core.Debug.Log($"Soak: level {played} ({last!.level}, {(last.completed ? "completed" : "failed")}), managed memory {lastBytes / 1024} KB");
        }

        public string Report(int errors, (float seconds, string scene) still, TimeSpan took) => string.Create(CultureInfo.InvariantCulture,
            $"soak: levels={played} completed={completed} failed={played - completed} errors={errors} memory_first_kb={firstBytes / 1024} memory_warm_kb={(warmBytes ?? lastBytes) / 1024} memory_end_kb={lastBytes / 1024} growth_kb={growthBytes / 1024} longest_still_s={still.seconds:F1} on={still.scene} time_s={took.TotalSeconds:F0}");

        private static long ManagedBytes()
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }
}
