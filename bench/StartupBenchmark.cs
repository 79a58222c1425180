using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Railwright.Platform.Hosting.Raylib;

namespace Railwright.Bench;

/// <summary>
/// The built game started in its window under a virtual display, as a player starts it: the time from
/// the process's start to the first drawn frame of the menu, as the game logs it, the median of a few runs.
/// </summary>
public sealed partial class StartupBenchmark : IBenchmark
{
    private const int Runs = 5;

    public string Name => "startup";

    public string Description => $"process start to the menu's first drawn frame in the window under xvfb-run, median of {Runs} runs";

    public string Run()
    {
        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
            times[i] = OneStart() ?? OneStart() ?? throw new InvalidOperationException("The game did not draw the menu twice running; see the log above.");
        var sorted = times.Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture, $"{sorted[Runs / 2]:F0} ms (runs: {string.Join(", ", times.Select(t => t.ToString("F0", CultureInfo.InvariantCulture)))})");
    }

    /// <summary>The milliseconds the game logged, or null when it drew nothing: xvfb-run -a now and then hands out a display that is going away.</summary>
    private static double? OneStart()
    {
        using var data = new ScratchFolder();
        var start = new ProcessStartInfo("xvfb-run")
        {
            ArgumentList = { "-a", "-s", "-screen 0 1280x800x24", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", Path.Combine(AppContext.BaseDirectory, "Railwright.App.dll"),
                "--scene", "Menu", "--frames", "1", "--data-dir", data.Path },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start; install xvfb.");
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var log = Path.Combine(data.Path, "railwright.log");
        var mark = FirstFrame().Match(File.Exists(log) ? File.ReadAllText(log) : "");
        if (mark.Success)
            return double.Parse(mark.Groups["ms"].Value, CultureInfo.InvariantCulture);
        Console.Error.WriteLine($"startup: no menu drawn (exit {process.ExitCode}): {errors.Result}");
        return null;
    }

    [GeneratedRegex(RaylibHost.FirstFrameMark + @": Menu, (?<ms>\d+) ms")]
    private static partial Regex FirstFrame();
}
