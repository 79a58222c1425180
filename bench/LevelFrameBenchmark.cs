using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform.Hosting;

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

        var bare = Measured(() => LevelRun.StartWithAutopilot(runLongObjects: true), activation, signal.atM);
        using var session = new HubSession();
        var withHub = Measured(() => LevelRun.OpenWithAutopilot(session.Host), activation, signal.atM);
        return $"{bare.MicrosecondsPerIteration:F1} us/frame, {bare.BytesPerIteration:F0} B/frame"
            + $" (with the services hub alive and its ads loaded: {withHub.MicrosecondsPerIteration:F1} us, {withHub.BytesPerIteration:F0} B)";
    }

    private static Measure.Result Measured(Func<HeadlessHost> start, int activation, float signalM)
    {
        var host = start();
        var pilot = TrainController.instance!.GetComponent<AutoPilot>()!;
        host.RunFrames(activation - FramesBeforeActivation);
        var result = Measure.Timed(Frames, host.Step);
        if (pilot.engineM <= signalM)
            throw new InvalidOperationException($"The measured frames ended before the train passed its signal (engine at {pilot.engineM:F0} m).");
        return result;
    }
}
