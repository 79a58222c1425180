namespace Railwright.Window.Tests;

/// <summary>
/// Many games started at once on one display that resets when its last client leaves, as xvfb-run
/// starts it: each must open its window and draw on the first try.
/// </summary>
public sealed class ParallelStartTests : IDisposable
{
    private const int Games = 16;

    private readonly string folder = Directory.CreateTempSubdirectory("railwright-parallel-").FullName;

    [WindowFact]
    public void Sixteen_windows_started_together_on_one_display_all_open_and_draw()
    {
        using var display = VirtualDisplay.Start("1280x800x24", audited: true);

        var runs = Enumerable.Range(0, Games)
            .Select(game => Task.Factory.StartNew(() => Shoot(display, game), TaskCreationOptions.LongRunning))
            .ToArray();
        Task.WaitAll(runs);

        // Every start is counted as it came: none is given a second try.
        var failed = runs.Select(run => run.Result).Where(outcome => outcome is not null).ToArray();
        Assert.True(failed.Length == 0, $"{failed.Length} of {Games} starts failed:\n{string.Join('\n', failed)}");
        // A window that connects after its display check has left may meet a server that reset for
        // want of clients; that it now and then survives is luck, so each start is held to it.
        var audit = display.AuditLines;
        Assert.Equal(Games, DisplayClients.Connections(audit).Count);
        Assert.Empty(DisplayClients.Reconnected(audit));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>One game's screenshot of the showcase; null when it drew the sky, else what went wrong.</summary>
    private string? Shoot(VirtualDisplay display, int game)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, $"game{game}")).FullName;
        var path = Path.Combine(data, "shot.png");
        var run = AppProcess.RunOn(display, ["--scene", "PlatformShowcase", "--data-dir", data, "--screenshot", path, "--frames", "5", "--size", "640x400"]);
        if (run.ExitCode != 0 || !File.Exists(path))
            return $"game {game}: exit {run.ExitCode}, {(File.Exists(path) ? "a" : "no")} screenshot: {run.Errors.Trim()}";
        var sky = Screenshot.Load(path).Average(0.45f, 0.12f);
        return sky.b > 170 && sky.b > sky.r + 40 ? null : $"game {game}: the sky is {sky}, not drawn";
    }
}
