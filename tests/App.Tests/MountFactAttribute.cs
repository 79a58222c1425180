namespace Railwright.App.Tests;

/// <summary>A test on a scratch tmpfs; skipped, with the reason, where none can be mounted.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (ScratchMount.Unavailable is { } why)
            Skip = why;
    }
}
