using System.Diagnostics;
using System.Globalization;

namespace Railwright.Window.Tests;

/// <summary>The game running in its window on a virtual display, typed into with xdotool; killed when disposed.</summary>
public sealed class WindowGame : IDisposable
{
    private readonly VirtualDisplay display;
    private readonly Process game;
    private string? window;

    private WindowGame(VirtualDisplay display, Process game) => (this.display, this.game) = (display, game);

    /// <summary>Starts the app with <paramref name="args"/> on <paramref name="display"/>, in <paramref name="workingDirectory"/> when given.</summary>
    public static WindowGame Start(VirtualDisplay display, string? workingDirectory, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { AppProcess.AppDll },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? string.Empty,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display.Name;
        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return new WindowGame(display, game);
    }

    /// <summary>Waits for the game's window (a minute at most).</summary>
    public void WaitForWindow()
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            var found = Xdotool("search", "--name", ".").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                window = found[0];
                return;
            }
            if (game.HasExited)
                throw new InvalidOperationException($"The game ended with exit code {game.ExitCode} before its window appeared.");
            Thread.Sleep(200);
        }
        throw new TimeoutException("The game's window did not appear within 60 s.");
    }

    /// <summary>Presses and releases <paramref name="key"/> with no time between, quicker than a frame.</summary>
    public void Tap(string key) => Xdotool("key", "--window", Window, "--delay", "0", key);

    /// <summary>Holds <paramref name="key"/> down for <paramref name="held"/>, as a person presses it.</summary>
    public void Press(string key, TimeSpan held)
    {
        Xdotool("keydown", "--window", Window, key);
        Thread.Sleep(held);
        Xdotool("keyup", "--window", Window, key);
    }

    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>) of the window and clicks, press and release at once.</summary>
    public void Click(int x, int y) =>
        Xdotool("mousemove", "--window", Window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");

    /// <summary>The game's exit code once it has ended within <paramref name="wait"/>; null while it still runs.</summary>
    public int? ExitCode(TimeSpan wait) => game.WaitForExit(wait) ? game.ExitCode : null;

    public void Dispose()
    {
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
        game.Dispose();
    }

    private string Window => window ?? throw new InvalidOperationException("Wait for the window first.");

    private string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
