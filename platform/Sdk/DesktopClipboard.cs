namespace Railwright.Platform.Sdk;

/// <summary>
/// The desktop's clipboard as the stand-ins use it: a window host hands it the window's writer; without one
/// (headless runs, tests) the text is only kept here, where a test reads it.
/// </summary>
public static class DesktopClipboard
{
    private static Action<string>? writer;

    /// <summary>The text copied last in this run, or null.</summary>
    public static string? text { get; private set; }

    /// <summary>Copies <paramref name="value"/>; called on the main thread, as the window's clipboard needs.</summary>
    public static void Set(string value)
    {
        text = value;
        writer?.Invoke(value);
    }

    /// <summary>Sets where copied text goes besides <see cref="text"/>; null keeps it here only.</summary>
    public static void SetWriter(Action<string>? write) => writer = write;

    internal static void Reset() => (text, writer) = (null, null);
}
