using System.Numerics;
using Railwright.Platform.Hosting;

namespace Railwright.Bench;

/// <summary>
/// The main menu headless once its opening has played out, reached as a player reaches it: through
/// the hub's start-up against the maker's service on loopback, so the hub object runs beside it. Idle,
/// then with the pointer sweeping along the round buttons and across Play, events, layout and the
/// canvases' draw list each frame.
/// </summary>
public sealed class MenuFrameBenchmark : IBenchmark
{
    private const int Frames = 600;

    public string Name => "menu-frame";

    public string Description => $"the menu headless with the services hub alive, idle and with the pointer over its buttons, {Frames} frames each";

    public string Run()
    {
        using var session = new HubSession();
        var host = session.Host;
        var idle = Measure.Median(3, () => Measure.Run(warmup: 120, iterations: Frames, () => Frame(host)));
        var frame = 0;
        var sweeping = Measure.Median(3, () => Measure.Run(warmup: 120, iterations: Frames, () => Frame(host, frame++)));
        var worst = sweeping.MicrosecondsPerIteration >= idle.MicrosecondsPerIteration ? sweeping : idle;
        return $"{worst.MicrosecondsPerIteration:F1} us/frame, {Math.Max(idle.BytesPerIteration, sweeping.BytesPerIteration):F0} B/frame"
            + $" (idle {idle.MicrosecondsPerIteration:F1} us, {idle.BytesPerIteration:F0} B; pointer moving {sweeping.MicrosecondsPerIteration:F1} us, {sweeping.BytesPerIteration:F0} B)";
    }

    private static void Frame(HeadlessHost host)
    {
        host.Step();
        UiDrawing.BuildCanvases();
    }

    // Back and forth along the row of round buttons and across Play.
    private static void Frame(HeadlessHost host, int frame)
    {
        host.PointerMove(new Vector2(200f + frame * 3f % 900f, frame % 2 == 0 ? 90f : 310f));
        Frame(host);
    }
}
