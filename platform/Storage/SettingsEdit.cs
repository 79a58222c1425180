namespace Railwright.Platform.Storage;

/// <summary>
/// The changes of one event (a level's result, a purchase, a claim), gathered for
/// <see cref="SettingsStore.Commit"/>: they reach the disk together or not at all. Reads see the
/// store with this edit's own changes applied.
/// </summary>
public sealed class SettingsEdit
{
    private readonly Func<string, object?> readStored;

    internal SettingsEdit(Func<string, object?> readStored) => this.readStored = readStored;

    /// <summary>Each changed key with its new value, or null where the key is removed, in the order first changed.</summary>
    internal List<KeyValuePair<string, object?>> Changes { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => Read(key) is int value ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key) as string ?? defaultValue;

    public bool HasKey(string key) => Read(key) is not null;

    public void SetInt(string key, int value) => Change(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Change(key, value);
    }

    public void DeleteKey(string key) => Change(key, null);

    private object? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        key = StoredText.Canonical(key);
        var index = IndexOf(key);
        return index >= 0 ? Changes[index].Value : readStored(key);
    }

    private void Change(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        key = StoredText.Canonical(key);
        value = StoredText.Canonical(value);
        var index = IndexOf(key);
        if (index >= 0)
            Changes[index] = new(key, value);
        else
            Changes.Add(new(key, value));
    }

    // An event changes a handful of keys: a scan is cheaper than a dictionary.
    private int IndexOf(string key)
    {
        for (var i = 0; i < Changes.Count; i++)
        {
            if (string.Equals(Changes[i].Key, key, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }
}
