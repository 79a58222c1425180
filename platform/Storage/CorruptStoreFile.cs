using System.Globalization;

namespace Railwright.Platform.Storage;

/// <summary>Moves or copies a damaged store out of the way without losing a byte of it.</summary>
public static class CorruptStoreFile
{
    // SQLite finds a database's log and shared-memory files by these suffixes; the moved set keeps
    // them, so the three still open together when someone looks at what went wrong.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// Renames <paramref name="path"/> and any companions to "path.corrupt-UTC time" and returns the
    /// new name. Companions go even when the file itself is missing: a log left without its database
    /// must never be applied to the one that takes its place.
    /// </summary>
    public static string SetAside(string path)
    {
        var setAside = SetAsideName(path);
        if (File.Exists(path))
            File.Move(path, setAside);
        TransferCompanions(path, setAside, (from, to) => File.Move(from, to));
        return setAside;
    }

    /// <summary>
    /// Copies <paramref name="path"/> and its companions to "path.corrupt-UTC time" and leaves the
    /// originals in place, for a store that goes on from what is still good in them; returns the copy's name.
    /// </summary>
    public static string CopyAside(string path)
    {
        var copy = SetAsideName(path);
        File.Copy(path, copy);
        TransferCompanions(path, copy, (from, to) => File.Copy(from, to));
        return copy;
    }

    // Invariant: a culture with another calendar would stamp another year. Two set-asides within one
    // millisecond (a damaged log copied, then the damaged main file moved) get a counter, so neither
    // overwrites nor fails on the other.
    private static string SetAsideName(string path)
    {
        var stamp = string.Create(CultureInfo.InvariantCulture, $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}");
        var name = stamp;
        for (var n = 2; Taken(name); n++)
            name = string.Create(CultureInfo.InvariantCulture, $"{stamp}-{n}");
        return name;
    }

    private static bool Taken(string name) =>
        File.Exists(name) || Array.Exists(CompanionSuffixes, suffix => File.Exists(name + suffix));

    private static void TransferCompanions(string path, string setAside, Action<string, string> transfer)
    {
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
                transfer(path + suffix, setAside + suffix);
        }
    }
}
