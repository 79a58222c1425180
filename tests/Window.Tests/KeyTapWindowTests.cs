using System.Diagnostics;

namespace Railwright.Window.Tests;

/// <summary>The window takes keys as a player's keyboard sends them, however short the tap.</summary>
public sealed class KeyTapWindowTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("railwright-taps-").FullName;

    /// <summary>
    /// Four taps of Return, each pressed and released with no time between (shorter than a frame):
    /// Play on the menu, Select on the trains, the map's newest level, and its objective's Play,
    /// which stores the level chosen.
    /// </summary>
    [WindowKeysFact]
    public void Taps_shorter_than_a_frame_lead_from_the_menu_into_the_first_level()
    {
        using var display = VirtualDisplay.Start("1280x800x24");
        using var game = StartGame(display);
        try
        {
            var window = WaitForWindow(display);
            for (var tap = 0; tap < 4; tap++)
            {
                Thread.Sleep(TimeSpan.FromSeconds(tap == 0 ? 4 : 3.5));
                Run(display, "xdotool", "key", "--window", window, "--delay", "0", "Return");
            }
            Thread.Sleep(TimeSpan.FromSeconds(2));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        var settings = AppProcess.Run(["--print-settings", "--data-dir", data], virtualDisplay: false);
        Assert.Contains("levelclicked=1", settings.Output.Split('\n', StringSplitOptions.TrimEntries));
    }

    public void Dispose() => Directory.Delete(data, recursive: true);

    private Process StartGame(VirtualDisplay display)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { AppProcess.AppDll, "--data-dir", data, "--size", "1280x800" },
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

    private static string WaitForWindow(VirtualDisplay display)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            var found = Run(display, "xdotool", "search", "--name", ".").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
                return found[0];
            Thread.Sleep(200);
        }
        throw new TimeoutException("The game's window did not appear within 60 s.");
    }

    private static string Run(VirtualDisplay display, string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
