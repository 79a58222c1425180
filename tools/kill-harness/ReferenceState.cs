namespace Railwright.KillHarness;

/// <summary>The store as uninterrupted runs leave it after <see cref="Wins"/> wins, kept in <see cref="Folder"/> to seed killed runs from.</summary>
public sealed record ReferenceState(int Wins, string Folder, StoredState State, ResultKeys Keys);
