using Railwright.Window.Tests;

namespace Railwright.App.Tests;

/// <summary>Runs the executable headless with a data folder, and reads what a person at the console would.</summary>
public static class RunOutcome
{
    public static AppProcess.Result Run(string dataDir, params string[] args) =>
        AppProcess.Run([.. args, "--data-dir", dataDir], virtualDisplay: false);

    public static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The lines of standard error that are warnings or errors, without the information lines a headless run shows there.</summary>
    public static string[] Complaints(AppProcess.Result run) =>
        Lines(run.Errors).Where(line => !line.StartsWith("   at ", StringComparison.Ordinal)).ToArray();

    public static string Describe(AppProcess.Result run) => $"exit {run.ExitCode}\n--- out (end):\n{string.Join('\n', Lines(run.Output).TakeLast(5))}\n--- err:\n{run.Errors}";
}
