namespace Railwright.SocialService;

/// <summary>One named saved game of an account, with its metadata; the version grows by one with every write.</summary>
public sealed record SavedGame(string name, byte[] data, string description, long version, string modified);
