using System.Diagnostics;
using Railwright.Platform.Storage;

namespace Railwright.Bench;

/// <summary>
/// Durable writes into a settings store on the local disk, and the costs around them: a level
/// result's commit, a checkpoint with its last-good copy, and an open with its checks.
/// </summary>
public sealed class SettingsBenchmark : IBenchmark
{
    private const int Writes = 10_000;
    private const int Warmup = 200;
    private const int KeyCount = 300;
    private const int Checkpoints = 200;
    private const int Opens = 100;

    public string Name => "settings";

    public string Description => $"{Writes} SetInt calls over {KeyCount} keys, each synced to disk; level-result commits; checkpoints; opens";

    public string Run()
    {
        using var folder = new ScratchFolder();
        var storePath = Path.Combine(folder.Path, StoredSettings.FileName);
        var keys = Enumerable.Range(0, KeyCount).Select(i => $"setting.{i}").ToArray();
        using (var store = SettingsStore.Open(storePath))
        {
            var write = MeasureWrites(store, keys);
            var commit = MeasureCommits(store);
            var checkpoint = MeasureCheckpoints(store, keys);
            return $"{write.MicrosecondsPerIteration:F1} us/write, {write.BytesPerIteration:F0} B/write; " +
                $"{commit.MicrosecondsPerIteration:F1} us/commit of 6 keys; " +
                $"{checkpoint.MicrosecondsPerIteration:F0} us/checkpoint with last-good copy, {checkpoint.BytesPerIteration:F0} B; " +
                $"{MeasureOpens(storePath):F0} us/open with checks and close ({KeyCount} keys, {new FileInfo(storePath).Length / 1024} KiB)";
        }
    }

    private static Measure.Result MeasureWrites(SettingsStore store, string[] keys)
    {
        var next = 0;
        return Measure.Run(Warmup, Writes, () =>
        {
            store.SetInt(keys[next % KeyCount], next);
            next++;
        });
    }

    // What the results screen stores for one level: money, XP, stars, the unlock and two totals.
    private static Measure.Result MeasureCommits(SettingsStore store)
    {
        var next = 0;
        return Measure.Run(Warmup, Writes / 10, () =>
        {
            store.Commit(edit =>
            {
                edit.SetInt("money", edit.GetInt("money") + 100);
                edit.SetInt("xp", next);
                edit.SetString("stars", "AwMCAQ==");
                edit.SetInt("LevelsUnlocked", 4);
                edit.SetInt("runs", next);
                edit.SetInt("best", next);
            });
            next++;
        });
    }

    // Each checkpoint follows a level's worth of writes, as the game's do; only the checkpoint is timed.
    private static Measure.Result MeasureCheckpoints(SettingsStore store, string[] keys)
    {
        var timed = new Stopwatch();
        long allocated = 0;
        for (var round = 0; round < Checkpoints; round++)
        {
            for (var i = 0; i < 10; i++)
                store.SetInt(keys[(round * 10 + i) % KeyCount], round);
            var before = GC.GetAllocatedBytesForCurrentThread();
            timed.Start();
            store.Checkpoint();
            timed.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return new Measure.Result(timed.Elapsed.TotalMicroseconds, allocated, Checkpoints);
    }

    private static double MeasureOpens(string storePath)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Opens; i++)
        {
            using var store = SettingsStore.Open(storePath);
        }
        return watch.Elapsed.TotalMicroseconds / Opens;
    }
}
