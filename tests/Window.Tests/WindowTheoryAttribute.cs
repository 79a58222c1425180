namespace Railwright.Window.Tests;

/// <summary>A table of cases that need a virtual display; skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!VirtualDisplay.Available)
            Skip = WindowFactAttribute.NoDisplay;
    }
}
