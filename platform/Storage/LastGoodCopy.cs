using Microsoft.Data.Sqlite;
using Railwright.Platform.Core;

namespace Railwright.Platform.Storage;

/// <summary>
/// A whole copy of the store beside it ("settings.db.last-good"), taken at every checkpoint and at
/// a clean close: what the store falls back on when its own files are damaged or its log was lost.
/// </summary>
internal static class LastGoodCopy
{
    public const string Suffix = ".last-good";

    public static string PathFor(string storePath) => storePath + Suffix;

    /// <summary>Replaces the copy with the state <paramref name="source"/> sees now, atomically: SQLite's online backup into a hidden file, synced and renamed.</summary>
    public static void Refresh(SqliteConnection source, string storePath) => AtomicFile.Replace(PathFor(storePath), temporary =>
    {
        using var target = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = temporary, Pooling = false }.ToString());
        target.Open();
        source.BackupDatabase(target);
        // The copy is read on its own, without a log beside it.
        SettingsDatabase.Execute(target, "PRAGMA journal_mode = DELETE");
    });

    /// <summary>The copy's content; null when there is none, with <paramref name="damage"/> set when there is one but it is not sound.</summary>
    public static StoreContent? Read(string storePath, out string? damage)
    {
        damage = null;
        var path = PathFor(storePath);
        if (!File.Exists(path))
            return null;
        try
        {
            using var connection = SettingsDatabase.OpenReadOnly(path, immutable: true);
            return SettingsDatabase.Read(connection);
        }
        catch (Exception e) when (SettingsDatabase.IsDamage(e))
        {
            damage = e.Message;
            return null;
        }
        catch (Exception e) when (SettingsDatabase.IsUnavailable(e))
        {
            Debug.LogWarning($"The last good copy '{path}' of the settings cannot be read: {e.Message}");
            return null;
        }
    }
}
