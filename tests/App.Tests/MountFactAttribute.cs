using Railwright.Window.Tests;

namespace Railwright.App.Tests;

/// <summary>A test on a scratch tmpfs; skipped, with the reason, where none can be mounted (or, with <c>window: true</c>, where there is no virtual display).</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public const string NoDisplay = "Xvfb is not installed (apt-get install xvfb); this test draws in a window.";

    public MountFactAttribute(bool window = false)
    {
        if (ScratchMount.Unavailable is { } why)
            Skip = why;
        else if (window && !VirtualDisplay.Available)
            Skip = NoDisplay;
    }
}
