using System.Diagnostics;
using Railwright.Game.Level;
using Railwright.Platform;

namespace Railwright.Bench;

/// <summary>How much faster than real time Level1 runs headless, with the train at full throttle until the clock runs out.</summary>
public sealed class SimSpeedBenchmark : IBenchmark
{
    public string Name => "sim-speed";

    public string Description => "Level1 headless as fast as it runs, train at full throttle, to the end of its time limit";

    public string Run()
    {
        var host = LevelRun.StartAtFullThrottle();
        var controller = TrainController.instance!;
        var limit = controller.TotalTime;
        var watch = Stopwatch.StartNew();
        host.RunUntil(() => controller.State == Gamestate.LevelFailed || Time.time >= limit, maxFrames: (limit + 5) * 60);
        var simulated = Time.time;
        var elapsed = watch.Elapsed.TotalSeconds;
        EngineState.ResetForTests();
        return $"{simulated / elapsed:F0} x realtime ({simulated:F0} s of play in {elapsed:F2} s)";
    }
}
