using System.ComponentModel;
using System.Text.RegularExpressions;

namespace Railwright.KillHarness;

/// <summary>Counts the sync calls and renames of an uninterrupted run under strace: the points a kill can be injected at.</summary>
public static partial class SyncPointTrace
{
    /// <summary>The sync points of a run from <paramref name="seed"/>, in the order they came; or why they cannot be counted here.</summary>
    public static (IReadOnlyList<SyncPoint>? points, string? unavailable) Count(AppLauncher app, ReferenceState seed, string workDir)
    {
        var dataDir = CaseFolder.Seeded(seed, Path.Combine(workDir, $"trace-{seed.Wins}"));
        var traceFile = Path.Combine(workDir, $"trace-{seed.Wins}.txt");
        AppRun run;
        try
        {
            run = app.TraceSyncCalls(dataDir, traceFile);
        }
        catch (Win32Exception)
        {
            return (null, "strace is not installed; the kills at sync points are skipped");
        }
        if (!run.Completed)
            return (null, $"strace could not trace the app here ({run.Describe()}); the kills at sync points are skipped");
        return (Parse(File.ReadLines(traceFile)), null);
    }

    /// <summary>Each call's number within its thread and its syscall, once each, in order of first appearance.</summary>
    public static IReadOnlyList<SyncPoint> Parse(IEnumerable<string> traceLines)
    {
        var perThread = new Dictionary<(string thread, string call), int>();
        var points = new List<SyncPoint>();
        var seen = new HashSet<SyncPoint>();
        foreach (var line in traceLines)
        {
            var match = CallStart().Match(line);
            if (!match.Success)
                continue;
            var key = (match.Groups[1].Value, match.Groups[2].Value);
            var number = perThread[key] = perThread.GetValueOrDefault(key) + 1;
            var point = new SyncPoint(key.Item2, number);
            if (seen.Add(point))
                points.Add(point);
        }
        return points;
    }

    // "1234 fsync(82) = 0" or "1234 fsync(82 <unfinished ...>"; a "<... fsync resumed>" line is the same call.
    [GeneratedRegex(@"^(\d+)\s+([a-z0-9_]+)\(")]
    private static partial Regex CallStart();
}
