using System.Diagnostics;
using Railwright.Platform.Hosting;

namespace Railwright.Bench;

/// <summary>How long the busiest level takes to build from its file: route, scenery, stations, traffic, sky and the six trains.</summary>
public sealed class LevelLoadBenchmark : IBenchmark
{
    private const int Runs = 7;

    public string Name => "level-load";

    public string Description => $"building the scene \"{LevelRun.SceneName}\" from its definition, median of 7";

    public string Run()
    {
        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            FreshGame.Reset();
            var host = new HeadlessHost();
            var watch = Stopwatch.StartNew();
            host.LoadScene(LevelRun.SceneName);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        EngineState.ResetForTests();
        var cold = times[0];
        Array.Sort(times);
        return $"{times[Runs / 2]:F0} ms (the first, cold, {cold:F0} ms; the fastest {times[0]:F0} ms)";
    }
}
