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
        Execute("CREATE TABLE IF NOT EXISTS counted_installs (package_id TEXT NOT NULL, install_id TEXT NOT NULL, PRIMARY KEY (package_id, install_id));");
    }

    public string FilePath { get; }

    /// <summary>
    /// Counts one install of <paramref name="packageId"/>; an installation that names itself
    /// (<paramref name="installId"/>) is counted the first time only, so a game killed between the
    /// answer and its note of it, which asks again at its next start, is not counted twice.
    /// </summary>
    public void Increment(string packageId, string? installId = null)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            if (installId is null || Remember(packageId, installId, transaction))
            {
                using var command = connection.CreateCommand();
                command.Transaction = transaction;
                command.CommandText =
                    "INSERT INTO installs (package_id, count) VALUES ($id, 1) " +
                    "ON CONFLICT (package_id) DO UPDATE SET count = count + 1;";
                command.Parameters.AddWithValue("$id", packageId);
                command.ExecuteNonQuery();
            }
            transaction.Commit();
        }
    }

    /// <summary>True when the installation was not yet counted for the package, and is now remembered.</summary>
    private bool Remember(string packageId, string installId, SqliteTransaction transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO counted_installs (package_id, install_id) VALUES ($id, $install);";
        command.Parameters.AddWithValue("$id", packageId);
        command.Parameters.AddWithValue("$install", installId);
        return command.ExecuteNonQuery() == 1;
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
