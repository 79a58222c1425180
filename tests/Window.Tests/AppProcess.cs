using System.Diagnostics;

namespace Railwright.Window.Tests;

/// <summary>Runs the game's executable as a child process and collects what it printed.</summary>
public static class AppProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "Railwright.App.dll");

    /// <summary>Runs the app (<paramref name="appDll"/>, else the one built beside the tests) with <paramref name="args"/>; under a virtual display when <paramref name="virtualDisplay"/> is set.</summary>
    public static Result Run(IEnumerable<string> args, bool virtualDisplay, string screen = "1920x1080x24", IDictionary<string, string?>? environment = null, string? appDll = null)
    {
        var result = RunOnce(args, virtualDisplay, screen, environment, appDll);
        // On a busy machine the window library's own connection to a fresh virtual display now and
        // then fails inside raylib's InitWindow, which dies of it (docs/performance.md); a second
        // start on a new display tells that apart from a game that crashes every time.
        return virtualDisplay && result.ExitCode == SegmentationFault ? RunOnce(args, virtualDisplay, screen, environment, appDll) : result;
    }

    private const int SegmentationFault = 128 + 11;

    private static Result RunOnce(IEnumerable<string> args, bool virtualDisplay, string screen, IDictionary<string, string?>? environment, string? appDll)
    {
        using var display = virtualDisplay ? VirtualDisplay.Start(screen) : null;
        return RunOn(display, args, environment, appDll);
    }

    /// <summary>One start of the app on <paramref name="display"/> (none: the environment's), never retried.</summary>
    public static Result RunOn(VirtualDisplay? display, IEnumerable<string> args, IDictionary<string, string?>? environment = null, string? appDll = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { ArgumentList = { appDll ?? AppDll } };
        if (display is not null)
            start.Environment["DISPLAY"] = display.Name;
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[key] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit within two minutes.");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
