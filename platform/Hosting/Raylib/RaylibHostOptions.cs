using Railwright.Platform.Core;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>How the window host starts: the scene, an optional screenshot run, fullscreen.</summary>
public sealed record RaylibHostOptions
{
    public required string StartScene { get; init; }

    /// <summary>With a screenshot file, the host draws <see cref="Frames"/> frames at the fixed frame time, saves the last and exits.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Stop after this many frames; with no screenshot, run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Seconds of frames run at the fixed frame time, without drawing, before the first drawn frame: a shot of a later moment.</summary>
    public float SkipSeconds { get; init; }

    public bool Fullscreen { get; init; }

    public int Width { get; init; } = Screen.DefaultWidth;

    public int Height { get; init; } = Screen.DefaultHeight;
}
