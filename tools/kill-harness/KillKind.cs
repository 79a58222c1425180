namespace Railwright.KillHarness;

public enum KillKind
{
    /// <summary>A delay from the start of the process.</summary>
    AfterStart,

    /// <summary>A delay from a line of the app's output, the one that comes just before the results screen.</summary>
    AfterLine,

    /// <summary>At the entry of a sync call or rename, through strace.</summary>
    AtSyncPoint,
}
