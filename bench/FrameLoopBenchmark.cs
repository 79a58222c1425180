using Railwright.Platform.Hosting;

namespace Railwright.Bench;

/// <summary>The cost of the frame loop itself: many behaviours with trivial hooks.</summary>
public sealed class FrameLoopBenchmark : IBenchmark
{
    private const int Updaters = 5_000;
    private const int FixedUpdaters = 500;
    private const int Frames = 600;

    public string Name => "frame-loop";

    public string Description => $"{Updaters} Update and {FixedUpdaters} FixedUpdate behaviours over {Frames} frames";

    public string Run()
    {
        EngineState.ResetForTests();
        var host = new HeadlessHost();
        SceneManager.Register("Bench", BuildScene);
        host.LoadScene("Bench");
        // Each of the five runs warms up for at least 120 frames and 600 ms, then times 600
        // frames; the scene is not rebuilt between them.
        var result = Measure.Median(5, () => Measure.Run(warmup: 120, iterations: Frames, host.Step));
        EngineState.ResetForTests();
        return $"{result.MicrosecondsPerIteration:F1} us/frame, {result.BytesPerIteration:F0} B/frame";
    }

    private static void BuildScene()
    {
        for (var i = 0; i < Updaters; i++)
            new GameObject($"u{i}").AddComponent<Spinner>();
        for (var i = 0; i < FixedUpdaters; i++)
            new GameObject($"f{i}").AddComponent<Roller>();
    }

    private sealed class Spinner : Behaviour
    {
        private float angle;

        protected override void Update() => angle += Time.deltaTime;
    }

    private sealed class Roller : Behaviour
    {
        private float distance;

        protected override void FixedUpdate() => distance += Time.deltaTime;
    }
}
