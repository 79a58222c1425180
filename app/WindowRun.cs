using Railwright.Platform.Hosting.Raylib;

namespace Railwright.App;

/// <summary>
/// Runs the game in its window; with --autoplay the pilots play while a person watches, the result is
/// printed once the results screen has opened, and the window stays on it until it is closed.
/// </summary>
public static class WindowRun
{
    public const int DefaultScreenshotFrames = 60;

    public static int Run(string scene, AppOptions options)
    {
        using var autoplay = options.Autoplay ? new Autoplay(options.Mistake) { ended = result => Console.WriteLine(result.Line()) } : null;
        var shot = options.ScreenshotPath is null ? null : new ScreenshotFile(Path.GetFullPath(options.ScreenshotPath));
        var code = RaylibHost.Run(new RaylibHostOptions
        {
            StartScene = scene,
            ScreenshotPath = shot?.path,
            Frames = options.Frames ?? (shot is null ? null : DefaultScreenshotFrames),
            SkipSeconds = options.Skip,
            Fullscreen = options.Fullscreen,
            Width = options.WindowSize?.width ?? Screen.DefaultWidth,
            Height = options.WindowSize?.height ?? Screen.DefaultHeight,
        });
        if (code != ExitCodes.Ok)
            return code;
        if (shot is { saved: false })
        {
            Console.Error.WriteLine($"The screenshot could not be saved to '{shot.path}'.");
            return ExitCodes.Failed;
        }
        if (autoplay?.ReportStall() is { } stalled)
            return stalled;
        return autoplay?.result is { } ending ? ending.exitCode : code;
    }
}
