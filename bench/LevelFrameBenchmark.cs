using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform;
using Railwright.Platform.Hosting;

namespace Railwright.Bench;

/// <summary>Frames of Level1 with the train running at full throttle: the whole level's steady cost.</summary>
public sealed class LevelFrameBenchmark : IBenchmark
{
    private const int Frames = 3_000;

    public string Name => "level-frame";

    public string Description => $"Level1 headless, train at full throttle, {Frames} frames";

    public string Run()
    {
        EngineState.ResetForTests();
        Railwright.Game.GameStatics.ResetForTests();
        GameScenes.RegisterAll();
        var host = new HeadlessHost();
        host.LoadScene(GameScenes.LevelSceneName(1));
        TrainController.instance!.AccelSlider!.value = 1f;
        var result = Measure.Run(warmup: 600, iterations: Frames, host.Step);
        EngineState.ResetForTests();
        return $"{result.MicrosecondsPerIteration:F1} us/frame, {result.BytesPerIteration:F0} B/frame";
    }
}
