using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Storage;

public sealed partial class CorruptStoreTests : StorageTest
{
    [Fact]
    public void Set_asides_in_quick_succession_each_keep_their_own_bytes()
    {
        var names = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            File.WriteAllText(StorePath, $"damage {i}");
            File.WriteAllText(StorePath + "-wal", $"log {i}");
            names.Add(i % 2 == 0 ? CorruptStoreFile.CopyAside(StorePath) : CorruptStoreFile.SetAside(StorePath));
        }

        Assert.Equal(names.Count, names.Distinct().Count());
        for (var i = 0; i < names.Count; i++)
        {
            Assert.Equal($"damage {i}", File.ReadAllText(names[i]));
            Assert.Equal($"log {i}", File.ReadAllText(names[i] + "-wal"));
        }
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("text")]
    [InlineData("random bytes with log and shared-memory files")]
    [InlineData("damaged index page")]
    public void Damaged_store_is_set_aside_whole_and_replaced_by_a_working_one(string damage)
    {
        var original = WriteDamagedStore(damage);
        var before = DateTime.UtcNow;

        using (var store = SettingsStore.Open(StorePath))
        {
            Assert.Empty(store.Snapshot());
            store.SetInt("fresh", 1);
        }
        var after = DateTime.UtcNow;

        var setAside = SetAsideFiles();
        // Opening a WAL-mode store creates its log and shared-memory files, so those may go along even when they were not there.
        Assert.Subset(setAside.Select(f => f.Suffix).ToHashSet(), original.Keys.ToHashSet());
        var stamp = Assert.Single(setAside.Select(f => f.Stamp).Distinct());
        Assert.InRange(stamp, before.AddMilliseconds(-1), after);
        // The shared-memory file is an index SQLite rebuilds from the log whenever it opens; only the
        // store and its log hold data, and those must be kept to the byte.
        foreach (var (name, suffix, _) in setAside.Where(f => f.Suffix != "-shm" && original.ContainsKey(f.Suffix)))
            Assert.Equal(original[suffix], File.ReadAllBytes(Path.Combine(Root, name)));
        var mainName = Assert.Single(setAside, f => f.Suffix == "").Name;
        Assert.Contains(Log.Warnings, w => w.Contains($"'{StorePath}'", StringComparison.Ordinal) && w.Contains($"'{Path.Combine(Root, mainName)}'", StringComparison.Ordinal));

        using var reopened = SettingsStore.Open(StorePath);
        Assert.Equal(1, reopened.GetInt("fresh"));
        Assert.Equal(setAside.Length, SetAsideFiles().Length);
        Assert.Single(Log.Warnings);
    }

    /// <summary>Puts a damaged store at <see cref="StorageTest.StorePath"/>; returns its files' bytes by name suffix ("" for the store itself).</summary>
    private Dictionary<string, byte[]> WriteDamagedStore(string damage)
    {
        var files = damage switch
        {
            "random bytes" => new Dictionary<string, byte[]> { [""] = RandomBytes(8192, seed: 1) },
            "text" => new() { [""] = Encoding.UTF8.GetBytes("volume=7\nlanguage=en\n") },
            "random bytes with log and shared-memory files" => new()
            {
                [""] = RandomBytes(4096, seed: 2),
                ["-wal"] = RandomBytes(5000, seed: 3),
                ["-shm"] = RandomBytes(32768, seed: 4),
            },
            "damaged index page" => new() { [""] = StoreWithDamagedIndex() },
            _ => throw new ArgumentException($"unknown damage '{damage}'", nameof(damage)),
        };
        foreach (var (suffix, bytes) in files)
            File.WriteAllBytes(StorePath + suffix, bytes);
        return files;
    }

    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// A store whose header and table are sound but whose key index page is garbage: loading the
    /// table never reads that page, so only an integrity check finds it.
    /// </summary>
    private byte[] StoreWithDamagedIndex()
    {
        using (var store = SettingsStore.Open(StorePath))
        {
            for (var i = 0; i < 20; i++)
                store.SetInt($"key{i}", i);
        }
        // With its last-good copy gone, nothing good is left to restore.
        File.Delete(StorePath + ".last-good");
        var (indexPage, pageSize) = IndexRootPage();
        var bytes = File.ReadAllBytes(StorePath);
        RandomBytes(pageSize, seed: 5).CopyTo(bytes, (indexPage - 1) * pageSize);
        return bytes;
    }

    private (int Page, int PageSize) IndexRootPage()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT rootpage, (SELECT page_size FROM pragma_page_size) FROM sqlite_master WHERE type = 'index' AND tbl_name = 'settings'";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read(), "the settings table has no key index");
        return (reader.GetInt32(0), reader.GetInt32(1));
    }

    private (string Name, string Suffix, DateTime Stamp)[] SetAsideFiles() => RootEntries()
        .Select(name => SetAsideName().Match(name))
        .Where(match => match.Success)
        .Select(match => (match.Value, match.Groups["suffix"].Value, ParseStamp(match.Groups["stamp"].Value)))
        .ToArray();

    private static DateTime ParseStamp(string stamp) => DateTime.ParseExact(
        stamp, "yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    [GeneratedRegex(@"^settings\.db\.corrupt-(?<stamp>\d{8}T\d{9}Z)(?<suffix>-wal|-shm)?$")]
    private static partial Regex SetAsideName();
}
