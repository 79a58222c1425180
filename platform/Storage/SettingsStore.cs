using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Railwright.Platform.Storage;

/// <summary>
/// Settings kept in one SQLite file: 32-bit integers and strings by key, one type per key at a time.
/// The table is read whole at open, so reads never touch the disk; every write is on the disk when
/// the call returns. Safe to use from several threads.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    private const long IntKind = 1;
    private const long StringKind = 2;

    // Bound on every write; boxed once so that a write does not allocate them again.
    private static readonly object BoxedIntKind = IntKind;
    private static readonly object BoxedStringKind = StringKind;

    private readonly object gate = new();
    private readonly Dictionary<string, object> cache;
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private bool disposed;

    private SettingsStore(string filePath, SqliteConnection connection, Dictionary<string, object> cache)
    {
        FilePath = filePath;
        this.connection = connection;
        this.cache = cache;
        upsert = Prepare(
            "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value");
        delete = Prepare("DELETE FROM settings WHERE key = $key", "$key");
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating it if needed. A file that is not a
    /// readable database is moved aside under a timestamped name and a new store takes its place.
    /// </summary>
    public static SettingsStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var path = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            return Load(path);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            var setAside = CorruptStoreFile.SetAside(path);
            Debug.LogWarning($"Settings store '{path}' is damaged ({e.Message}); moved it to '{setAside}' and started a new one.");
            return Load(path);
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Read(key) is int value ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key) as string ?? defaultValue;

    public bool HasKey(string key) => Read(key) is not null;

    public void SetInt(string key, int value) => Write(key, BoxedIntKind, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, BoxedStringKind, value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            delete.Parameters[0].Value = key;
            Commit(delete, $"the removal of '{key}'");
            cache.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            using var command = connection.CreateCommand();
            command.CommandText = "DELETE FROM settings";
            Commit(command, "the removal of all keys");
            cache.Clear();
        }
    }

    /// <summary>Every key with its value (an <see cref="int"/> or a <see cref="string"/>), in ordinal key order.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return cache.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToArray();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            upsert.Dispose();
            delete.Dispose();
            connection.Dispose();
        }
    }

    private object? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return cache.GetValueOrDefault(key);
        }
    }

    private void Write(string key, object kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            upsert.Parameters[0].Value = key;
            upsert.Parameters[1].Value = kind;
            upsert.Parameters[2].Value = value;
            Commit(upsert, $"'{key}'");
            cache[key] = value;
        }
    }

    // The cache changes only after the disk has the change, so a failed write leaves reads showing what
    // the next start will load. The caller gets the exception: a setting it believes saved would
    // otherwise vanish at the next start without a word.
    private void Commit(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Debug.LogError($"Settings store '{FilePath}' could not save {what}: {e.Message}");
            throw;
        }
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    private static SettingsStore Load(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            // Closing normally folds the log into the database and deletes it; a store that may be
            // damaged must be closed with its files exactly as they were found.
            KeepFilesOnClose(connection, true);
            // WAL with synchronous FULL syncs the log at every commit: each write is durable on return.
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            CheckIntegrity(connection);
            Execute(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL)");
            var values = ReadAll(connection);
            KeepFilesOnClose(connection, false);
            return new SettingsStore(path, connection, values);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Without pooling, closing really releases the file, so a damaged one can be renamed at once.
    private static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
    }.ToString();

    private static void KeepFilesOnClose(SqliteConnection connection, bool keep)
    {
        var rc = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    // quick_check reaches pages the settings query never reads, such as a damaged index.
    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok")
            throw new SqliteException($"quick_check reported: {verdict}", raw.SQLITE_CORRUPT);
    }

    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static Dictionary<string, object> ReadAll(SqliteConnection connection)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            values[reader.GetString(0)] = reader.GetInt64(1) == IntKind ? reader.GetInt32(2) : reader.GetString(2);
        return values;
    }
}
