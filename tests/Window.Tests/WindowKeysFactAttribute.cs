namespace Railwright.Window.Tests;

/// <summary>A test that types into the game's window; skipped, with the reason, without a virtual display or xdotool.</summary>
public sealed class WindowKeysFactAttribute : FactAttribute
{
    public const string NoXdotool = "xdotool is not installed (apt-get install xdotool); this test types into the window.";

    public WindowKeysFactAttribute()
    {
        if (!VirtualDisplay.Available)
            Skip = WindowFactAttribute.NoDisplay;
        else if (!Installed)
            Skip = NoXdotool;
    }

    public static bool Installed { get; } =
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool")));
}
