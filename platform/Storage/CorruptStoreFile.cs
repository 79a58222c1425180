using System.Globalization;

namespace Railwright.Platform.Storage;

/// <summary>Moves a damaged store out of the way without losing a byte of it.</summary>
public static class CorruptStoreFile
{
    // SQLite finds a database's log and shared-memory files by these suffixes; the moved set keeps
    // them, so the three still open together when someone looks at what went wrong.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>Renames <paramref name="path"/> and any companions to "path.corrupt-UTC time" and returns the new name.</summary>
    public static string SetAside(string path)
    {
        // Invariant: a culture with another calendar would stamp another year.
        var setAside = string.Create(CultureInfo.InvariantCulture, $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}");
        File.Move(path, setAside);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, setAside + suffix);
        }
        return setAside;
    }
}
