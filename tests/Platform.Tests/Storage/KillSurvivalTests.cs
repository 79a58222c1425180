/*
 * Starts a probe process for each setting, kills it as soon as it reports the write, and finally
 * opens the store to look for every value. The trials share one store, so each probe also opens
 * what the previous killed one left.
 */
using System.Diagnostics;
using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Storage;

/// <summary>A write that returned must survive the writer being killed outright, with no chance to close the store.</summary>
public sealed class KillSurvivalTests : StorageTest
{
    /// <summary>
    /// A process ended by signal 9 reports 128 + 9 = 137.
    /// </summary>
    private const int SigkillExitCode = 128 + 9;

    private static readonly (string Key, string Value)[] Trials =
    [
        ("volume", "7"),
        ("route", "S-Bahn Linie 1"),
        ("difficulty", "-3"),
        ("driver", "Zoë 東"),
        ("volume", "9"),
    ];

    [Fact]
    public async Task Settings_written_by_a_killed_process_are_there_on_the_next_open()
    {
        foreach (var (key, value) in Trials)
            await WriteThenKill(key, value);

        using var store = SettingsStore.Open(StorePath);
        // "volume" is written twice; grouping keeps the order, so Last picks 9, not 7.
        foreach (var (key, value) in Trials.GroupBy(t => t.Key).Select(g => g.Last()))
        {
            // The fallback values differ from every trial, so a lost setting cannot pass.
            if (int.TryParse(value, out var number))
                Assert.Equal(number, store.GetInt(key, int.MinValue));
            else
                Assert.Equal(value, store.GetString(key, "<missing>"));
        }
    }

    private async Task WriteThenKill(string key, string value)
    {
        using var probe = ProbeProcess.Start("StorageProbe", unprivileged: false, Root, key, value);
        try
        {
            var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            if (line != "written")
                Assert.Fail($"probe said '{line}' instead of 'written': {await probe.StandardError.ReadToEndAsync()}");
        }
        finally
        {
            // Runs even when the read times out, so no probe outlives the test. Waiting for the
            // exit makes the exit code available and ends the probe's hold on the store.
            probe.Kill();
            await probe.WaitForExitAsync();
        }
        if (!OperatingSystem.IsWindows())
            Assert.Equal(SigkillExitCode, probe.ExitCode);
    }
}
