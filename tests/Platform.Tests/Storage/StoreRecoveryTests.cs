/*
 * Puts a store through one named damage per case and checks what the next open makes of it. A case
 * writes the store, closed or killed, applies Damage by its label, and opens it to compare the
 * entries, the warnings and the files set aside with the row in Damages. It then opens the store
 * once more, which must be silent. A separate test copies the main file of a live store to show
 * that a checkpoint leaves nothing in the log alone.
 */
using Railwright.Platform.Storage;
using static Railwright.Platform.Tests.Storage.StoreScenario;

namespace Railwright.Platform.Tests.Storage;

/// <summary>Damage to one of the store's files, found at open: what the game gets back, what it is told, what is kept for a look.</summary>
public sealed class StoreRecoveryTests : StorageTest
{
    public enum Outcome
    {
        /// <summary>Everything stored, and no warning.</summary>
        Full,

        /// <summary>Everything up to the last checkpoint and maybe some later changes, but not all: with a warning.</summary>
        FromLastCheckpoint,

        /// <summary>Everything stored, brought back from the last-good copy, with a warning.</summary>
        Restored,

        /// <summary>Nothing: no good copy was left, and the warning says so.</summary>
        Empty,
    }

    /// <summary>
    /// In the last column null means that no kept file is looked for, while "" means the main file,
    /// because the value is appended to the store path. With the log deleted it is the main file
    /// that must be kept.
    /// </summary>
    public static TheoryData<string, bool, Outcome, string?> Damages => new()
    {
        // damage, killed before closing, outcome, the file whose damaged bytes must be kept aside
        { "none", true, Outcome.Full, null },
        { "none", false, Outcome.Full, null },
        { "log deleted", true, Outcome.FromLastCheckpoint, "" },
        { "log and index deleted", true, Outcome.FromLastCheckpoint, "" },
        { "byte flipped in the log's first frame", true, Outcome.FromLastCheckpoint, LogSuffix },
        { "byte flipped in the log's last frame", true, Outcome.FromLastCheckpoint, LogSuffix },
        { "byte flipped in the log's header", true, Outcome.FromLastCheckpoint, LogSuffix },
        { "log cut inside a frame", true, Outcome.FromLastCheckpoint, LogSuffix },
        { "log cut at a frame boundary", true, Outcome.FromLastCheckpoint, LogSuffix },
        { "log emptied", true, Outcome.FromLastCheckpoint, LogSuffix },
        { "header names an unknown format", false, Outcome.Restored, "" },
        { "header signature damaged", false, Outcome.Restored, "" },
        { "value column renamed in the schema", false, Outcome.Restored, "" },
        { "settings table renamed", false, Outcome.Restored, "" },
        { "key index page damaged", false, Outcome.Restored, "" },
        { "stored value changed", false, Outcome.Restored, "" },
        { "main file deleted", false, Outcome.Restored, null },
        { "main file emptied", false, Outcome.Restored, null },
        { "main file damaged, last-good copy deleted", false, Outcome.Empty, "" },
        { "last-good copy damaged", false, Outcome.Full, LastGoodSuffix },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damage_to_one_file_is_set_aside_with_a_warning_and_the_newest_good_state_comes_back(string damage, bool killed, Outcome outcome, string? keptSuffix)
    {
        if (killed)
            WriteUnclean(StorePath);
        else
            WriteClean(StorePath);
        Damage(damage);
        // Read after the damage and before the open, which may move or replace the file.
        var damagedBytes = keptSuffix is not null ? File.ReadAllBytes(StorePath + keptSuffix) : null;

        using (var store = SettingsStore.Open(StorePath))
        {
            Assert.Null(store.Problem);
            AssertOutcome(outcome, store.Snapshot());
            Assert.True(store.SetInt("after", 1));
        }

        // Full alone does not mean silence: with the last-good copy damaged everything comes back,
        // yet a warning is due.
        if (outcome == Outcome.Full && keptSuffix is null)
            Assert.Empty(Log.Warnings);
        else
            Assert.Contains(Log.Warnings, w => w.Contains($"'{StorePath}", StringComparison.Ordinal));
        if (outcome == Outcome.Empty)
            Assert.Contains(Log.Warnings, w => w.Contains("no good copy", StringComparison.Ordinal));
        // Compares content and not names: the copy set aside must equal the damaged file byte for
        // byte.
        if (damagedBytes is not null)
            Assert.Contains(SetAsideFiles(), f => File.ReadAllBytes(f).AsSpan().SequenceEqual(damagedBytes));
        Assert.Empty(Log.Errors);

        // What came back is the store from now on, and the next open finds nothing more to complain of.
        Log.Clear();
        using var reopened = SettingsStore.Open(StorePath);
        Assert.Equal(1, reopened.GetInt("after"));
        Assert.Empty(Log.Warnings);
    }

    [Fact]
    public void Main_file_holds_everything_after_a_checkpoint_so_losing_the_log_then_loses_nothing()
    {
        // Nothing here creates the "live" folder, so Open has to.
        using (var live = SettingsStore.Open(Path.Combine(Root, "live", StoredSettings.FileName)))
        {
            foreach (var (key, value) in Full)
                Assert.True(value is int number ? live.SetInt(key, number) : live.SetString(key, (string)value));
            Assert.True(live.Checkpoint());
            // Copied without the log and while the store is still open. Closing the last
            // connection makes SQLite move the log into the main file, which would hide a
            // checkpoint that had done too little.
            File.Copy(live.FilePath, StorePath);
        }

        using var store = SettingsStore.Open(StorePath);
        Assert.Equal(Full, store.Snapshot());
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "none":
                break;
            case "log deleted":
                File.Delete(StorePath + LogSuffix);
                break;
            case "log and index deleted":
                File.Delete(StorePath + LogSuffix);
                File.Delete(StorePath + IndexSuffix);
                break;
            case "byte flipped in the log's first frame":
                // Frames count from 1, and the offset is where the frame's page content starts, so
                // 200 bytes further on lies inside that content.
                FlipByte(StorePath + LogSuffix, FramePageOffset(LogLayout(StorePath).PageSize, 1) + 200);
                break;
            case "byte flipped in the log's last frame":
                var (pageSize, frames) = LogLayout(StorePath);
                FlipByte(StorePath + LogSuffix, FramePageOffset(pageSize, frames) + 200);
                break;
            case "byte flipped in the log's header":
                // Byte 17 lies in the 32-byte header of the log, in the part that the header's own
                // checksum covers.
                FlipByte(StorePath + LogSuffix, 17);
                break;
            case "log cut inside a frame":
                var last = LogLayout(StorePath);
                // Leaves the last frame with 100 bytes of its page, a write that stopped halfway.
                Truncate(StorePath + LogSuffix, FramePageOffset(last.PageSize, last.Frames) + 100);
                break;
            case "log cut at a frame boundary":
                var layout = LogLayout(StorePath);
                // A frame has a 24-byte header ahead of its page, so this cuts exactly where the
                // last frame begins. The frames that remain are whole, and nothing inside them
                // shows that one is missing.
                Truncate(StorePath + LogSuffix, FramePageOffset(layout.PageSize, layout.Frames) - 24);
                break;
            case "log emptied":
                Truncate(StorePath + LogSuffix, 0);
                break;
            case "header names an unknown format":
                // Replaces bytes 18 and 19, the write and read versions of the file format, and
                // keeps the length. SQLite knows versions 1 and 2 and does not read a file that
                // asks for 3.
                File.WriteAllBytes(StorePath, [.. File.ReadAllBytes(StorePath)[..18], 3, 3, .. File.ReadAllBytes(StorePath)[20..]]);
                break;
            case "header signature damaged":
                FlipByte(StorePath, 3);
                break;
            case "value column renamed in the schema":
                // Edits just the stored table definition, not the rows: the file still opens as a
                // database, but a query for the column "value" fails.
                Tamper(StorePath, "PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = replace(sql, 'value NOT NULL', 'worth NOT NULL') WHERE name = 'settings';");
                break;
            case "settings table renamed":
                Tamper(StorePath, "ALTER TABLE settings RENAME TO preferences");
                break;
            case "key index page damaged":
                var (page, size) = RootPage(StorePath, "sqlite_autoindex_settings_1");
                // Pages count from 1, so page 3 of 4,096 bytes starts at 8192 and the byte hit is
                // 12268, 20 before the page's end, where SQLite starts filling in entries. The
                // cast to long keeps the product from overflowing.
                FlipByte(StorePath, ((long)page - 1) * size + size - 20);
                break;
            case "stored value changed":
                // The file remains a well-formed database, so a check of its structure finds
                // nothing; the stored content itself has to be checked.
                Tamper(StorePath, "UPDATE settings SET value = 99999 WHERE key = 'money'");
                break;
            case "main file deleted":
                File.Delete(StorePath);
                break;
            case "main file emptied":
                // SQLite takes a file of zero bytes for a new, empty database, so this must not
                // pass for a store that simply has no entries yet.
                Truncate(StorePath, 0);
                break;
            case "main file damaged, last-good copy deleted":
                // With the copy gone there is nothing to restore from, which makes this the one
                // case that ends up empty.
                File.Delete(StorePath + LastGoodSuffix);
                FlipByte(StorePath, 3);
                break;
            case "last-good copy damaged":
                FlipByte(StorePath + LastGoodSuffix, 3);
                break;
            default:
                throw new ArgumentException($"unknown damage '{damage}'", nameof(damage));
        }
    }

    private static void AssertOutcome(Outcome outcome, IReadOnlyList<KeyValuePair<string, object>> snapshot)
    {
        switch (outcome)
        {
            case Outcome.Full or Outcome.Restored:
                Assert.Equal(Full, snapshot);
                break;
            // The range stops one short of the complete state, so a case listed here must really
            // lose a change; having all of them back fails it.
            case Outcome.FromLastCheckpoint:
                // The checkpointed state with the first few late changes, as the sound part of the log had them.
                Assert.Contains(snapshot, Enumerable.Range(0, Late.Length).Select(StateAfterLate));
                break;
            case Outcome.Empty:
                Assert.Empty(snapshot);
                break;
        }
    }

    /// <summary>
    /// Looks in the top folder alone, so damaged files have to be kept beside the store.
    /// </summary>
    private string[] SetAsideFiles() => Directory.GetFiles(Root).Where(f => f.Contains(".corrupt-", StringComparison.Ordinal)).ToArray();
}
