using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Bench;

/// <summary>
/// Frames of Level3 driven by the autopilot up to and past its signal: the engine setting off the AI
/// train, braking for the red light, standing while the AI train crosses the line, and driving on when
/// it turns green, with the dummy trains, road cars and walkers about. The steady cost of a busy level.
/// </summary>
public sealed class LevelFrameBenchmark : IBenchmark
{
    private const int Frames = 3_000;

    /// <summary>The measured frames begin this many frames before the engine sets off the signal's AI train.</summary>
    private const int FramesBeforeActivation = 600;

    public string Name => "level-frame";

    public string Description => $"{LevelRun.SceneName} headless, driven by the autopilot, {Frames} frames through its red signal";

    public string Run()
    {
        var signal = LevelLoader.Load(LevelRun.Level).signals[0];
        var activationM = signal.atM - signal.activatorM;

        // A whole level first, so that every path of the frame has been compiled and promoted; it also tells when the signal's train sets off.
        var warmup = LevelRun.StartWithAutopilot(runLongObjects: true);
        var pilot = TrainController.instance!.GetComponent<AutoPilot>()!;
        warmup.RunUntil(() => pilot.engineM >= activationM);
        var activation = warmup.FramesRun;
        LevelRun.PlayToEnd(warmup);

        var host = LevelRun.StartWithAutopilot(runLongObjects: true);
        pilot = TrainController.instance!.GetComponent<AutoPilot>()!;
        host.RunFrames(activation - FramesBeforeActivation);
        var result = Measure.Timed(Frames, host.Step);
        var passed = pilot.engineM > signal.atM;
        EngineState.ResetForTests();
        if (!passed)
            throw new InvalidOperationException($"The measured frames ended before the train passed its signal (engine at {pilot.engineM:F0} m).");
        return $"{result.MicrosecondsPerIteration:F1} us/frame, {result.BytesPerIteration:F0} B/frame";
    }
}
