using Microsoft.Data.Sqlite;

namespace Railwright.KillHarness;

/// <summary>Copies a data folder's settings store as a kill left it and examines the copy with SQLite itself.</summary>
public static class StoreFiles
{
    public const string FileName = "settings.db";

    private const long IntKind = 1;

    // The database and the companions SQLite needs to see what the last transaction left behind.
    private static readonly string[] Suffixes = ["", "-wal", "-shm", "-journal"];

    /// <summary>Copies the store of <paramref name="dataDir"/> into <paramref name="copyDir"/> and checks the copy; the original is left untouched.</summary>
    public static StoreInspection Inspect(string dataDir, string copyDir)
    {
        var source = Path.Combine(dataDir, FileName);
        if (!File.Exists(source))
            return new StoreInspection(StoreInspection.Ok, StoredState.Empty);
        Directory.CreateDirectory(copyDir);
        var copy = Path.Combine(copyDir, FileName);
        foreach (var suffix in Suffixes)
        {
            if (File.Exists(source + suffix))
                File.Copy(source + suffix, copy + suffix, overwrite: true);
        }
        return Examine(copy);
    }

    private static StoreInspection Examine(string path)
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWrite,
                Pooling = false,
            }.ToString());
            connection.Open();
            var verdict = IntegrityCheck(connection);
            return new StoreInspection(verdict, verdict == StoreInspection.Ok ? ReadSettings(connection) : null);
        }
        catch (SqliteException e)
        {
            return new StoreInspection(e.Message, null);
        }
    }

    private static string IntegrityCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(reader.GetString(0));
        return string.Join("; ", rows);
    }

    // A kill before the game's first write leaves a database without its table: no keys yet.
    private static StoredState ReadSettings(SqliteConnection connection)
    {
        using var exists = connection.CreateCommand();
        exists.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'settings'";
        if (Convert.ToInt64(exists.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0)
            return StoredState.Empty;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        while (reader.Read())
            values[reader.GetString(0)] = reader.GetInt64(1) == IntKind ? reader.GetInt32(2) : reader.GetString(2);
        return new StoredState(values);
    }
}
