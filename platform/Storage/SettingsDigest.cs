namespace Railwright.Platform.Storage;

/// <summary>
/// A checksum of the whole settings table, kept beside it: SQLite's own checks see a damaged page
/// but not a changed byte inside a stored value. Each row contributes a hash of its key and value,
/// combined by XOR so that a write updates the sum from the old and new row alone.
/// </summary>
internal static class SettingsDigest
{
    private const ulong OffsetBasis = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    public static ulong Of(Dictionary<string, object> values)
    {
        ulong digest = 0;
        foreach (var (key, value) in values)
            digest ^= Row(key, value);
        return digest;
    }

    /// <summary>The digest after <paramref name="key"/> changes from <paramref name="before"/> to <paramref name="after"/> (null: absent).</summary>
    public static ulong Replace(ulong digest, string key, object? before, object? after)
    {
        if (before is not null)
            digest ^= Row(key, before);
        if (after is not null)
            digest ^= Row(key, after);
        return digest;
    }

    // FNV-1a over the key's length and characters, the kind, then the value: stable across runs and
    // platforms, unlike string hash codes.
    private static ulong Row(string key, object value)
    {
        var hash = Mix(OffsetBasis, (uint)key.Length);
        foreach (var c in key)
            hash = Mix(hash, c);
        if (value is int number)
            return Mix(Mix(hash, 1), (uint)number);
        hash = Mix(hash, 2);
        foreach (var c in (string)value)
            hash = Mix(hash, c);
        return hash;
    }

    private static ulong Mix(ulong hash, uint word)
    {
        for (var i = 0; i < 4; i++, word >>= 8)
            hash = (hash ^ (word & 0xFF)) * Prime;
        return hash;
    }
}
