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

    /// <summary>The store in use, opened now if it was not yet.</summary>
    public static SettingsStore Current
    {
        get
        {
            lock (Gate)
                return current ??= SettingsStore.Open(Path.Combine(DataDirectory.Path, FileName));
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

    public static void SetInt(string key, int value)
    {
        lock (Gate)
            Current.SetInt(key, value);
    }

    public static void SetString(string key, string value)
    {
        lock (Gate)
            Current.SetString(key, value);
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
            Current.DeleteKey(key);
    }

    public static void DeleteAll()
    {
        lock (Gate)
            Current.DeleteAll();
    }

    internal static void ResetForTests()
    {
        lock (Gate)
        {
            current?.Dispose();
            current = null;
        }
    }
}
