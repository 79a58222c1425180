using System.Diagnostics;
using Railwright.Platform;
using Railwright.Platform.Hosting;

namespace Railwright.App;

/// <summary>Runs the game with no window for a number of frames, as the tests and benchmarks do.</summary>
public static class HeadlessRun
{
    public const int DefaultFrames = 600;

    public static int Run(string scene, int? frames)
    {
        var host = new HeadlessHost();
        var watch = Stopwatch.StartNew();
        host.LoadScene(scene);
        var limit = frames ?? DefaultFrames;
        for (var i = 0; i < limit && !Application.isQuitting; i++)
            host.Step();
        GameLoop.SendApplicationQuit();
        Console.WriteLine($"ran {host.FramesRun} frames of {SceneManager.GetActiveScene().name} in {watch.Elapsed.TotalMilliseconds:F0} ms");
        return ExitCodes.Ok;
    }
}
