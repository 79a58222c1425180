using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>
/// Stars per level in "StarsSaved": element i holds the stars of level i + 1. Readers always get
/// at least <see cref="Count"/> elements, so a level button never indexes past the end.
/// </summary>
public static class StarsSaved
{
    public const string Key = StoredKeys.StarsSaved;
    public const int Count = 50;
    public const int MaxStars = 3;

    private static bool warned;

    /// <summary>
    /// The stored stars. An absent, empty or unreadable value reads as <see cref="Count"/> zeros,
    /// a shorter array is padded with zeros, and a count outside 0–3 reads as the nearest of them
    /// (warned about once a run); nothing is written.
    /// </summary>
    public static int[] Load() => Sound(StoredIntArray.GetIntArray(Key));

    private static int[] Sound(int[] stored)
    {
        var stars = stored.Length >= Count ? stored : new int[Count];
        for (var i = 0; i < stored.Length; i++)
            stars[i] = InRange(i + 1, stored[i]);
        return stars;
    }

    private static int InRange(int level, int stars)
    {
        if (stars is >= 0 and <= MaxStars)
            return stars;
        var nearest = Math.Clamp(stars, 0, MaxStars);
        if (!warned)
            Platform.Core.Debug.LogWarning($"Stored settings: \"{Key}\" gives level {level} {stars} stars, outside 0–{MaxStars}; reading {nearest}.");
        warned = true;
        return nearest;
    }

    /// <summary>Forgets the warning given, as a new run would.</summary>
    internal static void ResetForTests() => warned = false;

    public static void Save(int[] stars)
    {
        ArgumentNullException.ThrowIfNull(stars);
        StoredIntArray.SetIntArray(Key, stars);
    }

    /// <summary>The level selection's first run: stores <see cref="Count"/> zeros when the value is absent or holds no elements.</summary>
    public static void CreateIfEmpty()
    {
        if (StoredIntArray.GetIntArray(Key).Length == 0)
            Save(new int[Count]);
    }

    /// <summary>The level selection's read: the stars, first stored as <see cref="Count"/> zeros when none are.</summary>
    public static int[] LoadOrCreate()
    {
        CreateIfEmpty();
        return Load();
    }

    /// <summary>Keeps the better of the stored and the new stars for <paramref name="level"/> (1-based).</summary>
    public static void RecordBest(int level, int stars)
    {
        Check(level, stars);
        StoredSettings.Commit(edit => RecordBest(edit, level, stars));
    }

    /// <summary>The same, as one of the changes of the event <paramref name="edit"/> gathers (a level's result).</summary>
    public static void RecordBest(SettingsEdit edit, int level, int stars)
    {
        ArgumentNullException.ThrowIfNull(edit);
        Check(level, stars);
        var saved = Sound(StoredIntArray.GetIntArray(edit, Key));
        if (stars <= saved[level - 1])
            return;
        saved[level - 1] = stars;
        StoredIntArray.SetIntArray(edit, Key, saved);
    }

    private static void Check(int level, int stars)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, Count);
        ArgumentOutOfRangeException.ThrowIfNegative(stars);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(stars, MaxStars);
    }
}
