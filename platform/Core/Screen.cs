namespace Railwright.Platform.Core;

/// <summary>The size of the drawing surface in pixels, set by the host each frame.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 800;

    public static int width { get; private set; } = DefaultWidth;

    public static int height { get; private set; } = DefaultHeight;

    public static bool fullScreen { get; internal set; }

    public static void SetSize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }

    internal static void Reset()
    {
        SetSize(DefaultWidth, DefaultHeight);
        fullScreen = false;
    }
}
