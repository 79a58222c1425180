/*
 * Builds two small stores once, one closed and one killed, and keeps their files as bytes. For
 * each random Mutation, Check lays the matching files out in an emptied folder, lets Mutate damage
 * one of them and opens the store twice. The first open must yield a state that StoreScenario
 * allows, and the second must find that state plus one new entry with no warning. The case folder,
 * the log capture and the tally are shared between cases, so these must run one after another.
 */
using System.Diagnostics;
using CsCheck;
using Railwright.Platform.Storage;
using Xunit.Abstractions;
using static Railwright.Platform.Tests.Storage.StoreScenario;

namespace Railwright.Platform.Tests.Storage;

/// <summary>
/// Mutates the bytes of a real store's main file, log or last-good copy (flips, cuts, extensions,
/// zeroed pages, deletion) and opens it: it must never throw or hang, must come back at a state the game really
/// stored, and wherever that is not everything, must have said so and kept the damaged file aside.
/// </summary>
public sealed class StoreFuzzTests(ITestOutputHelper output) : StorageTest
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The kinds use different fields of a Mutation: Size counts bytes for Flip and blocks of 700
    /// bytes for Extend, Where matters to Flip, Truncate and ZeroPage, and Seed to Flip and Extend.
    /// </summary>
    public enum Kind
    {
        Flip,
        Truncate,
        Extend,
        ZeroPage,
        Delete,
    }

    public enum Target
    {
        MainFile,
        LastGoodCopy,
        Log,
    }

    /// <summary>One mutation of one file of a store closed cleanly or killed (only a killed store has a log).</summary>
    public sealed record Mutation(bool Killed, Target Of, Kind Kind, double Where, int Size, int Seed)
    {
        /// <summary>
        /// Appended to the store path to find the file to damage; the empty suffix is the main file
        /// itself. Template keys its files in the same way.
        /// </summary>
        public string Suffix => Of switch
        {
            Target.Log => LogSuffix,
            Target.LastGoodCopy => LastGoodSuffix,
            _ => "",
        };

        public override string ToString() =>
            $"{(Killed ? "killed" : "closed")} store, {Kind} of {Of} at {Where:F4}, size {Size}, seed {Seed}";
    }

    private static readonly Gen<Mutation> Mutations =
        from killed in Gen.Bool
        from of in killed ? Gen.Enum<Target>() : Gen.OneOf(Target.MainFile, Target.LastGoodCopy)
        from kind in Gen.Enum<Kind>()
        from position in Gen.Double[0, 1]
        from size in Gen.Int[1, 8]
        from seed in Gen.Int
        select new Mutation(killed, of, kind, position, size, seed);

    [Fact]
    public void Any_one_damaged_file_is_reported_set_aside_and_never_costs_more_than_its_own_changes()
    {
        // Cases write these bytes to disk and damage the files there, so the arrays stay unchanged
        // from case to case.
        var templates = new Dictionary<bool, Dictionary<string, byte[]>>
        {
            [false] = Template("closed", WriteClean),
            [true] = Template("killed", WriteUnclean),
        };
        var tally = new Dictionary<string, int>(StringComparer.Ordinal);
        var cases = FuzzCases.Count(ciDefault: 300);
        var watch = Stopwatch.StartNew();

        Mutations.Sample(mutation => Check(mutation, templates[mutation.Killed], tally), iter: cases, threads: 1, print: m => m.ToString());

        // Reached only when no case failed, which is why the zeros can be written out as text.
        output.WriteLine($"{cases} cases in {watch.Elapsed.TotalSeconds:F1} s, 0 unhandled exceptions, 0 hangs");
        foreach (var (outcome, count) in tally.OrderBy(t => t.Key, StringComparer.Ordinal))
            output.WriteLine($"  {outcome}: {count}");
    }

    private void Check(Mutation mutation, Dictionary<string, byte[]> template, Dictionary<string, int> tally)
    {
        var folder = Path.Combine(Root, "case");
        // Files set aside by an earlier case must go, or the search for ".corrupt-" below could
        // succeed on a leftover.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var storePath = Path.Combine(folder, StoredSettings.FileName);
        foreach (var (suffix, bytes) in template)
            File.WriteAllBytes(storePath + suffix, bytes);
        Mutate(storePath + mutation.Suffix, mutation);
        Log.Clear();

        // The snapshot is taken before the callback adds "after", so it shows what the open
        // recovered. The write proves that the recovered store still accepts changes.
        var snapshot = OpenWithin(storePath, HangLimit, store =>
        {
            Assert.Null(store.Problem);
            Assert.True(store.SetInt("after", 1));
        });
        var warned = Log.Warnings.Any(w => w.Contains(storePath, StringComparison.Ordinal));

        // A killed store may lose its log's changes, never what its last checkpoint held.
        var stored = mutation.Killed ? Enumerable.Range(0, Late.Length + 1).Select(StateAfterLate).ToArray() : [Full.ToArray()];
        // Compared entry by entry. Late changes may be missing from the end but not from the
        // middle: a state with the second change and without the first is refused.
        Assert.Contains(snapshot, stored);
        var full = snapshot.SequenceEqual(Full);
        if (!full)
        {
            Assert.True(warned, "settings were lost without a warning");
            Assert.Contains(Directory.GetFiles(folder), f => f.Contains(".corrupt-", StringComparison.Ordinal));
        }
        Assert.Empty(Log.Errors);

        // Whatever came back is a sound store: the next open has nothing to report.
        Log.Clear();
        var again = OpenWithin(storePath, HangLimit, _ => { });
        // The new entry is appended and the list then sorted, because a snapshot comes in ordinal
        // key order.
        KeyValuePair<string, object>[] expected = [.. snapshot, new("after", 1)];
        Assert.Equal(expected.OrderBy(e => e.Key, StringComparer.Ordinal), again);
        Assert.Empty(Log.Warnings);

        // The last arm stands for loss with a warning; loss without one has already failed above.
        var outcome = (full, warned) switch
        {
            (true, false) => "everything, nothing to report",
            (true, true) => "everything, with a warning",
            _ => "lost only the log's changes, with a warning",
        };
        outcome = $"{mutation.Of} of a {(mutation.Killed ? "killed" : "closed")} store: {outcome}";
        tally[outcome] = tally.GetValueOrDefault(outcome) + 1;
    }

    /// <summary>Opens the store on a worker so that a hang fails the case instead of stalling the run; returns what it held when opened.</summary>
    private static KeyValuePair<string, object>[] OpenWithin(string storePath, TimeSpan limit, Action<SettingsStore> use)
    {
        var opening = Task.Run(() =>
        {
            // Disposed on the worker before the task completes, so the files are closed when the
            // caller goes on to open the store again or empty the folder.
            using var store = SettingsStore.Open(storePath);
            var snapshot = store.Snapshot().ToArray();
            use(store);
            return snapshot;
        });
        // Wait returns false at the limit and rethrows what the worker threw, so an exception from
        // the open or a failed assertion in the callback fails the case as well.
        Assert.True(opening.Wait(limit), $"opening '{storePath}' took longer than {limit}");
        return opening.Result;
    }

    private static void Mutate(string path, Mutation mutation)
    {
        // When the store has no such file there is nothing to damage, and the case goes on with
        // the files as they are.
        if (!File.Exists(path))
            return;
        var bytes = File.ReadAllBytes(path);
        var random = new Random(mutation.Seed);
        var at = (int)(mutation.Where * bytes.Length);
        switch (mutation.Kind)
        {
            case Kind.Flip:
                // Stops at the end of the file. The XOR value runs from 1 to 255 and so is not
                // zero, which means a byte it touches does change.
                for (var i = at; i < Math.Min(bytes.Length, at + mutation.Size); i++)
                    bytes[i] ^= (byte)random.Next(1, 256);
                break;
            case Kind.Truncate:
                bytes = bytes[..at];
                break;
            case Kind.Extend:
                // From 700 to 5,600 random bytes, so the tail can be shorter or longer than a
                // 4,096-byte page.
                var extra = new byte[mutation.Size * 700];
                random.NextBytes(extra);
                bytes = [.. bytes, .. extra];
                break;
            case Kind.ZeroPage:
                const int pageSize = 4096;
                // Rounds down to a page start: offset 5000 gives 4096, and bytes 4096 to 8191 are
                // cleared, or fewer if the file ends sooner.
                var page = at / pageSize * pageSize;
                Array.Clear(bytes, page, Math.Min(pageSize, bytes.Length - page));
                break;
            case Kind.Delete:
                File.Delete(path);
                // Returns here because the write below would create the file again.
                return;
        }
        File.WriteAllBytes(path, bytes);
    }

    private Dictionary<string, byte[]> Template(string name, Action<string> write)
    {
        var folder = Path.Combine(Root, name);
        Directory.CreateDirectory(folder);
        var storePath = Path.Combine(folder, StoredSettings.FileName);
        write(storePath);
        // Maps what follows the store's file name to the file's bytes, with "" for the main file.
        // The cut assumes that the files in the folder have names starting with that name.
        return Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f)[StoredSettings.FileName.Length..], File.ReadAllBytes);
    }
}
