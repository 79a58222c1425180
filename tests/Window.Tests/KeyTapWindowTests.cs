namespace Railwright.Window.Tests;

/// <summary>The window takes keys and clicks as a player's keyboard and mouse send them, however short the tap.</summary>
public sealed class KeyTapWindowTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("railwright-taps-").FullName;

    /// <summary>
    /// Six taps of Return, each pressed and released with no time between (shorter than a frame): a
    /// fresh install's daily bonus and Play on the menu, Select on the trains, the seven-day reward, the
    /// map's newest level, and its objective's Play, which stores the level chosen.
    /// </summary>
    [WindowKeysFact]
    public void Taps_shorter_than_a_frame_lead_from_the_menu_into_the_first_level()
    {
        using var display = VirtualDisplay.Start("1280x800x24");
        using (var game = WindowGame.Start(display, null, "--data-dir", data, "--size", "1280x800", "--scene", "Menu"))
        {
            game.WaitForWindow();
            for (var tap = 0; tap < 6; tap++)
            {
                Thread.Sleep(TimeSpan.FromSeconds(tap == 0 ? 4 : 3.5));
                game.Tap("Return");
            }
            Thread.Sleep(TimeSpan.FromSeconds(2));
        }

        var settings = AppProcess.Run(["--print-settings", "--data-dir", data], virtualDisplay: false);
        Assert.Contains("levelclicked=1", settings.Output.Split('\n', StringSplitOptions.TrimEntries));
    }

    /// <summary>
    /// xdotool's click presses and releases the button at once, within one frame: a click on a fresh
    /// install's daily bonus claims it, then one on the menu's Exit opens the menu's own exit page (a run started at the menu has no services hub) and
    /// one on its Quit ends the game.
    /// </summary>
    [WindowKeysFact]
    public void Clicks_shorter_than_a_frame_press_the_buttons_they_land_on()
    {
        using var display = VirtualDisplay.Start("1280x800x24");
        using var game = WindowGame.Start(display, null, "--data-dir", data, "--size", "1280x800", "--scene", "Menu");
        game.WaitForWindow();
        Thread.Sleep(TimeSpan.FromSeconds(6));
        // The daily bonus's Claim; the menu is back 1.8 s later, and its round buttons pop up again.
        game.Click(430, 640);
        Thread.Sleep(TimeSpan.FromSeconds(5));
        // The menu's Exit button, then (once the page has grown in) the page's Quit, in a 1280 × 800 window.
        // On a loaded machine the page may still be growing: a Quit that lands before it is there
        // lands on the menu's empty ground and is tried once more.
        game.Click(1077, 662);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        game.Click(780, 490);
        if (game.ExitCode(TimeSpan.FromSeconds(8)) is null)
            game.Click(780, 490);

        Assert.Equal(0, game.ExitCode(TimeSpan.FromSeconds(20)));
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
