namespace Railwright.Platform.Sdk;

/// <summary>A change to a saved game's metadata; an empty change keeps the description.</summary>
public sealed record SavedGameMetadataUpdate(string? Description = null)
{
    public static SavedGameMetadataUpdate Empty { get; } = new();
}
