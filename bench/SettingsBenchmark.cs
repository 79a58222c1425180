/*
 * Times SetInt on a SettingsStore in a temporary folder, cycling through 300 keys. MeasureWrites
 * disposes the store before it returns, so Run deletes the folder only after that.
 */
using Railwright.Platform.Storage;

namespace Railwright.Bench;

/// <summary>Durable integer writes into a settings store on the local disk.</summary>
public sealed class SettingsBenchmark : IBenchmark
{
    private const int Writes = 10_000;
    private const int Warmup = 200;
    private const int KeyCount = 300;

    public string Name => "settings";

    public string Description => $"{Writes} SetInt calls over {KeyCount} keys, each synced to disk";

    public string Run()
    {
        using var folder = new ScratchFolder();
        var result = MeasureWrites(Path.Combine(folder.Path, StoredSettings.FileName));
        return $"{result.MicrosecondsPerIteration:F1} us/write, {result.BytesPerIteration:F0} B/write";
    }

    private static Measure.Result MeasureWrites(string storePath)
    {
        var keys = Enumerable.Range(0, KeyCount).Select(i => $"setting.{i}").ToArray();
        using var store = SettingsStore.Open(storePath);
        var next = 0;
        return Measure.Run(Warmup, Writes, () =>
        {
            // The counter runs on from warm-up into the timed writes, so a key gets a new value
            // each time: write 300 puts 300 over the 0 in setting.0.
            store.SetInt(keys[next % KeyCount], next);
            next++;
        });
    }
}
