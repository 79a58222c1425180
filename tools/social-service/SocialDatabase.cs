/*
 * Opens the database file, creates missing tables and supplies the helpers with which the other
 * methods of this class build and run their SQL. Public methods that use the connection take the
 * gate first; Command, Run and Execute take no lock themselves and rely on the caller. The
 * constructor needs none, as no other thread has the instance yet.
 */
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Railwright.SocialService;

/// <summary>
/// The service's one SQLite file: accounts and their tokens, friendships, app requests, scores,
/// achievements and saved games. One connection behind a lock, so every request's change is serialised.
/// </summary>
public sealed partial class SocialDatabase : IDisposable
{
    public const string FileName = "social.sqlite";

    /// <summary>
    /// Runs at each start, and IF NOT EXISTS leaves present tables as they are, so editing a column
    /// here does not change an existing file. The ON CONFLICT and OR IGNORE statements elsewhere
    /// depend on these primary keys.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY NOT NULL, name TEXT NOT NULL UNIQUE, created TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (token TEXT PRIMARY KEY NOT NULL, account_id TEXT NOT NULL REFERENCES accounts(id));
        CREATE TABLE IF NOT EXISTS friends (account_id TEXT NOT NULL, friend_id TEXT NOT NULL, PRIMARY KEY (account_id, friend_id));
        CREATE TABLE IF NOT EXISTS requests (id TEXT PRIMARY KEY NOT NULL, from_id TEXT NOT NULL, to_id TEXT NOT NULL,
            message TEXT NOT NULL, data TEXT NOT NULL, created TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS scores (board TEXT NOT NULL, account_id TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (board, account_id));
        CREATE TABLE IF NOT EXISTS achievements (account_id TEXT NOT NULL, id TEXT NOT NULL, steps INTEGER NOT NULL,
            total_steps INTEGER NOT NULL, unlocked INTEGER NOT NULL, PRIMARY KEY (account_id, id));
        CREATE TABLE IF NOT EXISTS saves (account_id TEXT NOT NULL, name TEXT NOT NULL, data BLOB NOT NULL, description TEXT NOT NULL,
            version INTEGER NOT NULL, modified TEXT NOT NULL, PRIMARY KEY (account_id, name));
        """;

    private readonly SqliteConnection connection;
    /// <summary>
    /// Re-entrant on one thread, which WriteSave and Advance need when they call other locking
    /// methods.
    /// </summary>
    private readonly Lock gate = new();
    private readonly TimeProvider time;

    public SocialDatabase(string dataDirectory, TimeProvider time)
    {
        this.time = time;
        Directory.CreateDirectory(dataDirectory);
        FilePath = Path.Combine(dataDirectory, FileName);
        // Without pooling, Dispose really closes the file instead of keeping the connection open
        // for reuse.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false }.ToString());
        connection.Open();
        Execute("PRAGMA journal_mode = WAL;");
        // This setting belongs to the connection, not the file, so it must be given at each open.
        // With WAL, FULL syncs the log at each commit.
        Execute("PRAGMA synchronous = FULL;");
        Execute(Schema);
    }

    public string FilePath { get; }

    public void Dispose()
    {
        // Waits for a call that is using the connection to finish before closing it.
        lock (gate)
            connection.Dispose();
    }

    /// <summary>
    /// UTC at fixed width, so sorting the text sorts by time. It resolves only whole seconds, hence
    /// the rowid tie-break in RequestsTo.
    /// </summary>
    private string Now() => time.GetUtcNow().ToString("yyyy-MM-ddTHH:mm:sszzz", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Digits only, as the real network's ids are; random, so one installation's ids say nothing about another's.</summary>
    private static string NewId() => "1" + RandomNumberGenerator.GetString("0123456789", 14);

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Values are bound as parameters, with null sent as DBNull. The caller owns the command and
    /// must dispose it.
    /// </summary>
    private SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <summary>
    /// Returns the number of rows changed, which the delete methods compare with 1 to tell whether
    /// they removed something.
    /// </summary>
    private int Run(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }
}
