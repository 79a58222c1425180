using Railwright.Platform;
using Railwright.Platform.Hosting.Raylib;

namespace Railwright.App;

/// <summary>Runs the game in its window.</summary>
public static class WindowRun
{
    public const int DefaultScreenshotFrames = 60;

    public static int Run(string scene, AppOptions options) =>
        RaylibHost.Run(new RaylibHostOptions
        {
            StartScene = scene,
            ScreenshotPath = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath),
            Frames = options.Frames ?? (options.ScreenshotPath is null ? null : DefaultScreenshotFrames),
            Fullscreen = options.Fullscreen,
            Width = options.WindowSize?.width ?? Screen.DefaultWidth,
            Height = options.WindowSize?.height ?? Screen.DefaultHeight,
        });
}
