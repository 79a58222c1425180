namespace Railwright.Platform.Sdk;

/// <summary>An opened saved game: its name, description, and the version read, which a commit must match.</summary>
public sealed record SavedGameMetadata(string Filename, string Description, long Version, string LastModified);
