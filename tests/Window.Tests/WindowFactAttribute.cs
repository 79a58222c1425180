// Each test starts its own virtual display; xvfb-run picks a free display number by looking, and two
// starting at once can pick the same one, so the window tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Railwright.Window.Tests;

/// <summary>A test that needs a virtual display; skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string NoDisplay = "xvfb-run is not installed (apt-get install xvfb); the window tests need it.";

    public WindowFactAttribute()
    {
        if (!VirtualDisplay.Available)
            Skip = NoDisplay;
    }
}
