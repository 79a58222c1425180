using Railwright.Game.Level;
using Railwright.Platform;

namespace Railwright.Bench;

/// <summary>
/// Frames of Level1 driven by the autopilot through its first stop: braking into the station, the doors,
/// the passengers' walks, the boarding shot, the drop-off and driving away. The steady cost of a level.
/// </summary>
public sealed class LevelFrameBenchmark : IBenchmark
{
    private const int Frames = 3_000;

    /// <summary>The measured frames begin this many frames before the train comes to rest at the stop.</summary>
    private const int FramesBeforeArrival = 1_000;

    public string Name => "level-frame";

    public string Description => $"Level1 headless, driven by the autopilot, {Frames} frames through its first stop";

    public string Run()
    {
        // A whole level first, so that every path of the frame has been compiled and promoted; it also tells when the first stop begins.
        var warmup = LevelRun.StartWithAutopilot();
        var firstController = TrainController.instance!;
        warmup.RunUntil(() => firstController.inAction);
        var arrival = warmup.FramesRun;
        LevelRun.PlayToEnd(warmup);

        var host = LevelRun.StartWithAutopilot();
        var controller = TrainController.instance!;
        host.RunFrames(arrival - FramesBeforeArrival);
        var result = Measure.Timed(Frames, host.Step);
        var served = controller.StationsReached == 1 && !controller.inAction;
        EngineState.ResetForTests();
        if (!served)
            throw new InvalidOperationException($"The measured frames did not hold the whole first stop ({controller.StationsReached} stops reached).");
        return $"{result.MicrosecondsPerIteration:F1} us/frame, {result.BytesPerIteration:F0} B/frame";
    }
}
