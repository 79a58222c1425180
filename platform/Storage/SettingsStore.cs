using Microsoft.Data.Sqlite;
using Railwright.Platform.Core;

namespace Railwright.Platform.Storage;

/// <summary>
/// Settings kept in one SQLite file: 32-bit integers and strings by key, one type per key at a time.
/// The table is read whole at open, so reads never touch the disk; every write is on the disk when
/// the call returns. Damage to the store's files is found and set aside at open (see
/// <see cref="Open"/>); a store that cannot be written still opens, and keeps its changes in memory.
/// Safe to use from several threads.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    // The store checkpoints itself after this many writes, so the log stays short and the
    // last-good copy never falls far behind, even in a session with no checkpoint of the game's own.
    private const int WritesPerCheckpoint = 500;

    private readonly object gate = new();
    private readonly Dictionary<string, object> cache;
    private readonly SettingsWriter? writer;
    private readonly List<KeyValuePair<string, object?>> single = [default];
    private string? problem;
    private int writesSinceCheckpoint;
    private bool disposed;

    private SettingsStore(string filePath, OpenedStore opened)
    {
        FilePath = filePath;
        cache = opened.Content.Values;
        problem = opened.Problem;
        if (opened.Connection is not { } connection)
            return;
        try
        {
            writer = new SettingsWriter(filePath, connection, opened.Content);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            Fail(e, "the opening of the store");
            return;
        }
        StartSession(writer);
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating it if needed. Never throws for a
    /// damaged file or a failing disk: a damaged file is set aside with a warning and the newest good
    /// state is brought back (the log's sound frames, or the last-good copy kept beside the store); a
    /// store that cannot be written opens read-only or empty, with <see cref="Problem"/> saying why.
    /// </summary>
    public static SettingsStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var path = Path.GetFullPath(filePath);
        return new SettingsStore(path, StoreOpener.Open(path));
    }

    /// <summary>A store that holds its settings in memory only, for when there is no folder to keep them in.</summary>
    internal static SettingsStore Unsaved(string filePath, string reason) =>
        new(filePath, StoreOpener.Unsaved(filePath, StoreContent.Empty(), reason));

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
            var saved = Saving is { } saving && Try(saving, static w => w.DeleteAll(), "the removal of all keys");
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
            return Apply(edit.Changes);
        }
    }

    /// <summary>
    /// Folds the log into the main file, so that the main file alone holds every change, and
    /// refreshes the last-good copy beside it; true when the log was folded.
    /// </summary>
    public bool Checkpoint()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return CheckpointHeld();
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

    /// <summary>Closes the store; a clean close refreshes the last-good copy and folds the log into the main file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            if (Saving is { } saving)
                RefreshLastGood(saving);
            writer?.Dispose();
        }
    }

    // Once a write has failed the session goes on in memory: the disk keeps the last state that was
    // whole, and nothing later can tear it by landing without the change that failed.
    private SettingsWriter? Saving => problem is null ? writer : null;

    private object? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return cache.GetValueOrDefault(StoredText.Canonical(key));
        }
    }

    private bool Commit(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            single[0] = new(StoredText.Canonical(key), StoredText.Canonical(value));
            return Apply(single);
        }
    }

    private bool Apply(List<KeyValuePair<string, object?>> changes)
    {
        if (changes.Count == 0)
            return problem is null;
        var saved = Saving is { } saving && Store(saving, changes);
        foreach (var (key, value) in changes)
        {
            if (value is null)
                cache.Remove(key);
            else
                cache[key] = value;
        }
        if (saved && ++writesSinceCheckpoint >= WritesPerCheckpoint)
            CheckpointHeld();
        return saved;
    }

    private bool Store(SettingsWriter saving, List<KeyValuePair<string, object?>> changes)
    {
        try
        {
            saving.Store(changes, cache);
            return true;
        }
        catch (SqliteException e)
        {
            return Fail(e, changes.Count == 1 ? $"'{changes[0].Key}'" : $"{changes.Count} changes of one event");
        }
    }

    private bool CheckpointHeld()
    {
        if (Saving is not { } saving)
            return false;
        var folded = false;
        if (!Try(saving, w => folded = w.Checkpoint(), "a checkpoint"))
            return false;
        writesSinceCheckpoint = 0;
        RefreshLastGood(saving);
        return folded;
    }

    // Each session moves the generation on before its first change, so that losing this session's
    // log leaves a main file older than the last-good copy, which the next open notices.
    private void StartSession(SettingsWriter saving)
    {
        if (Try(saving, static w => w.NextGeneration(), "the start of the session"))
            RefreshLastGood(saving);
    }

    private void RefreshLastGood(SettingsWriter saving)
    {
        try
        {
            saving.RefreshLastGood();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The store itself is still saved; only its fallback is older than it could be.
            Debug.LogWarning($"Settings store '{FilePath}' could not refresh its last good copy: {e.Message}");
        }
    }

    private bool Try(SettingsWriter saving, Action<SettingsWriter> write, string what)
    {
        try
        {
            write(saving);
            return true;
        }
        catch (SqliteException e)
        {
            return Fail(e, what);
        }
    }

    private bool Fail(SqliteException e, string what)
    {
        problem = e.Message;
        Debug.LogError($"Settings store '{FilePath}' could not save {what}: {e.Message}. Progress from now on is kept for this session only.");
        return false;
    }
}
