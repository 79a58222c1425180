namespace Railwright.Window.Tests;

/// <summary>The game started as a player starts it, with no maker's server: the login scene, the guest's way in, and Back on the menu asking before it quits.</summary>
public sealed class HubStartWindowTests : IDisposable
{
    /// <summary>A loopback port that nothing listens on (binding it takes a privileged service): the connection is refused at once, as with no maker's service running.</summary>
    private const string NothingListens = "http://127.0.0.1:1";

    private readonly string data = Directory.CreateTempSubdirectory("railwright-hub-").FullName;

    [WindowKeysFact]
    public void Offline_the_guest_ticks_both_boxes_signs_in_and_Back_on_the_menu_asks_before_the_game_quits()
    {
        using var display = VirtualDisplay.Start("1280x800x24");
        using var game = WindowGame.Start(display, null, "--data-dir", data, "--size", "1280x800", "--server", NothingListens);
        game.WaitForWindow();
        Thread.Sleep(TimeSpan.FromSeconds(3));
        // The two agreement lines, then Guest, where the login scene puts them in a 1280 × 800 window.
        game.Click(500, 346);
        game.Click(500, 436);
        game.Click(350, 635);
        Thread.Sleep(TimeSpan.FromSeconds(6));
        // A fresh install's menu opens on the daily bonus: Return claims it, and the menu is back 1.8 s later.
        game.Tap("Return");
        Thread.Sleep(TimeSpan.FromSeconds(3));
        // Offline, Back asks "Do you want to exit?"; Return answers Yes.
        game.Tap("Escape");
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        game.Tap("Return");

        Assert.Equal(0, game.ExitCode(TimeSpan.FromSeconds(20)));
        var settings = AppProcess.Run(["--print-settings", "--data-dir", data], virtualDisplay: false);
        // A guest is not remembered: the next start asks again.
        Assert.DoesNotContain(settings.Output.Split('\n', StringSplitOptions.TrimEntries), line => line.StartsWith("login_page_authetication_type=", StringComparison.Ordinal));
        Assert.Contains("CheckGplusForFirst=1", settings.Output.Split('\n', StringSplitOptions.TrimEntries));
    }


    public void Dispose() => Directory.Delete(data, recursive: true);
}
