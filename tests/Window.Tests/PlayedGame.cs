using System.Diagnostics;

namespace Railwright.Window.Tests;

/// <summary>The game in a window of a virtual display of its own, played through xdotool as a player's keyboard and mouse would.</summary>
public sealed class PlayedGame : IDisposable
{
    private readonly VirtualDisplay display;

    private PlayedGame(VirtualDisplay display, Process game, string window) => (this.display, Game, Window) = (display, game, window);

    public Process Game { get; }

    /// <summary>The window's X id, for xdotool.</summary>
    public string Window { get; }

    // On a busy machine the window library's own connection to the display now and then fails inside
    // raylib's InitWindow, which kills the game (docs/performance.md); a fresh start gets past it.
    private const int Starts = 3;

    /// <summary>Starts the game on a 1280 × 800 display with its data in <paramref name="dataDir"/> and waits for its window.</summary>
    public static PlayedGame Start(string dataDir)
    {
        for (var attempt = 1; ; attempt++)
        {
            var display = VirtualDisplay.Start("1280x800x24");
            var game = StartGame(display, dataDir);
            try
            {
                if (WaitForWindow(display, game) is { } window)
                    return new PlayedGame(display, game, window);
                if (attempt == Starts)
                    throw new InvalidOperationException($"The game ended before its window appeared, {Starts} times; the last exit code was {game.ExitCode}.");
            }
            catch
            {
                Stop(game);
                display.Dispose();
                throw;
            }
            game.Dispose();
            display.Dispose();
        }
    }

    private static Process StartGame(VirtualDisplay display, string dataDir)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { AppProcess.AppDll, "--data-dir", dataDir, "--size", "1280x800" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>Runs xdotool on the game's display and returns what it printed.</summary>
    public string Xdotool(params string[] args) => RunXdotool(display, args);

    public void Dispose()
    {
        Stop(Game);
        Game.Dispose();
        display.Dispose();
    }

    private static void Stop(Process game)
    {
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
    }

    /// <summary>The window's id once it is shown; null if the game ended first.</summary>
    private static string? WaitForWindow(VirtualDisplay display, Process game)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            var found = RunXdotool(display, ["search", "--name", "."]).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
                return found[0];
            if (game.HasExited)
                return null;
            Thread.Sleep(200);
        }
        throw new TimeoutException("The game's window did not appear within 60 s.");
    }

    private static string RunXdotool(VirtualDisplay display, string[] args)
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
