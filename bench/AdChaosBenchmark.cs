/*
 * Plays random chaos cases one after another in a shared temporary folder and returns one line
 * with the violations, the time and the memory allocated. Violations are only counted and do not
 * stop the run.
 */
using System.Diagnostics;
using Railwright.Game.Tests.Ads;

namespace Railwright.Bench;

/// <summary>The long form of the mediation's chaos property: many random runs over the six scripted networks.</summary>
public sealed class AdChaosBenchmark : IBenchmark
{
    private const int Sequences = 10_000;
    /// <summary>
    /// A fixed seed gives the same sequence of cases on each run with the same runtime, so a
    /// reported violation can be replayed.
    /// </summary>
    private const int Seed = 20270102;

    public string Name => "ad-chaos";

    public string Description => $"{Sequences} random ad mediation runs (requests, shows, failures, threads); counts rule violations";

    public string Run()
    {
        var folder = Directory.CreateTempSubdirectory("railwright-ad-chaos-").FullName;
        var random = new Random(Seed);
        var violations = 0;
        string? first = null;
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        try
        {
            for (var i = 0; i < Sequences; i++)
            {
                // Next(70) gives 0 to 69, so a case has from 1 to 70 numbers beyond ConfigNumbers.
                var numbers = new int[AdChaosCase.ConfigNumbers + 1 + random.Next(70)];
                for (var n = 0; n < numbers.Length; n++)
                    numbers[n] = random.Next();
                var chaos = AdChaosCase.From(numbers);
                var found = AdChaos.Play(chaos, folder);
                violations += found.Count;
                // Keeps the earliest violation; once it is set, the right side is no longer
                // evaluated.
                first ??= found.Count > 0 ? $"{found[0]} in {chaos}" : null;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        var megabytes = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / 1e6;
        var line = $"{Sequences} sequences, {violations} violations, {clock.ElapsedMilliseconds} ms ({megabytes:F0} MB allocated)";
        return first is null ? line : line + "; first: " + first;
    }
}
