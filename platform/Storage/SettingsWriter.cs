using Microsoft.Data.Sqlite;

namespace Railwright.Platform.Storage;

/// <summary>
/// The writing side of an open settings database: each change lands in one synced transaction
/// together with the table's new digest; a checkpoint folds the log into the main file, moves the
/// generation on and refreshes the last-good copy. Callers hold the store's lock.
/// </summary>
internal sealed class SettingsWriter : IDisposable
{
    // Bound on every write; boxed once so that a write does not allocate them again.
    private static readonly object BoxedIntKind = SettingsDatabase.IntKind;
    private static readonly object BoxedStringKind = SettingsDatabase.StringKind;

    private readonly string storePath;
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteCommand setMeta;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand rollback;
    private readonly SqliteCommand checkpoint;
    private ulong digest;
    private long generation;

    public SettingsWriter(string storePath, SqliteConnection connection, StoreContent content)
    {
        this.storePath = storePath;
        this.connection = connection;
        digest = SettingsDigest.Of(content.Values);
        generation = content.Generation;
        upsert = Prepare(
            "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value");
        delete = Prepare("DELETE FROM settings WHERE key = $key", "$key");
        deleteAll = Prepare("DELETE FROM settings");
        setMeta = Prepare("UPDATE meta SET value = $value WHERE name = $name", "$name", "$value");
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
        checkpoint = Prepare("PRAGMA wal_checkpoint(RESTART)");
    }

    public long Generation => generation;

    /// <summary>Stores <paramref name="changes"/> to the rows that <paramref name="current"/> holds now, all in one transaction.</summary>
    public void Store(List<KeyValuePair<string, object?>> changes, Dictionary<string, object> current)
    {
        var next = digest;
        foreach (var (key, value) in changes)
            next = SettingsDigest.Replace(next, key, current.GetValueOrDefault(key), value);
        InTransaction((writer: this, changes, next), static state =>
        {
            foreach (var change in state.changes)
                state.writer.Store(change);
            state.writer.SetMeta(SettingsDatabase.DigestName, (long)state.next);
        });
        digest = next;
    }

    public void DeleteAll()
    {
        InTransaction(this, static writer =>
        {
            writer.deleteAll.ExecuteNonQuery();
            writer.SetMeta(SettingsDatabase.DigestName, 0);
        });
        digest = 0;
    }

    /// <summary>
    /// Folds the log into the main file, then starts the log with the next generation: until the
    /// next checkpoint, a main file without its log reads as older than the last-good copy.
    /// True when the whole log was folded (a reader in another process can hold part of it back).
    /// </summary>
    public bool Checkpoint()
    {
        using var reader = checkpoint.ExecuteReader();
        var folded = reader.Read() && reader.GetInt64(0) == 0;
        reader.Close();
        NextGeneration();
        return folded;
    }

    /// <summary>Moves the generation on in the log, for a session's start and its clean close.</summary>
    public void NextGeneration()
    {
        InTransaction(this, static writer => writer.SetMeta(SettingsDatabase.GenerationName, writer.generation + 1));
        generation++;
    }

    /// <summary>Copies the database as it is now to its last-good copy.</summary>
    public void RefreshLastGood() => LastGoodCopy.Refresh(connection, storePath);

    public void Dispose()
    {
        foreach (var command in (SqliteCommand[])[upsert, delete, deleteAll, setMeta, begin, commit, rollback, checkpoint])
            command.Dispose();
        connection.Dispose();
    }

    private void InTransaction<TState>(TState state, Action<TState> body)
    {
        begin.ExecuteNonQuery();
        try
        {
            body(state);
            commit.ExecuteNonQuery();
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

    private void SetMeta(string name, long value)
    {
        setMeta.Parameters[0].Value = name;
        setMeta.Parameters[1].Value = value;
        setMeta.ExecuteNonQuery();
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

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }
}
