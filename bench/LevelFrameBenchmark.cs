using Railwright.Platform;

namespace Railwright.Bench;

/// <summary>Frames of Level1 with the train running at full throttle: the whole level's steady cost.</summary>
public sealed class LevelFrameBenchmark : IBenchmark
{
    private const int Frames = 3_000;

    public string Name => "level-frame";

    public string Description => $"Level1 headless, train at full throttle, {Frames} frames";

    public string Run()
    {
        var host = LevelRun.StartAtFullThrottle();
        var result = Measure.Run(warmup: 600, iterations: Frames, host.Step);
        EngineState.ResetForTests();
        return $"{result.MicrosecondsPerIteration:F1} us/frame, {result.BytesPerIteration:F0} B/frame";
    }
}
