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
        using (var game = WindowGame.Start(display, null, "--data-dir", data, "--size", "1280x800"))
        {
            game.WaitForWindow();
            for (var tap = 0; tap < 4; tap++)
            {
                Thread.Sleep(TimeSpan.FromSeconds(tap == 0 ? 4 : 3.5));
                game.Tap("Return");
            }
            Thread.Sleep(TimeSpan.FromSeconds(2));
        }

        var settings = AppProcess.Run(["--print-settings", "--data-dir", data], virtualDisplay: false);
        Assert.Contains("levelclicked=1", settings.Output.Split('\n', StringSplitOptions.TrimEntries));
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
