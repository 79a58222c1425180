namespace Railwright.Window.Tests;

/// <summary>A test that needs a virtual display; skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.Available)
            Skip = "xvfb-run is not installed (apt-get install xvfb); the window tests need it.";
    }
}
