using System.Diagnostics;
using System.Globalization;

namespace Railwright.KillHarness;

/// <summary>Starts the game's executable as a child process and, when told to, kills it with SIGKILL at the planned moment.</summary>
public sealed class AppLauncher
{
    /// <summary>The syscalls that make a run's writes durable or replace a file: where a kill is most likely to tear something.</summary>
    public static readonly string[] SyncCalls = ["fsync", "fdatasync", "rename", "renameat", "renameat2"];

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public AppLauncher(string appDll) => AppDll = appDll;

    public string AppDll { get; }

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>An uninterrupted --autoplay run on <paramref name="dataDir"/>.</summary>
    public AppRun Autoplay(string dataDir) => Autoplay(dataDir, plan: null);

    /// <summary>An --autoplay run on <paramref name="dataDir"/>, killed as <paramref name="plan"/> says.</summary>
    public AppRun Autoplay(string dataDir, KillPlan? plan)
    {
        // The game's debug lines on the console are the clock the kills are timed by.
        string[] appArgs = ["--headless", "--autoplay", "--verbose", "--data-dir", dataDir];
        return plan is { Kind: KillKind.AtSyncPoint, Point: { } point }
            ? Run(Start("strace", [.. InjectKill(point), Dotnet, AppDll, .. appArgs]), null)
            : Run(Start(Dotnet, [AppDll, .. appArgs]), plan);
    }

    /// <summary>An --autoplay run on <paramref name="dataDir"/> under strace, its sync calls written to <paramref name="traceFile"/>.</summary>
    public AppRun TraceSyncCalls(string dataDir, string traceFile) =>
        Run(Start("strace", ["-f", "-qq", "-o", traceFile, "-e", "trace=" + string.Join(',', SyncCalls), Dotnet, AppDll, "--headless", "--autoplay", "--data-dir", dataDir]), null);

    public AppRun PrintSettings(string dataDir) => Run(Start(Dotnet, [AppDll, "--print-settings", "--data-dir", dataDir]), null);

    // strace counts each syscall per thread and sends the signal as the chosen call is entered,
    // before the call itself runs.
    private static string[] InjectKill(SyncPoint point) =>
        ["-f", "-qq", "-o", "/dev/null", "-e", "trace=" + point.Syscall,
         "-e", string.Create(CultureInfo.InvariantCulture, $"inject={point.Syscall}:signal=KILL:when={point.Number}")];

    private static Process Start(string file, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException($"Could not start {file}.");
    }

    private static AppRun Run(Process process, KillPlan? plan)
    {
        using (process)
        {
            var watch = Stopwatch.StartNew();
            var output = new OutputWatch(process.StandardOutput, watch, plan?.Line);
            var errors = process.StandardError.ReadToEndAsync();
            if (plan is { Kind: KillKind.AfterStart })
                KillAt(process, watch, plan.DelayMs);
            else if (plan is { Kind: KillKind.AfterLine } && output.WaitForMark(Timeout) is { } markMs)
                KillAt(process, watch, markMs + plan.DelayMs);
            var exited = process.WaitForExit(Timeout);
            if (!exited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
            var elapsed = watch.Elapsed.TotalMilliseconds;
            return new AppRun(exited ? process.ExitCode : -1, !exited, elapsed, output.Lines(), errors.Result);
        }
    }

    // A sleep wakes up to a millisecond late; the last stretch is spun so that a kill lands where it was planned.
    private static void KillAt(Process process, Stopwatch watch, double atMs)
    {
        while (atMs - watch.Elapsed.TotalMilliseconds > 2 && !process.HasExited)
            Thread.Sleep(1);
        while (watch.Elapsed.TotalMilliseconds < atMs && !process.HasExited)
            Thread.SpinWait(20);
        try
        {
            // On Linux this is SIGKILL.
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended by itself first.
        }
    }
}
