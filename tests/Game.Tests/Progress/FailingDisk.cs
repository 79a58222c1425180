using Microsoft.Data.Sqlite;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Progress;

/// <summary>
/// Stands in for a disk that fails under the real store: from a second connection, triggers make the
/// changes of the named keys (or of every key) abort, as a full disk or an I/O error would.
/// </summary>
internal static class FailingDisk
{
    public const string Reason = "disk full";

    /// <summary>Refuses every later change of <paramref name="keys"/>; of every key when none are named.</summary>
    public static void Refuse(params string[] keys)
    {
        using var connection = Connect(StoredSettings.Current.FilePath);
        using var command = connection.CreateCommand();
        var only = keys.Length == 0 ? "" : " WHEN {0}.key IN (" + string.Join(", ", keys.Select(k => "'" + k + "'")) + ")";
        (string change, string row)[] changes = [("INSERT", "NEW"), ("UPDATE", "NEW"), ("DELETE", "OLD")];
        command.CommandText = string.Concat(changes.Select(c =>
            $"CREATE TRIGGER refuse_{c.change} BEFORE {c.change} ON settings{string.Format(System.Globalization.CultureInfo.InvariantCulture, only, c.row)} BEGIN SELECT RAISE(ABORT, '{Reason}'); END;"));
        command.ExecuteNonQuery();
    }

    /// <summary>What the next start would find: the store's file opened afresh, as after a kill.</summary>
    public static IReadOnlyList<KeyValuePair<string, object>> OnDisk()
    {
        using var restarted = SettingsStore.Open(StoredSettings.Current.FilePath);
        return restarted.Snapshot();
    }

    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
