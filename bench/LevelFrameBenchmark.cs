using Railwright.Game.Level;
using Railwright.Platform;

namespace Railwright.Bench;

/// <summary>Frames of Level1 driven by the autopilot out on the line: the steady cost of driving a level.</summary>
public sealed class LevelFrameBenchmark : IBenchmark
{
    private const int Frames = 3_000;

    public string Name => "level-frame";

    public string Description => $"Level1 headless, driven by the autopilot, {Frames} frames of cruising after the start";

    public string Run()
    {
        // A whole level first, so that every path of the frame has been compiled and promoted.
        LevelRun.PlayToEnd(LevelRun.StartWithAutopilot());
        var host = LevelRun.StartWithAutopilot();
        var controller = TrainController.instance!;
        var pilot = controller.GetComponent<AutoPilot>()!;
        // The measured frames begin once the train is up to the allowed speed, away from the start platform.
        host.RunUntil(() => controller.TrainStarted && controller.Scon!.CurSpeed >= pilot.allowedUnits - 1f);
        var result = Measure.Timed(Frames, host.Step);
        EngineState.ResetForTests();
        return $"{result.MicrosecondsPerIteration:F1} us/frame, {result.BytesPerIteration:F0} B/frame";
    }
}
