using System.Diagnostics;
using Railwright.Platform.Hosting;

namespace Railwright.App;

/// <summary>Runs the game with no window for a number of frames, as the tests and benchmarks do; with --autoplay, until a level's results screen has opened.</summary>
public static class HeadlessRun
{
    public const int DefaultFrames = 600;

    /// <summary>Two hours of play: the screens before a level take seconds, and every level's clock has failed it long before.</summary>
    public const int AutoplayFrameCap = 2 * 60 * 60 * 60;

    public static int Run(string scene, AppOptions options)
    {
        using var autoplay = options.Autoplay ? new Autoplay(options.Mistake) : null;
        var host = new HeadlessHost();
        var watch = Stopwatch.StartNew();
        host.LoadScene(scene);
        if (autoplay is { drives: false })
            return NotDriven(scene);
        var limit = options.Frames ?? (autoplay is null ? DefaultFrames : AutoplayFrameCap);
        for (var i = 0; i < limit && !Application.isQuitting && autoplay?.result is null; i++)
        {
            host.Step();
            NetworkPace.Keep();
        }
        GameLoop.SendApplicationQuit();
        Console.WriteLine($"ran {host.FramesRun} frames of {SceneManager.GetActiveScene().name} in {watch.Elapsed.TotalMilliseconds:F0} ms");
        return autoplay is null ? ExitCodes.Ok : Report(autoplay, scene, limit);
    }

    private static int NotDriven(string scene)
    {
        if (Game.Content.GameScenes.IsLevel(scene))
        {
            Console.Error.WriteLine($"--autoplay: {scene} did not build (the error above names its file and what failed); try --scene Menu or another level.");
            return ExitCodes.Failed;
        }
        Console.Error.WriteLine($"--autoplay plays on from the menu, the selection screens, the loading screen or a level; '{scene}' is none of them. Try --scene Menu or --scene Level1.");
        return ExitCodes.Usage;
    }

    /// <summary>The autoplay's ending on the console: the stall, the frames running out, or the result line.</summary>
    public static int Report(Autoplay autoplay, string scene, int limit)
    {
        if (autoplay.ReportStall() is { } stalled)
            return stalled;
        if (autoplay.result is not { } result)
        {
            Console.Error.WriteLine(Application.isQuitting
                ? $"autoplay: the run was stopped on {SceneManager.GetActiveScene().name} before a level ended."
                : $"autoplay: {scene} did not end within {limit} frames.");
            return ExitCodes.LevelUnfinished;
        }
        Console.WriteLine(result.Line());
        return result.exitCode;
    }
}
