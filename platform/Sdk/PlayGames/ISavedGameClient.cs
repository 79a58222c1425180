namespace Railwright.Platform.Sdk;

/// <summary>The games service's saved games; every callback comes later, on a worker thread.</summary>
public interface ISavedGameClient
{
    /// <summary>Opens the save <paramref name="filename"/>, made empty when there is none yet.</summary>
    void OpenWithAutomaticConflictResolution(string filename, DataSource source, ConflictResolutionStrategy strategy,
        Action<SavedGameRequestStatus, SavedGameMetadata?> callback);

    void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> callback);

    /// <summary>Writes the bytes over the opened version; a copy committed elsewhere since the open fails the commit (the newer copy stays).</summary>
    void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> callback);
}
