/*
 * Runs SettingsStore against real SQLite files in the test's own folder and compares what it reads
 * with a stated expectation, often in the writing session and again in a second store opened on
 * the same path. The reopen has to follow the first store's disposal, so that the second reads
 * what was left on disk. Table cases go through Apply, which turns a step of text into a call,
 * while the random test keeps a dictionary through Expect as its model of the store.
 * RefuseEveryChange plants triggers in the database file to make writes fail while a store has it
 * open. The log capture inherited from the base class shows whether an open or a write complained.
 */
using System.Text.RegularExpressions;
using System.Runtime.CompilerServices;
using CsCheck;
using Microsoft.Data.Sqlite;
using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Storage;

public sealed class SettingsStoreTests : StorageTest
{
    /// <summary>
    /// The bystander is written before the steps run, so a case also shows whether a change to this
    /// key touched its neighbour; the two "del-all" cases expect it gone.
    /// </summary>
    private const string Key = "k";
    private const string Bystander = "other";

    /// <summary>
    /// Runs "|"-separated steps on <see cref="Key"/> ("int:N", "str:TEXT", "del", "del-all") after
    /// <see cref="Bystander"/> was set, then checks what the key reads as, before and after a reopen.
    /// </summary>
    [Theory]
    [InlineData("", false, null, null, true)]
    [InlineData("int:5", true, 5, null, true)]
    [InlineData("int:0", true, 0, null, true)]
    [InlineData("str:five", true, null, "five", true)]
    [InlineData("str:", true, null, "", true)]
    [InlineData("int:5|int:-3", true, -3, null, true)]
    [InlineData("int:5|str:five", true, null, "five", true)]
    [InlineData("str:five|int:5", true, 5, null, true)]
    [InlineData("int:5|del", false, null, null, true)]
    [InlineData("del", false, null, null, true)]
    [InlineData("str:five|del|int:6", true, 6, null, true)]
    [InlineData("int:5|del-all", false, null, null, false)]
    [InlineData("del-all|str:back", true, null, "back", false)]
    public void Key_reads_as_its_last_write_left_it(string steps, bool present, int? intValue, string? stringValue, bool bystanderKept)
    {
        var store = SettingsStore.Open(StorePath);
        store.SetInt(Bystander, 42);
        // An empty step list would otherwise split into one empty step, which Apply rejects as
        // unknown. "str:" is not empty and stays, as a write of the empty string.
        foreach (var step in steps.Split('|', StringSplitOptions.RemoveEmptyEntries))
            Apply(store, step);

        AssertReads(store);
        store.Dispose();
        using var reopened = SettingsStore.Open(StorePath);
        AssertReads(reopened);

        void AssertReads(SettingsStore s)
        {
            Assert.Equal(present, s.HasKey(Key));
            // A null intValue covers both a missing key and one that holds text: after
            // "int:5|str:five" GetInt gives 0, or 77 when 77 is passed as the fallback. After
            // "int:0" it gives 0 in both calls, which tells a stored zero from no value.
            Assert.Equal(intValue ?? 0, s.GetInt(Key));
            Assert.Equal(intValue ?? 77, s.GetInt(Key, 77));
            Assert.Equal(stringValue ?? "", s.GetString(Key));
            // For "str:" the expected value is "" and not null, so the fallback must not replace a
            // stored empty string.
            Assert.Equal(stringValue ?? "fallback", s.GetString(Key, "fallback"));
            Assert.Equal(bystanderKept, s.HasKey(Bystander));
            Assert.Equal(bystanderKept ? 42 : 0, s.GetInt(Bystander));
        }
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    public void Integers_survive_a_reopen(int value)
    {
        using (var store = SettingsStore.Open(StorePath))
            store.SetInt(Key, value);

        using var reopened = SettingsStore.Open(StorePath);
        // The fallback differs from the three values under test, so a lost entry cannot pass for a
        // kept one.
        Assert.Equal(value, reopened.GetInt(Key, 12345));
    }

    /// <summary>
    /// These strings are valid UTF-16 and must come back char for char: no cut at a nul, no
    /// composing of e plus accent, no dropped U+FEFF. The long value takes 200,000 bytes in UTF-8,
    /// more than the largest page SQLite allows (65,536), so it cannot fit in one page.
    /// </summary>
    public static TheoryData<string, string> UnicodeEntries => new()
    {
        { "", "empty key" },
        { "Größe", "Fahrstraße frei — Signal Hp1" },
        { "路线", "东京→大阪 \U0001F686\U0001F6A6" },
        { "rtl", "\u05E9\u05DC\u05D5\u05DD \u0627\u0644\u0633\u0644\u0627\u0645" },
        { "combining", "e\u0301 n\u0303 \u200D\uFEFF" },
        { "control", "line\nbreak\r\ttab\0nul after" },
        { "nul\0inside key", "value" },
        { "long", new string('\u00E9', 100_000) },
    };

    [Theory]
    [MemberData(nameof(UnicodeEntries))]
    public void Unicode_keys_and_strings_survive_a_reopen(string key, string value)
    {
        using (var store = SettingsStore.Open(StorePath))
        {
            store.SetString(key, value);
            Assert.Equal(value, store.GetString(key));
        }

        using var reopened = SettingsStore.Open(StorePath);
        Assert.Equal(value, reopened.GetString(key, "missing"));
    }

    /// <summary>
    /// SQLite keeps text as UTF-8, where a lone surrogate cannot be: the session reads what the next
    /// one will, and the store's digest still matches at the next open. The cases are escaped, since
    /// attribute strings cannot carry a lone surrogate either.
    /// </summary>
    [Theory]
    [InlineData(@"lone \uD800 high", @"x\uDC00y", @"lone \uFFFD high", @"x\uFFFDy")]
    [InlineData(@"pair \uD83D\uDE86", @"end \uD83D", @"pair \uD83D\uDE86", @"end \uFFFD")]
    public void Text_that_is_not_valid_utf16_reads_the_same_in_this_session_and_the_next(string key, string value, string storedKey, string storedValue)
    {
        (key, value, storedKey, storedValue) = (Regex.Unescape(key), Regex.Unescape(value), Regex.Unescape(storedKey), Regex.Unescape(storedValue));
        using (var store = SettingsStore.Open(StorePath))
        {
            Assert.True(store.SetString(key, value));
            // The copy is made inside a commit through the raw key, so reads within an edit must
            // find the entry under its unconverted spelling too.
            Assert.True(store.Commit(edit => edit.SetString(key + "!", edit.GetString(key))));
            Assert.Equal(storedValue, store.GetString(storedKey));
            Assert.Equal(storedValue, store.GetString(key));
        }

        using var reopened = SettingsStore.Open(StorePath);
        // Exactly two entries: the raw key must not leave a second one beside its stored form. The
        // shorter key comes first because it is a prefix of the other.
        KeyValuePair<string, object>[] expected = [new(storedKey, storedValue), new(storedKey + "!", storedValue)];
        Assert.Equal(expected, reopened.Snapshot());
        Assert.Empty(Log.Warnings);
    }

    /// <summary>Any keys and values, any chars among them, written, changed and removed: the next open reads them back and finds the store sound.</summary>
    [Fact]
    public void Whatever_was_written_reads_back_after_a_reopen_with_nothing_to_report()
    {
        var text = Gen.String[Gen.Char, 0, 12];
        // A value, or a box with nothing in it for a removal.
        var value = Gen.OneOf(Gen.Int.Select(i => new StrongBox<object?>(i)), text.Select(t => new StrongBox<object?>(t)), Gen.Const(new StrongBox<object?>(null)));
        // Few keys, so that writes meet earlier ones.
        var writes = Gen.Select(Gen.OneOf(text, Gen.OneOf("a", "b", "c")), value).Array[1, 30];
        var round = 0;

        writes.Sample(steps =>
        {
            // A new file for each round, so entries from an earlier sample cannot leak into this
            // one's expectation. The plain counter relies on the sampling using one thread.
            var path = Path.Combine(Root, $"round{round++}.db");
            var expected = new Dictionary<string, object>(StringComparer.Ordinal);
            using (var store = SettingsStore.Open(path))
            {
                foreach (var (key, box) in steps)
                {
                    var change = box.Value;
                    // Removing a key that was not there must also report success, since a random
                    // sequence may delete before it writes.
                    Assert.True(change switch
                    {
                        int number => store.SetInt(key, number),
                        string stringValue => store.SetString(key, stringValue),
                        _ => store.DeleteKey(key),
                    });
                    Expect(expected, key, change);
                }
                // Ordinal order compares UTF-16 units, so a key starting with a surrogate pair
                // (first unit D83D) comes before one starting with U+FFFD. UTF-8 byte order would
                // put them the other way round.
                Assert.Equal(expected.OrderBy(e => e.Key, StringComparer.Ordinal), store.Snapshot());
            }
            using var reopened = SettingsStore.Open(path);
            Assert.Equal(expected.OrderBy(e => e.Key, StringComparer.Ordinal), reopened.Snapshot());
            Assert.Empty(Log.Warnings);
        }, iter: FuzzCases.Count(ciDefault: 40), threads: 1);
    }

    private static void Expect(Dictionary<string, object> expected, string key, object? change)
    {
        // What SQLite keeps of text: UTF-8, so a lone surrogate comes back as U+FFFD.
        static string Kept(string text) => System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(text));
        if (change is null)
            expected.Remove(Kept(key));
        else
            expected[Kept(key)] = change is string text ? Kept(text) : change;
    }

    [Fact]
    public void Snapshot_lists_every_key_in_ordinal_order_with_its_type()
    {
        using (var store = SettingsStore.Open(StorePath))
        {
            store.SetInt("volume", 3);
            store.SetString("Volume", "loud");
            store.SetInt("ärger", -1);
            store.SetString("a", "7");
        }

        using var reopened = SettingsStore.Open(StorePath);
        // By char code V (0x56) comes before a (0x61), v (0x76) and ä (0xE4); a culture-aware sort
        // would place "ärger" next to "a". The text "7" must come back as a string, not as a
        // number.
        KeyValuePair<string, object>[] expected = [new("Volume", "loud"), new("a", "7"), new("volume", 3), new("ärger", -1)];
        Assert.Equal(expected, reopened.Snapshot());
    }

    /// <summary>
    /// The first item is the parameter name the exception must carry. The "value" case passes a
    /// valid key, so that the null value is what gets rejected.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>> NullArguments => new()
    {
        { "key", s => s.GetInt(null!) },
        { "key", s => s.GetString(null!) },
        { "key", s => s.HasKey(null!) },
        { "key", s => s.SetInt(null!, 1) },
        { "key", s => s.SetString(null!, "x") },
        { "value", s => s.SetString(Key, null!) },
        { "key", s => s.DeleteKey(null!) },
    };

    [Theory]
    [MemberData(nameof(NullArguments))]
    public void Null_key_or_value_is_rejected_and_stores_nothing(string parameter, Action<SettingsStore> act)
    {
        using var store = SettingsStore.Open(StorePath);

        Assert.Throws<ArgumentNullException>(parameter, () => act(store));
        Assert.Empty(store.Snapshot());
    }

    /// <summary>
    /// The calls run on a store where Key already holds 1. The first item is a label, shown when
    /// the assertion on the result fails.
    /// </summary>
    public static TheoryData<string, Func<SettingsStore, bool>> Writes => new()
    {
        { "SetInt on an existing key", s => s.SetInt(Key, 2) },
        { "SetString on an existing key", s => s.SetString(Key, "two") },
        { "SetInt on a new key", s => s.SetInt("new", 1) },
        { "DeleteKey", s => s.DeleteKey(Key) },
        { "DeleteAll", s => s.DeleteAll() },
        { "Commit", s => s.Commit(edit => { edit.SetInt("new", 1); edit.SetInt(Key, 3); }) },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Failed_write_reports_failure_keeps_the_session_in_memory_and_leaves_the_disk_whole(string write, Func<SettingsStore, bool> act)
    {
        using (var store = SettingsStore.Open(StorePath))
        {
            // Written before the triggers exist, so this value is on disk and is the one entry the
            // reopen must find.
            store.SetInt(Key, 1);
            RefuseEveryChange();

            Assert.False(act(store), write);
            Assert.Contains("refused", store.Problem, StringComparison.Ordinal);
            // Later writes stay in memory too, so the disk never holds half of what followed the failure.
            Assert.False(store.SetInt("after", 9));
            // The refused write still counts for this session: SetInt returned false, yet the
            // value reads back as 9.
            Assert.Equal(9, store.GetInt("after"));
        }
        Assert.Contains(Log.Errors, e => e.Contains(StorePath, StringComparison.Ordinal) && e.Contains("refused", StringComparison.Ordinal));

        using var reopened = SettingsStore.Open(StorePath);
        // Still 1: neither the failed call's values nor "after" may have reached the file.
        Assert.Equal([new KeyValuePair<string, object>(Key, 1)], reopened.Snapshot());
    }

    [Fact]
    public void Commit_stores_every_change_of_one_event_and_reads_its_own_changes()
    {
        using (var store = SettingsStore.Open(StorePath))
        {
            store.SetInt("money", 100);
            store.SetInt("gone", 1);
            Assert.True(store.Commit(edit =>
            {
                edit.SetInt("money", edit.GetInt("money") + 50);
                // Reads the 150 set one line above, giving 151; reading the store's 100 instead
                // would give 101.
                edit.SetInt("money", edit.GetInt("money") + 1);
                edit.SetString("stars", "AQID");
                edit.DeleteKey("gone");
                Assert.False(edit.HasKey("gone"));
                // Until the callback has returned, the store outside the edit still shows the old
                // amount.
                Assert.Equal(100, store.GetInt("money"));
            }));
            Assert.Null(store.Problem);
        }

        using var reopened = SettingsStore.Open(StorePath);
        KeyValuePair<string, object>[] expected = [new("money", 151), new("stars", "AQID")];
        Assert.Equal(expected, reopened.Snapshot());
    }

    [Fact]
    public void Disposed_store_refuses_use()
    {
        var store = SettingsStore.Open(StorePath);
        store.Dispose();
        // A second Dispose must do nothing rather than throw.
        store.Dispose();

        Assert.Throws<ObjectDisposedException>(() => store.GetInt(Key));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt(Key, 1));
    }

    private static void Apply(SettingsStore store, string step)
    {
        // Splits at the first colon alone, so text may itself contain colons. "str:" yields an
        // empty second part, while "del" has no second part and its branch does not read one.
        var parts = step.Split(':', 2);
        switch (parts[0])
        {
            case "int":
                store.SetInt(Key, int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "str":
                store.SetString(Key, parts[1]);
                break;
            case "del":
                store.DeleteKey(Key);
                break;
            case "del-all":
                store.DeleteAll();
                break;
            default:
                // A misspelt step fails its case instead of being skipped unnoticed.
                throw new ArgumentException($"unknown step '{step}'", nameof(step));
        }
    }

    /// <summary>Stands in for a failing disk: from another connection, makes every change to the table abort.</summary>
    private void RefuseEveryChange()
    {
        // Without pooling, disposing the connection really closes the file; a pooled one would
        // keep it open and could get in the way of deleting the test folder.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        string[] changes = ["INSERT", "UPDATE", "DELETE"];
        // The triggers are not temporary, so they become part of the file's schema and bind the
        // store's own connection as well. ABORT undoes the statement and hands "write refused" to
        // the caller, the text the test looks for in Problem and the log.
        command.CommandText = string.Concat(changes.Select(change =>
            $"CREATE TRIGGER refuse_{change} BEFORE {change} ON settings BEGIN SELECT RAISE(ABORT, 'write refused'); END;"));
        command.ExecuteNonQuery();
    }
}
