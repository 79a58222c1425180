using Microsoft.Data.Sqlite;
using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Storage;

/// <summary>
/// Stores with known content, left as a clean close leaves them or as a killed game does (copied
/// while still open: with every commit synced, the files are then what a kill would leave behind).
/// </summary>
internal static class StoreScenario
{
    public const string LogSuffix = "-wal";
    public const string IndexSuffix = "-shm";
    public const string LastGoodSuffix = ".last-good";

    /// <summary>What the game stored before its last checkpoint.</summary>
    public static readonly KeyValuePair<string, object>[] Checkpointed =
    [
        new("LevelsUnlocked", 4),
        new("money", 1250),
        new("stars", "AwMCAQ=="),
        new("train", "Regio 東 \U0001F686"),
    ];

    /// <summary>What it stored after the checkpoint: in the log only, until the next one.</summary>
    public static readonly KeyValuePair<string, object>[] Late = [new("money", 1400), new("volume", 7)];

    public static IReadOnlyList<KeyValuePair<string, object>> Full { get; } = StateAfterLate(Late.Length);

    /// <summary>The store's content once the first <paramref name="lateChanges"/> late changes were made, in ordinal key order.</summary>
    public static KeyValuePair<string, object>[] StateAfterLate(int lateChanges) => Merge(Checkpointed, Late[..lateChanges]);

    /// <summary>The store at <paramref name="storePath"/>, closed cleanly: its main file and its last-good copy hold everything.</summary>
    public static void WriteClean(string storePath)
    {
        using var store = SettingsStore.Open(storePath);
        Write(store);
    }

    /// <summary>The store at <paramref name="storePath"/> as a kill leaves it: the late changes are in its log only.</summary>
    public static void WriteUnclean(string storePath)
    {
        var live = Path.Combine(Path.GetDirectoryName(storePath)!, "live");
        var livePath = Path.Combine(live, Path.GetFileName(storePath));
        using (var store = SettingsStore.Open(livePath))
        {
            Write(store);
            foreach (var suffix in (string[])["", LogSuffix, IndexSuffix, LastGoodSuffix])
                File.Copy(livePath + suffix, storePath + suffix);
        }
        Directory.Delete(live, recursive: true);
    }

    /// <summary>
    /// The page size and the number of frames of the log beside <paramref name="storePath"/> that
    /// carry its header's salts: after a checkpoint the log is written again from its start, and
    /// frames of the earlier round may follow these.
    /// </summary>
    public static (int PageSize, int Frames) LogLayout(string storePath)
    {
        var log = File.ReadAllBytes(storePath + LogSuffix);
        var pageSize = (log[8] << 24) | (log[9] << 16) | (log[10] << 8) | log[11];
        var frames = 0;
        while (FramePageOffset(pageSize, frames + 2) <= log.Length
            && log.AsSpan(FramePageOffset(pageSize, frames + 1) - 16, 8).SequenceEqual(log.AsSpan(16, 8)))
            frames++;
        return (pageSize, frames);
    }

    /// <summary>Where the page of frame <paramref name="frame"/> (from 1) starts in the log.</summary>
    public static int FramePageOffset(int pageSize, int frame) => 32 + (frame - 1) * (24 + pageSize) + 24;

    public static void FlipByte(string path, long offset)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        file.Position = offset;
        var value = file.ReadByte();
        file.Position = offset;
        file.WriteByte((byte)(value ^ 0x5A));
    }

    public static void Truncate(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        file.SetLength(length);
    }

    /// <summary>Runs <paramref name="sql"/> on the closed store as another program would, leaving its main file alone holding the result.</summary>
    public static void Tamper(string storePath, string sql)
    {
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = storePath, Pooling = false }.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
        Assert.False(File.Exists(storePath + LogSuffix), "tampering left a log behind");
    }

    /// <summary>The page where SQLite keeps the root of <paramref name="name"/>, and the page size.</summary>
    public static (int Page, int PageSize) RootPage(string storePath, string name)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = storePath, Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT rootpage, (SELECT page_size FROM pragma_page_size) FROM sqlite_schema WHERE name = $name";
        command.Parameters.AddWithValue("$name", name);
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read(), $"no '{name}' in the store");
        return (reader.GetInt32(0), reader.GetInt32(1));
    }

    private static void Write(SettingsStore store)
    {
        Assert.True(store.Commit(edit =>
        {
            foreach (var (key, value) in Checkpointed)
                Set(edit, key, value);
        }));
        Assert.True(store.Checkpoint());
        foreach (var (key, value) in Late)
            Assert.True(value is int number ? store.SetInt(key, number) : store.SetString(key, (string)value));
    }

    private static void Set(SettingsEdit edit, string key, object value)
    {
        if (value is int number)
            edit.SetInt(key, number);
        else
            edit.SetString(key, (string)value);
    }

    private static KeyValuePair<string, object>[] Merge(params KeyValuePair<string, object>[][] layers)
    {
        var merged = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var layer in layers)
        {
            foreach (var (key, value) in layer)
                merged[key] = value;
        }
        return merged.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();
    }
}
