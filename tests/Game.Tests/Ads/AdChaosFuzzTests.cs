using System.Diagnostics;
using CsCheck;
using Railwright.Game.Tests.Progress;
using Xunit.Abstractions;

namespace Railwright.Game.Tests.Ads;

/// <summary>
/// Random runs of the mediation over the six scripted networks and the three modes, with SDK callbacks from
/// several threads (<see cref="AdChaos"/>): no exception, no hang, no request loop without end, the request
/// invariant after every step and one outcome for each shown rewarded video.
/// </summary>
public sealed class AdChaosFuzzTests(ITestOutputHelper output) : GameTest
{
    // Each case builds a hub and plays up to 70 steps, so the default stays small; RAILWRIGHT_FUZZ_CASES sets it.
    private const long DefaultCases = 300;

    private static long Cases => Environment.GetEnvironmentVariable(FuzzCases.Variable) is null ? DefaultCases : FuzzCases.Count;

    private static readonly Gen<int[]> Numbers = Gen.Int[0, int.MaxValue].Array[AdChaosCase.ConfigNumbers + 1, AdChaosCase.ConfigNumbers + 70];

    [Fact]
    public void Random_runs_of_requests_shows_fills_failures_and_callbacks_break_no_rule()
    {
        var folder = Directory.CreateTempSubdirectory("railwright-ad-chaos-").FullName;
        var clock = Stopwatch.StartNew();
        var slowestMs = 0L;
        try
        {
            Numbers.Sample(numbers =>
            {
                var chaos = AdChaosCase.From(numbers);
                var started = clock.ElapsedMilliseconds;
                var violations = AdChaos.Play(chaos, folder);
                slowestMs = Math.Max(slowestMs, clock.ElapsedMilliseconds - started);
                return violations.Count == 0 ? true : throw new InvalidOperationException(string.Join("; ", violations) + " in " + chaos);
            }, iter: Cases, threads: 1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        output.WriteLine($"{Cases} sequences, 0 violations, 0 unhandled exceptions, slowest {slowestMs} ms, {clock.Elapsed.TotalSeconds:F1} s");
    }
}
