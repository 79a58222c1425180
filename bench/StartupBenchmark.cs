using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Railwright.Platform.Hosting.Raylib;

namespace Railwright.Bench;

/// <summary>
/// The built game started in its window under a virtual display, as a player starts it, through the
/// hub's start-up: offline (no server answers) to the login scene's first drawn frame, and with the
/// maker's service inside the game to the menu ad's in "BaseScene". The time from the process's start, as the game logs
/// it, the median of a few runs each.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    /// <summary>A loopback port that nothing listens on (binding it takes a privileged service): the connection is refused at once, as with no maker's service running.</summary>
    private const string NothingListens = "http://127.0.0.1:1";

    private const int Runs = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public string Name => "startup";

    public string Description => $"process start to the first drawn frame of the login scene (offline) and of the menu ad (--server embedded) in the window under xvfb-run, median of {Runs} runs each";

    public string Run()
    {
        var offline = Median("LoginScene", "--server", NothingListens);
        // Online the first screen after the start is the maker's menu ad, in "BaseScene".
        var online = Median("BaseScene", "--server", "embedded");
        return string.Create(CultureInfo.InvariantCulture, $"offline to LoginScene {offline}; embedded service to BaseScene {online}");
    }

    private static string Median(string scene, params string[] args)
    {
        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
            times[i] = OneStart(scene, args) ?? OneStart(scene, args) ?? throw new InvalidOperationException($"The game did not draw {scene} twice running; see the log above.");
        var sorted = times.Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture, $"{sorted[Runs / 2]:F0} ms (runs: {string.Join(", ", times.Select(t => t.ToString("F0", CultureInfo.InvariantCulture)))})");
    }

    /// <summary>The milliseconds the game logged, or null when it drew nothing: xvfb-run -a now and then hands out a display that is going away.</summary>
    private static double? OneStart(string scene, string[] args)
    {
        using var data = new ScratchFolder();
        var start = new ProcessStartInfo("xvfb-run")
        {
            ArgumentList = { "-a", "-s", "-screen 0 1280x800x24", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", Path.Combine(AppContext.BaseDirectory, "Railwright.App.dll"), "--data-dir", data.Path },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start; install xvfb.");
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        var log = Path.Combine(data.Path, "railwright.log");
        var mark = new Regex(Regex.Escape(RaylibHost.FirstFrameMark) + ": " + scene + @", (?<ms>\d+) ms");
        var waited = Stopwatch.StartNew();
        Match? found = null;
        while (waited.Elapsed < Patience && !process.HasExited && found is not { Success: true })
        {
            Thread.Sleep(50);
            found = mark.Match(ReadShared(log));
        }
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (found is { Success: true })
            return double.Parse(found.Groups["ms"].Value, CultureInfo.InvariantCulture);
        Console.Error.WriteLine($"startup: {scene} was not drawn within {Patience.TotalSeconds:F0} s: {errors.Result}");
        return null;
    }

    // The game holds its log open and flushes it as it goes.
    private static string ReadShared(string path)
    {
        if (!File.Exists(path))
            return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

}
