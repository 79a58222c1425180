using System.Globalization;

namespace Railwright.Window.Tests;

/// <summary>
/// Screenshots of the game in the window at 1280 × 800, kept in the test output's "screenshots" folder
/// for a person to look at; each run keeps its settings in a data folder of its own.
/// </summary>
public sealed class GameShots : IDisposable
{
    private static readonly string Pictures = Path.Combine(AppContext.BaseDirectory, "screenshots");
    private readonly string data = Directory.CreateTempSubdirectory("railwright-shots-").FullName;

    /// <summary>A level driven by the autopilot, shot <paramref name="skipS"/> seconds in (20 frames later, unless <paramref name="extra"/> says --frames).</summary>
    public Screenshot Level(string name, string scene, float skipS, params string[] extra) =>
        Shoot(name, ["--scene", scene, "--autoplay", "--skip", skipS.ToString(CultureInfo.InvariantCulture), .. extra.Contains("--frames") ? extra : [.. extra, "--frames", "20"]]);

    /// <summary>The game playing itself from the menu, shot <paramref name="skipS"/> seconds in.</summary>
    public Screenshot Autoplay(string name, float skipS) =>
        Shoot(name, ["--scene", "Menu", "--autoplay", "--skip", skipS.ToString(CultureInfo.InvariantCulture), "--frames", "5"]);

    /// <summary>A screen as it stands after <paramref name="frames"/> frames.</summary>
    public Screenshot Screen(string name, string scene, int frames) =>
        Shoot(name, ["--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture)]);

    private Screenshot Shoot(string name, string[] args)
    {
        Directory.CreateDirectory(Pictures);
        var path = Path.Combine(Pictures, name);
        File.Delete(path);
        var run = Path.Combine(data, Path.GetFileNameWithoutExtension(name));
        var result = AppProcess.Run([.. args, "--data-dir", run, "--screenshot", path, "--size", "1280x800"], virtualDisplay: true);
        Assert.True(result.ExitCode is 0 or 3, $"exit {result.ExitCode}: {result.Errors}\n{string.Join('\n', result.Output.Split('\n').TakeLast(15))}");
        Assert.True(File.Exists(path), $"no screenshot; the game said: {result.Output}{result.Errors}");
        return Screenshot.Load(path);
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
