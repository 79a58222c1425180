using Railwright.Platform.Core;

namespace Railwright.Platform.Storage;

/// <summary>
/// The game's settings, in "settings.db" in the data folder, opened on first use. Calls may come
/// from any thread.
/// </summary>
public static class StoredSettings
{
    public const string FileName = "settings.db";

    private static readonly object Gate = new();
    private static SettingsStore? current;

    /// <summary>The store in use, opened now if it was not yet. Never throws: a data folder that cannot be used gives a store kept in memory, with its <see cref="SettingsStore.Problem"/>.</summary>
    public static SettingsStore Current
    {
        get
        {
            lock (Gate)
                return current ??= OpenInDataFolder();
        }
    }

    /// <summary>Makes <paramref name="store"/> the one in use; it is disposed when replaced or reset.</summary>
    public static void Use(SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        lock (Gate)
        {
            if (!ReferenceEquals(current, store))
                current?.Dispose();
            current = store;
        }
    }

    // Each call holds the gate so that a store being replaced is never used after its disposal.
    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate)
            return Current.GetInt(key, defaultValue);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate)
            return Current.GetString(key, defaultValue);
    }

    public static bool HasKey(string key)
    {
        lock (Gate)
            return Current.HasKey(key);
    }

    /// <summary>True when the change is on the disk, false when it is kept for this session only.</summary>
    public static bool SetInt(string key, int value)
    {
        lock (Gate)
            return Current.SetInt(key, value);
    }

    /// <summary>True when the change is on the disk, false when it is kept for this session only.</summary>
    public static bool SetString(string key, string value)
    {
        lock (Gate)
            return Current.SetString(key, value);
    }

    /// <summary>True when the change is on the disk, false when it is kept for this session only.</summary>
    public static bool DeleteKey(string key)
    {
        lock (Gate)
            return Current.DeleteKey(key);
    }

    public static bool DeleteAll()
    {
        lock (Gate)
            return Current.DeleteAll();
    }

    /// <inheritdoc cref="SettingsStore.Commit"/>
    public static bool Commit(Action<SettingsEdit> edits)
    {
        lock (Gate)
            return Current.Commit(edits);
    }

    /// <inheritdoc cref="SettingsStore.Checkpoint"/>
    public static bool Checkpoint()
    {
        lock (Gate)
            return Current.Checkpoint();
    }

    /// <summary>Null while progress reaches the disk; else why it is kept for this session only.</summary>
    public static string? Problem
    {
        get
        {
            lock (Gate)
                return Current.Problem;
        }
    }

    /// <summary>Closes the store at the end of the run (a clean close folds the log into the main file); the next use opens it again.</summary>
    public static void Close()
    {
        lock (Gate)
        {
            current?.Dispose();
            current = null;
        }
    }

    internal static void ResetForTests() => Close();

    private static SettingsStore OpenInDataFolder()
    {
        string folder;
        try
        {
            folder = DataDirectory.Path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return SettingsStore.Unsaved(FileName, $"there is no data folder to keep it in ({e.Message})");
        }
        RemoveLeftovers(folder);
        return SettingsStore.Open(Path.Combine(folder, FileName));
    }

    // The first open of a run is the one moment no write of ours is under way in the folder.
    private static void RemoveLeftovers(string folder)
    {
        try
        {
            var removed = AtomicFile.RemoveLeftovers(folder);
            if (removed > 0)
                Debug.Log($"Removed {removed} temporary files that interrupted writes left in '{folder}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Temporary files left in '{folder}' by interrupted writes could not be removed: {e.Message}");
        }
    }
}
