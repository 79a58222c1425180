using Microsoft.Data.Sqlite;

namespace Railwright.MakerService;

/// <summary>Counts installs per package id in one SQLite file.</summary>
/// <remarks>
/// One connection behind a lock: every request's upsert is serialised, so parallel requests all
/// count without relying on SQLite's busy retries.
/// </remarks>
public sealed class InstallCounter : IDisposable
{
    public const string FileName = "installs.sqlite";

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    public InstallCounter(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        FilePath = Path.Combine(dataDirectory, FileName);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Pooling = false,
        }.ToString());
        connection.Open();
        Execute("PRAGMA journal_mode = WAL;");
        Execute("PRAGMA synchronous = FULL;");
        Execute("CREATE TABLE IF NOT EXISTS installs (package_id TEXT PRIMARY KEY NOT NULL, count INTEGER NOT NULL);");
    }

    public string FilePath { get; }

    public void Increment(string packageId)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText =
                "INSERT INTO installs (package_id, count) VALUES ($id, 1) " +
                "ON CONFLICT (package_id) DO UPDATE SET count = count + 1;";
            command.Parameters.AddWithValue("$id", packageId);
            command.ExecuteNonQuery();
        }
    }

    public long CountFor(string packageId)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT count FROM installs WHERE package_id = $id;";
            command.Parameters.AddWithValue("$id", packageId);
            return command.ExecuteScalar() is long count ? count : 0;
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
