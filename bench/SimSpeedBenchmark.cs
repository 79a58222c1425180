using System.Diagnostics;
using Railwright.Game.Level;

namespace Railwright.Bench;

/// <summary>How much faster than real time Level3, with all its traffic, runs headless, played by the autopilot from its first frame to its end.</summary>
public sealed class SimSpeedBenchmark : IBenchmark
{
    public string Name => "sim-speed";

    public string Description => $"{LevelRun.SceneName} headless as fast as it runs, driven by the autopilot to the end of the level";

    public string Run()
    {
        var host = LevelRun.StartWithAutopilot();
        var controller = TrainController.instance!;
        var watch = Stopwatch.StartNew();
        LevelRun.PlayToEnd(host);
        var simulated = Time.time;
        var elapsed = watch.Elapsed.TotalSeconds;
        var ending = $"{controller.State}, {controller.StationsReached}/{controller.TotalStations} stops";
        EngineState.ResetForTests();
        return $"{simulated / elapsed:F0} x realtime ({simulated:F0} s of play in {elapsed:F2} s; {ending})";
    }
}
