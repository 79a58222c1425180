/*
 * Starts the real game in child processes that share one temporary data folder, then judges each
 * by its exit code, its output and the files it left. Run gives each process the same five-frame
 * headless arguments; only the environment differs, and that is what switches the hook on. In the
 * theory the order of runs matters: the first leaves a report, the second must tell of it, and the
 * third must stay silent.
 */
using Railwright.Window.Tests;

namespace Railwright.App.Tests;

/// <summary>
/// A fault that nothing handles, made inside a real game process by a runtime start-up hook
/// (tests/CrashHook), leaves its report in the data folder; the next start tells of it once.
/// </summary>
public sealed class CrashReportProcessTests : IDisposable
{
    /// <summary>
    /// Searched for in the report as the exception's message, so it has to equal the text the hook
    /// throws.
    /// </summary>
    private const string Fault = "a deliberate fault from the crash tests";

    private readonly string folder = Directory.CreateTempSubdirectory("railwright-crash-").FullName;

    private static string Hook => Path.Combine(AppContext.BaseDirectory, "CrashHook.dll");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each row holds the mode handed to the hook, the line the report must contain, and the exit
    /// code; a null code accepts anything but Ok.
    /// </summary>
    public static TheoryData<string, string, int?> Faults => new()
    {
        { "main-loop", "Where: the main loop", ExitCodes.Failed },
        // The runtime ends the process itself (SIGABRT); the code is its business.
        { "worker-thread", "Where: the thread \"crash-hook worker\"", null },
        { "unobserved-task", "Where: an unobserved task (the game went on)", ExitCodes.Ok },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_leaves_a_report_with_its_stack_version_and_time_and_the_next_start_tells_of_it_once(string mode, string where, int? exitCode)
    {
        var before = DateTime.UtcNow;
        var crashed = Run(new Dictionary<string, string?> { ["DOTNET_STARTUP_HOOKS"] = Hook, ["RAILWRIGHT_CRASH_HOOK"] = mode });
        var after = DateTime.UtcNow;

        // Single also proves that one fault writes one report, not a second on its way out.
        var report = Assert.Single(Directory.GetFiles(Path.Combine(folder, CrashReports.FolderName), "crash-*.txt"));
        var text = File.ReadAllText(report);
        if (exitCode is { } code)
            Assert.True(crashed.ExitCode == code, Describe(crashed));
        else
            Assert.True(crashed.ExitCode != ExitCodes.Ok, Describe(crashed));
        Assert.Contains("Version: 1.0\n", text, StringComparison.Ordinal);
        Assert.Contains(where + "\n", text, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: " + Fault, text, StringComparison.Ordinal);
        Assert.Contains("at StartupHook.", text, StringComparison.Ordinal);
        // The report's second line, less its label, is the time. AdjustToUniversal keeps the
        // parsed value in UTC, so it compares directly with the UtcNow readings around the run.
        // The second of slack on either side allows for rounding: a fault at 12:00:00.9 stamped as
        // 12:00:00 would still pass.
        var stamp = DateTime.Parse(text.Split('\n')[1]["Time (UTC): ".Length..], System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal);
        Assert.InRange(stamp, before.AddSeconds(-1), after.AddSeconds(1));
        Assert.Contains("A crash report was written to " + report, crashed.Errors, StringComparison.Ordinal);

        // No environment is passed from here on, so the hook stays out and a warning can only come
        // from the report already in the folder.
        var next = Run();
        var told = Assert.Single(Lines(next.Errors), line => line.Contains("crash report", StringComparison.Ordinal));
        Assert.Equal($"Warning: A crash report from an earlier run is waiting: {report}", told);
        Assert.True(next.ExitCode == ExitCodes.Ok, Describe(next));

        var later = Run();
        Assert.DoesNotContain(Lines(later.Errors), line => line.Contains("crash report", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_without_a_hook_writes_no_report_tells_of_none_and_leaves_the_push_start_up_on_disk()
    {
        var run = Run();

        Assert.True(run.ExitCode == ExitCodes.Ok, Describe(run));
        Assert.False(Directory.Exists(Path.Combine(folder, CrashReports.FolderName)));
        Assert.DoesNotContain("crash report", run.Errors, StringComparison.Ordinal);
        // Counts the lines a plain start leaves in the push file; a start that writes more or
        // fewer lines there fails here.
        Assert.Equal(4, File.ReadAllLines(Path.Combine(folder, "push", "onesignal.jsonl")).Length);
    }

    private AppProcess.Result Run(IDictionary<string, string?>? environment = null) =>
        AppProcess.Run(["--headless", "--frames", "5", "--data-dir", folder], virtualDisplay: false, environment: environment);

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static string Describe(AppProcess.Result run) => $"exit {run.ExitCode}\nout:\n{run.Output}\nerr:\n{run.Errors}";
}
