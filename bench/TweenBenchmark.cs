/*
 * Times a headless host's step while 2,000 looping tweens run on 2,000 objects, and reports the
 * median time and bytes per frame. Run creates the objects, and StartTween derives kind, length,
 * easing and target from the object's index alone, so each run measures the same mix. Engine state
 * is static, so it is reset before the host is created and again once the numbers are in.
 */
using System.Numerics;
using Railwright.Platform.Hosting;
using Railwright.Platform.Tweening;

namespace Railwright.Bench;

/// <summary>Whole frames with many live tweens: ping-pong moves, looping path moves, turns, scales and value tweens.</summary>
public sealed class TweenBenchmark : IBenchmark
{
    private const int Objects = 2_000;
    private const int Frames = 600;

    private static readonly Vector3[] Track =
    [
        Vector3.Zero, new(4f, 0f, 2f), new(8f, 1f, 0f), new(12f, 0f, 5f), new(6f, 0f, 9f), new(0f, 0f, 4f),
    ];

    public string Name => "tweens";

    public string Description => $"{Objects} live tweens of five kinds on {Objects} objects, a frame of the headless host";

    public string Run()
    {
        EngineState.ResetForTests();
        var host = new HeadlessHost();
        for (var i = 0; i < Objects; i++)
            StartTween(new GameObject($"tweened {i}"), i);
        var result = Measure.Median(5, () => Measure.Run(warmup: 120, iterations: Frames, host.Step));
        EngineState.ResetForTests();
        return $"{result.MicrosecondsPerIteration:F1} us/frame, {result.BytesPerIteration:F0} B/frame";
    }

    // Looping tweens never end, so the measured frames are steady play; easings cycle through every curve.
    private static void StartTween(GameObject go, int index)
    {
        // The remainders spread the settings. Index 9 gives 9 % 7 = 2, so 0.5 + 2 * 0.25 = 1 s,
        // and lengths run from 0.5 to 2 s. The easing remainder stays below punch, which is
        // therefore not used. As 5 and 7 share no factor, each kind of tween meets each length.
        var options = new TweenOptions
        {
            time = 0.5f + index % 7 * 0.25f,
            easeType = (EaseType)(index % (int)EaseType.punch),
            loopType = LoopType.pingPong,
        };
        switch (index % 5)
        {
            case 0:
                Tween.MoveTo(go, new Vector3(index % 40, 5f, 0f), options);
                break;
            case 1:
                // The with expression copies the options, so the shared ping-pong setting stays as
                // it is for the kinds that keep it.
                Tween.MoveAlong(go, Track, options with { loopType = LoopType.loop, orientToPath = true });
                break;
            case 2:
                Tween.RotateBy(go, new Vector3(0f, 1f, 0.25f), options with { loopType = LoopType.loop });
                break;
            case 3:
                Tween.ScaleTo(go, TweenVector.XY(2f, 0.5f), options);
                break;
            default:
                // The callback is passed by name only, so the object needs a component that has a
                // Show method; here the value runs between 0 and 100.
                go.AddComponent<Gauge>();
                Tween.ValueTo(go, 0f, 100f, options with { onUpdate = nameof(Gauge.Show) });
                break;
        }
    }

    private sealed class Gauge : Behaviour
    {
        public float reading;

        public void Show(float value) => reading = value;
    }
}
