/*
 * Checks how DesktopOpener maps a link to what a desktop can open, and how it runs the opening
 * command. The mapping is tested directly through ForDesktop. OpenAsync runs against a small shell
 * script that Command writes into a temporary folder; the script records its arguments in a file
 * that Asked reads back. The folder belongs to one test instance and goes away in Dispose.
 */
using Railwright.Platform.Sdk.Native;

namespace Railwright.Platform.Tests.Sdk;

/// <summary>Links to the desktop: what is opened, what is refused, and a command that fails or hangs.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DesktopOpenerTests : EngineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("railwright-opener-").FullName;

    /// <summary>A command that writes its arguments, one a line, and then does <paramref name="then"/>.</summary>
    private string Command(string then)
    {
        var path = Path.Combine(folder, "open");
        // The arguments are recorded before the ending runs, so even a failing or hanging command
        // leaves its record. Quoted "$@" keeps each argument whole, so a link that had been split
        // would show as several lines.
        File.WriteAllText(path, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{Path.Combine(folder, "asked")}'\n{then}\n");
        // The script is started by its path as a program, which needs the execute bit.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>
    /// An empty result means the command never ran, since any run creates the file.
    /// </summary>
    private string[] Asked() => File.Exists(Path.Combine(folder, "asked")) ? File.ReadAllLines(Path.Combine(folder, "asked")) : [];

    /// <summary>
    /// A null result means the link is refused. In "id=a%26b=c&amp;x=1" the value ends at the bare
    /// ampersand, reads as "a&amp;b=c" and is escaped again to "a%26b%3Dc", while x is left out.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b?x=1", "https://example.org/a%20b?x=1")]
    [InlineData("http://127.0.0.1:18080/exit.html", "http://127.0.0.1:18080/exit.html")]
    [InlineData("market://details?id=com.railwright.signalbox", "https://play.google.com/store/apps/details?id=com.railwright.signalbox")]
    [InlineData("market://details?id=a%26b=c&x=1", "https://play.google.com/store/apps/details?id=a%26b%3Dc")]
    [InlineData("market://search?q=pub:Railwright Studio", "https://play.google.com/store/search?q=pub:Railwright%20Studio")]
    [InlineData("market://search?q=trains&c=apps", "https://play.google.com/store/search?q=trains")]
    [InlineData("market://details", null)]
    [InlineData("market://details?id=", null)]
    [InlineData("market://launch?id=x", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    public void Only_web_and_store_links_are_opened_and_store_links_become_the_store_page(string url, string? opened) =>
        Assert.Equal(opened, DesktopOpener.ForDesktop(url));

    [Fact]
    public async Task The_link_is_passed_as_one_argument_without_a_shell_and_success_is_quiet()
    {
        var opener = new DesktopOpener(Command("exit 0"));

        // The semicolon and $(id) would be acted on by a shell, so their unchanged arrival shows
        // that none was involved.
        Assert.True(await opener.OpenAsync("https://example.org/?a=1;touch%20x&b=$(id)"));

        Assert.Equal(["https://example.org/?a=1;touch%20x&b=$(id)"], Asked());
        Assert.Empty(Log.Warnings);
    }

    [Theory]
    [InlineData("exit 3", "exit code 3")]
    [InlineData("sleep 30", "did not finish")]
    [InlineData(null, "could not be started")]
    public async Task A_failing_hanging_or_missing_command_is_one_warning_and_a_toast(string? then, string why)
    {
        var overlay = NativeOverlay.Ensure();
        // A null ending points the opener at a path that does not exist. The one-second limit is
        // what ends the "sleep 30" case.
        var opener = new DesktopOpener(then is null ? Path.Combine(folder, "absent") : Command(then), TimeSpan.FromSeconds(1));

        Assert.False(await opener.OpenAsync("market://details?id=com.railwright.game"));
        Host.Step();

        Assert.Contains(why, Assert.Single(Log.Warnings));
        Assert.Equal((true, DesktopOpener.FailureToast), (overlay.toast.shown, overlay.toast.text));
    }

    [Fact]
    public async Task A_refused_link_never_reaches_the_command()
    {
        var opener = new DesktopOpener(Command("exit 0"));

        Assert.False(await opener.OpenAsync("file:///etc/passwd"));

        Assert.Empty(Asked());
        Assert.Contains("neither a web nor a store link", Assert.Single(Log.Warnings));
    }

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }
}
