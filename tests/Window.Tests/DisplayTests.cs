/*
 * Runs the app without a usable display and checks its exit code and the advice it prints.
 */
namespace Railwright.Window.Tests;

public sealed class DisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void Without_a_display_the_game_says_how_to_run_and_exits_with_code_2(string? display)
    {
        var folder = Directory.CreateTempSubdirectory("railwright-nodisplay-").FullName;
        try
        {
            // DISPLAY is either removed or set to the case's value. WAYLAND_DISPLAY is removed in
            // both cases, so a developer's own desktop session cannot be picked up.
            var result = AppProcess.Run(["--data-dir", folder, "--frames", "5"], virtualDisplay: false, environment: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });
            Assert.Equal(2, result.ExitCode);
            Assert.Contains("No display found. Run with --headless, or under xvfb-run.", result.Errors, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
