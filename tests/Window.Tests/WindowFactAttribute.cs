// Each test starts its own virtual display; the window tests run one at a time all the same, as a
// display and a game at once already take several cores.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Railwright.Window.Tests;

/// <summary>A test that needs a virtual display; skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string NoDisplay = "Xvfb is not installed (apt-get install xvfb); the window tests need it.";

    public WindowFactAttribute()
    {
        if (!VirtualDisplay.Available)
            Skip = NoDisplay;
    }
}
