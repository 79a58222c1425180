using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Railwright.Platform.Storage;

/// <summary>
/// Opens a settings database and reads it whole, checking on the way that it is what a settings
/// store wrote: its header, every page (integrity_check, which also compares the key index with the
/// table), the exact schema of its tables, the kind of every value and the table's digest.
/// </summary>
internal static class SettingsDatabase
{
    public const long IntKind = 1;
    public const long StringKind = 2;
    public const string GenerationName = "generation";
    public const string DigestName = "digest";

    // SQLite keeps the text a table was created with; a store whose text differs was changed behind our back.
    private const string SettingsTableSql = "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL)";
    private const string MetaTableSql = "CREATE TABLE meta (name TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL)";
    private const int HeaderSize = 100;
    private const int LogSizeLimitBytes = 4 << 20;

    // Microsoft.Data.Sqlite retries a busy database for this many seconds: long enough for another
    // process's write to finish, short enough that a held lock never looks like a hung game.
    private const int BusyTimeoutS = 1;

    private static ReadOnlySpan<byte> Signature => "SQLite format 3\0"u8;

    /// <summary>
    /// Opens <paramref name="path"/> for writing, in WAL mode with every commit synced, and with its
    /// files left as they are when it is closed until <see cref="KeepFilesOnClose"/> says otherwise.
    /// </summary>
    public static SqliteConnection OpenWritable(string path)
    {
        CheckHeader(path);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            KeepFilesOnClose(connection, true);
            // SQLite falls back to reading a file it may not write, and says so only here.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new UnauthorizedAccessException($"'{path}' is write-protected");
            // The store checkpoints itself, so that its last-good copy is taken at every checkpoint.
            // After one, the log is written again from its start: a sync of blocks the file already
            // has is several times cheaper than one that must also grow it. The size limit trims
            // what a long session left.
            Execute(connection, $"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA wal_autocheckpoint = 0; PRAGMA journal_size_limit = {LogSizeLimitBytes};");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> for reading only. An immutable open reads the file alone, with
    /// no locks and no log: the way to read a store in a folder where SQLite cannot create its log.
    /// </summary>
    public static SqliteConnection OpenReadOnly(string path, bool immutable)
    {
        CheckHeader(path);
        return Connect(immutable ? $"{new Uri(path).AbsoluteUri}?immutable=1" : path, SqliteOpenMode.ReadOnly);
    }

    /// <summary>Closing normally folds the log into the main file and deletes it; a store that may be damaged must be closed with its files exactly as they were found.</summary>
    public static void KeepFilesOnClose(SqliteConnection connection, bool keep)
    {
        var rc = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    /// <summary>Reads every row and the generation; throws <see cref="StoreDamageException"/> or a damage <see cref="SqliteException"/> when the database is not sound.</summary>
    public static StoreContent Read(SqliteConnection connection)
    {
        CheckIntegrity(connection);
        var tables = Tables(connection);
        if (tables.Count == 0)
            return StoreContent.Empty();
        if (!tables.TryGetValue("settings", out var settingsSql))
            throw new StoreDamageException("it has no settings table");
        if (settingsSql != SettingsTableSql)
            throw new StoreDamageException($"its settings table is not the one a store makes: {settingsSql}");
        var values = ReadRows(connection);
        // A store written before the bookkeeping table existed has neither generation nor digest yet.
        if (!tables.TryGetValue("meta", out var metaSql))
            return new StoreContent(values, 0, false);
        if (metaSql != MetaTableSql)
            throw new StoreDamageException($"its meta table is not the one a store makes: {metaSql}");
        var meta = ReadMeta(connection);
        if (!meta.TryGetValue(GenerationName, out var generation) || !meta.TryGetValue(DigestName, out var digest))
            throw new StoreDamageException("its generation or digest is missing");
        if ((ulong)digest != SettingsDigest.Of(values))
            throw new StoreDamageException("its settings do not match their digest");
        return new StoreContent(values, generation, true);
    }

    /// <summary>Makes the tables a store needs where they are missing, with the digest of <paramref name="content"/>.</summary>
    public static void CreateTables(SqliteConnection connection, StoreContent content)
    {
        if (content.HasTables)
            return;
        using var command = connection.CreateCommand();
        command.CommandText =
            "BEGIN IMMEDIATE;" +
            SettingsTableSql.Replace("CREATE TABLE", "CREATE TABLE IF NOT EXISTS", StringComparison.Ordinal) + ";" +
            MetaTableSql + ";" +
            $"INSERT INTO meta (name, value) VALUES ('{GenerationName}', 0), ('{DigestName}', $digest);" +
            "COMMIT;";
        command.Parameters.AddWithValue("$digest", (long)SettingsDigest.Of(content.Values));
        command.ExecuteNonQuery();
    }

    /// <summary>Whether <paramref name="e"/> comes from the machine (locks, rights, a full or failing disk) rather than from the file's content.</summary>
    public static bool IsEnvironment(SqliteException e) => (e.SqliteErrorCode & 0xFF) is
        raw.SQLITE_PERM or raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_NOMEM or raw.SQLITE_READONLY
        or raw.SQLITE_INTERRUPT or raw.SQLITE_IOERR or raw.SQLITE_FULL or raw.SQLITE_CANTOPEN
        or raw.SQLITE_PROTOCOL or raw.SQLITE_NOLFS or raw.SQLITE_AUTH;

    /// <summary>Whether <paramref name="e"/> says a file does not hold a sound settings database.</summary>
    public static bool IsDamage(Exception e) => e is StoreDamageException || (e is SqliteException sqlite && !IsEnvironment(sqlite));

    /// <summary>Whether <paramref name="e"/> says a file cannot be reached or written now, whatever it holds.</summary>
    public static bool IsUnavailable(Exception e) =>
        e is IOException or UnauthorizedAccessException || (e is SqliteException sqlite && IsEnvironment(sqlite));

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // Without pooling, closing really releases the file, so a damaged one can be renamed at once.
    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = BusyTimeoutS,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // SQLite reports some header damage as "unsupported file format" or not at all; these are the
    // fields a store's file always has the same way.
    private static void CheckHeader(string path)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        int length;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            length = stream.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        if (length == 0)
            return;
        if (length < HeaderSize)
            throw new StoreDamageException($"it is cut short at {length} bytes");
        if (!header[..16].SequenceEqual(Signature))
            throw new StoreDamageException("it does not start with a database header");
        var pageSize = (header[16] << 8) | header[17];
        if (pageSize != 1 && (pageSize < 512 || (pageSize & (pageSize - 1)) != 0))
            throw new StoreDamageException($"its header names an impossible page size ({pageSize})");
        if (header[18] is not (1 or 2) || header[19] is not (1 or 2) || header[21] != 64 || header[22] != 32 || header[23] != 32)
            throw new StoreDamageException("its header names an unknown file format");
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(3)";
        using var reader = command.ExecuteReader();
        var findings = new List<string>();
        while (reader.Read())
            findings.Add(reader.GetValue(0) as string ?? "?");
        if (findings is not ["ok"])
            throw new StoreDamageException($"integrity_check reported: {string.Join("; ", findings)}");
    }

    private static Dictionary<string, string?> Tables(SqliteConnection connection)
    {
        var tables = new Dictionary<string, string?>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, sql FROM sqlite_schema WHERE type = 'table'";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            tables[reader.GetValue(0) as string ?? ""] = reader.GetValue(1) as string;
        return tables;
    }

    private static Dictionary<string, object> ReadRows(SqliteConnection connection)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
                throw new StoreDamageException("a key is not text");
            values[key] = (reader.GetValue(1), reader.GetValue(2)) switch
            {
                (IntKind, long number and >= int.MinValue and <= int.MaxValue) => (int)number,
                (StringKind, string text) => text,
                _ => throw new StoreDamageException($"the value of '{key}' is not of its kind"),
            };
        }
        return values;
    }

    private static Dictionary<string, long> ReadMeta(SqliteConnection connection)
    {
        var meta = new Dictionary<string, long>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, value FROM meta";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is string name && reader.GetValue(1) is long value)
                meta[name] = value;
        }
        return meta;
    }
}
