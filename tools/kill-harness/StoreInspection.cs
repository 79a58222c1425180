namespace Railwright.KillHarness;

/// <summary>What opening a copy of a store's files directly found: SQLite's verdict and, if it could be read, its keys.</summary>
public sealed record StoreInspection(string Verdict, StoredState? State)
{
    public const string Ok = "ok";

    public bool Sound => Verdict == Ok && State is not null;
}
