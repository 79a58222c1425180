namespace Railwright.KillHarness;

/// <summary>The <see cref="Number"/>-th call (from 1) of <see cref="Syscall"/> by one thread of the app, as strace counts for an injection.</summary>
public readonly record struct SyncPoint(string Syscall, int Number)
{
    public override string ToString() => $"{Syscall} #{Number}";
}
