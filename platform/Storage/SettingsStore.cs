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
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commitTransaction;
    private readonly SqliteCommand rollback;
    private readonly List<KeyValuePair<string, object?>> single = [default];
    private string? problem;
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
        begin = Prepare("BEGIN IMMEDIATE");
        commitTransaction = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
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

    /// <summary>Null while every write reaches the disk; else why this session's changes are kept in memory only.</summary>
    public string? Problem
    {
        get
        {
            lock (gate)
                return problem;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Read(key) is int value ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key) as string ?? defaultValue;

    public bool HasKey(string key) => Read(key) is not null;

    /// <summary>Stores <paramref name="value"/>; true when it is on the disk, false when it is kept for this session only.</summary>
    public bool SetInt(string key, int value) => Commit(key, value);

    /// <inheritdoc cref="SetInt"/>
    public bool SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Commit(key, value);
    }

    /// <summary>Removes <paramref name="key"/>; true when the removal is on the disk.</summary>
    public bool DeleteKey(string key) => Commit(key, null);

    /// <summary>Removes every key; true when the removal is on the disk.</summary>
    public bool DeleteAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var saved = problem is null && TryOnDisk(() => Execute(connection, "DELETE FROM settings"), "the removal of all keys");
            cache.Clear();
            return saved;
        }
    }

    /// <summary>
    /// Gathers one event's changes through <paramref name="edits"/> and stores them in one
    /// transaction: all of them reach the disk, or none do. True when they are on the disk; false
    /// when they are kept for this session only (the reason is in <see cref="Problem"/>).
    /// </summary>
    public bool Commit(Action<SettingsEdit> edits)
    {
        ArgumentNullException.ThrowIfNull(edits);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var edit = new SettingsEdit(cache.GetValueOrDefault);
            edits(edit);
            return Apply(edit.Changes, edit.Changes.Count == 1 ? Describe(edit.Changes[0].Key) : $"{edit.Changes.Count} changes of one event");
        }
    }

    /// <summary>Folds the log into the main file, so that the main file alone holds every change; true when it did.</summary>
    public bool Checkpoint()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return problem is null && TryOnDisk(() => Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)"), "a checkpoint");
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

    /// <summary>Closes the store; a clean close folds the log into the main file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            foreach (var command in (SqliteCommand[])[upsert, delete, begin, commitTransaction, rollback])
                command.Dispose();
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

    private bool Commit(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            single[0] = new(key, value);
            return Apply(single, Describe(key));
        }
    }

    private static string Describe(string key) => $"'{key}'";

    // Once a write has failed the session goes on in memory: the disk keeps the last state that was
    // whole, and nothing later can tear it by landing without the change that failed.
    private bool Apply(List<KeyValuePair<string, object?>> changes, string what)
    {
        if (changes.Count == 0)
            return problem is null;
        var saved = problem is null && TryOnDisk(() => Store(changes), what);
        foreach (var (key, value) in changes)
        {
            if (value is null)
                cache.Remove(key);
            else
                cache[key] = value;
        }
        return saved;
    }

    private void Store(List<KeyValuePair<string, object?>> changes)
    {
        if (changes.Count == 1)
        {
            Store(changes[0]);
            return;
        }
        begin.ExecuteNonQuery();
        try
        {
            foreach (var change in changes)
                Store(change);
            commitTransaction.ExecuteNonQuery();
        }
        catch
        {
            RollBack();
            throw;
        }
    }

    private void Store(KeyValuePair<string, object?> change)
    {
        if (change.Value is null)
        {
            delete.Parameters[0].Value = change.Key;
            delete.ExecuteNonQuery();
            return;
        }
        upsert.Parameters[0].Value = change.Key;
        upsert.Parameters[1].Value = change.Value is int ? BoxedIntKind : BoxedStringKind;
        upsert.Parameters[2].Value = change.Value;
        upsert.ExecuteNonQuery();
    }

    private void RollBack()
    {
        try
        {
            rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // SQLite rolls a failed transaction back by itself on some errors; there is nothing left to undo.
        }
    }

    private bool TryOnDisk(Action write, string what)
    {
        try
        {
            write();
            return true;
        }
        catch (SqliteException e)
        {
            problem = e.Message;
            Debug.LogError($"Settings store '{FilePath}' could not save {what}: {e.Message}. Progress from now on is kept for this session only.");
            return false;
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
