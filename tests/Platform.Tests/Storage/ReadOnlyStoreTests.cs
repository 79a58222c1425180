/*
 * Puts the store in places where it cannot be written or read and checks that it still opens,
 * explains itself in Problem and works from memory. The permission cases run in an unprivileged
 * probe process, whose printed report is compared with the settings written beforehand. The other
 * cases run in this process, with a plain file standing where a folder is needed or a second
 * connection holding the lock. Throughout, a setter returns false when the value was not saved,
 * yet the value can be read back.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Railwright.Platform.Storage;
using static Railwright.Platform.Tests.Storage.StoreScenario;

namespace Railwright.Platform.Tests.Storage;

/// <summary>A store the game may read but not write opens with what it holds, says why progress cannot be saved, and never throws or hangs.</summary>
public sealed class ReadOnlyStoreTests : StorageTest
{
    /// <summary>
    /// Execute stays set because a folder cannot be entered without it; only creating, renaming and
    /// deleting entries is barred.
    /// </summary>
    private const UnixFileMode ReadOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
        | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    /// <summary>
    /// Everyone may write, since the probe runs as a different, unprivileged user.
    /// </summary>
    private const UnixFileMode OpenFolder = ReadOnlyFolder | UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private const UnixFileMode ReadOnlyFile = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(60);

    public static TheoryData<string, bool, string> Cases => new()
    {
        // what is read-only, killed before closing, what the problem names
        { "data folder", false, "is read-only" },
        { "data folder", true, "is read-only" },
        { "store file", false, "is write-protected" },
    };

    /// <summary>Runs in a probe process as an ordinary user: file modes do not stop root, whom tests may run as.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    [UnsupportedOSPlatform("windows")]
    public async Task Read_only_store_shows_its_settings_and_keeps_changes_in_memory(string readOnly, bool killed, string reason)
    {
        if (killed)
            WriteUnclean(StorePath);
        else
            WriteClean(StorePath);
        // Taken before the modes change, as the reference for what the probe must leave untouched.
        var before = StoreFilesBytes();
        if (readOnly == "data folder")
        {
            File.SetUnixFileMode(Root, ReadOnlyFolder);
        }
        else
        {
            // The folder is opened up so that the write-protected file is the only obstacle, and
            // the reason has to name the file instead of the folder.
            File.SetUnixFileMode(Root, OpenFolder);
            File.SetUnixFileMode(StorePath, ReadOnlyFile);
        }

        var (exitCode, output, errors) = await RunProbe("--report");
        // Write access returns before the checks, so a failing one does not leave the folder
        // locked.
        File.SetUnixFileMode(Root, OpenFolder);

        Assert.True(exitCode == 0, $"probe exited with {exitCode}: {errors}");
        // The report has a fixed shape: the problem, whether the probe's write was saved, then one
        // key=value line per setting.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("problem=", lines[0], StringComparison.Ordinal);
        Assert.Contains(reason, lines[0], StringComparison.Ordinal);
        Assert.Equal("saved=False", lines[1]);
        // The probe's own write is expected among the settings although it was not saved, because
        // it lives on in memory. Both sides are sorted, so the order of the report does not
        // matter.
        Assert.Equal(
            Full.Select(e => $"{e.Key}={e.Value}").Append("probe.write=1").Order(StringComparer.Ordinal),
            lines[2..].Order(StringComparer.Ordinal));
        // Reading may add SQLite's empty lock files beside a write-protected store; what it held stays as it was.
        var after = StoreFilesBytes();
        // Only files that existed before are compared, so additional ones pass, but a missing one
        // fails the lookup.
        foreach (var (name, bytes) in before)
            Assert.Equal(bytes, after[name]);
    }

    [Fact]
    public void Data_folder_that_cannot_be_made_gives_a_store_in_memory_with_the_reason()
    {
        var blocker = Path.Combine(Root, "not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder's parent should be");
        // The override has to be in place before StoredSettings is first used, which is when the
        // store gets opened.
        DataDirectory.Override(Path.Combine(blocker, "railwright"));

        Assert.Contains("there is no data folder to keep it in", StoredSettings.Problem, StringComparison.Ordinal);
        // False means not saved, not refused: the next line reads the value back.
        Assert.False(StoredSettings.SetInt("money", 5));
        Assert.Equal(5, StoredSettings.GetInt("money"));
        Assert.False(StoredSettings.Commit(edit => edit.SetString("stars", "AQ==")));
        Assert.False(StoredSettings.Checkpoint());
        StoredSettings.Close();
        Assert.Contains(Log.Warnings, w => w.Contains("Progress cannot be saved: there is no data folder", StringComparison.Ordinal));
    }

    [Fact]
    public void Store_whose_folder_cannot_be_made_opens_empty_with_the_reason()
    {
        var blocker = Path.Combine(Root, "not-a-folder");
        File.WriteAllText(blocker, "");

        // Two levels are missing below a plain file, so creating the folder must fail on any
        // platform.
        using var store = SettingsStore.Open(Path.Combine(blocker, "data", StoredSettings.FileName));

        Assert.Contains("its folder cannot be made", store.Problem, StringComparison.Ordinal);
        Assert.False(store.SetInt("money", 5));
        Assert.Equal(5, store.GetInt("money"));
    }

    [Fact]
    public void Store_locked_by_another_process_opens_at_once_with_a_clear_problem()
    {
        WriteClean(StorePath);
        // Without pooling, disposing this connection really closes it and releases the lock.
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        other.Open();
        // The update sets a value to itself: it makes SQLite write, and so take the lock, without
        // changing a setting.
        using (var command = other.CreateCommand())
        {
            // An exclusive locking mode keeps the write lock after the transaction: nobody else may read.
            command.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE settings SET value = value WHERE key = 'money'; COMMIT;";
            command.ExecuteNonQuery();
        }
        var watch = Stopwatch.StartNew();

        using var store = SettingsStore.Open(StorePath);

        // The bound catches an open that keeps waiting for a lock that is not released during the
        // test.
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(10));
        Assert.Contains("locked by another process", store.Problem, StringComparison.Ordinal);
        Assert.False(store.SetInt("money", 1));
        Assert.Equal(1, store.GetInt("money"));
    }

    /// <summary>The game opens its log file in the data folder before the store: a folder it cannot write must not stop it there.</summary>
    [Fact]
    public void Log_file_that_cannot_be_opened_is_given_up_without_throwing()
    {
        var blocker = Path.Combine(Root, "not-a-folder");
        File.WriteAllText(blocker, "");

        // The log's parent is a file, so opening must fail; neither the constructor nor the later
        // write may throw.
        using var sink = new FileLogSink(Path.Combine(blocker, "railwright.log"));
        sink.Write(LogLevel.Warning, "still running");

        Assert.Equal("", File.ReadAllText(blocker));
    }

    /// <summary>
    /// Runs the probe as an ordinary user on the test root and returns its exit code and both
    /// outputs; a probe that outlasts the limit is killed and fails the test.
    /// </summary>
    private async Task<(int ExitCode, string Output, string Errors)> RunProbe(params string[] arguments)
    {
        using var probe = ProbeProcess.Start("StorageProbe", unprivileged: true, [Root, .. arguments]);
        using var limit = new CancellationTokenSource(ProbeLimit);
        // Both reads start before the wait. A probe that filled an unread pipe would block and
        // never exit.
        var output = probe.StandardOutput.ReadToEndAsync(limit.Token);
        var errors = probe.StandardError.ReadToEndAsync(limit.Token);
        try
        {
            await probe.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            probe.Kill();
            Assert.Fail($"the probe did not finish within {ProbeLimit}");
        }
        return (probe.ExitCode, await output, await errors);
    }

    /// <summary>
    /// Keyed by bare file name, so that snapshots from before and after can be matched; subfolders
    /// are not included.
    /// </summary>
    private Dictionary<string, byte[]> StoreFilesBytes() =>
        Directory.GetFiles(Root).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
}
