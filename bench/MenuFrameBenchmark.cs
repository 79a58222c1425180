using System.Numerics;
using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.MakerService;
using Railwright.Platform.Hosting;
using Railwright.Platform.Storage;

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

    /// <summary>Past the opening tweens, the mini buttons' pop and the flare's start.</summary>
    private const float OpeningS = 12f;

    public string Name => "menu-frame";

    public string Description => $"the menu headless with the services hub alive, idle and with the pointer over its buttons, {Frames} frames each";

    public string Run()
    {
        using var data = new ScratchFolder();
        using var maker = new ScratchFolder();
        var service = MakerServiceHost.StartAsync(new MakerServiceOptions { Port = 0, DataDirectory = maker.Path }).GetAwaiter().GetResult();
        var host = OpenMenu(data.Path, service.BaseUrl);
        var idle = Measure.Median(3, () => Measure.Run(warmup: 120, iterations: Frames, () => Frame(host)));
        var frame = 0;
        var sweeping = Measure.Median(3, () => Measure.Run(warmup: 120, iterations: Frames, () => Frame(host, frame++)));
        EngineState.ResetForTests();
        service.DisposeAsync().AsTask().GetAwaiter().GetResult();
        var worst = sweeping.MicrosecondsPerIteration >= idle.MicrosecondsPerIteration ? sweeping : idle;
        return $"{worst.MicrosecondsPerIteration:F1} us/frame, {Math.Max(idle.BytesPerIteration, sweeping.BytesPerIteration):F0} B/frame"
            + $" (idle {idle.MicrosecondsPerIteration:F1} us, {idle.BytesPerIteration:F0} B; pointer moving {sweeping.MicrosecondsPerIteration:F1} us, {sweeping.BytesPerIteration:F0} B)";
    }

    private static HeadlessHost OpenMenu(string dataFolder, string server)
    {
        FreshGame.Reset();
        DataDirectory.Override(dataFolder);
        HubSettings.OverrideServer(server);
        ShellObjects.EnsurePersistent();
        var host = new HeadlessHost();
        host.LoadScene(PluginManager.StartSceneName);
        var started = host.RunUntil(() =>
        {
            NetworkPace.Keep();
            // The maker's menu ad waits to be closed, as a player closes it.
            if (MenuAdHandler_Kestrel.Instance is { MenuAd.activeSelf: true } menuAd)
                menuAd.Close();
            return SceneManager.GetActiveScene().name == Menu.SceneName;
        }, maxFrames: 3000);
        if (!started || PluginManager.Instance is not { isInternetAvailable: true })
            throw new InvalidOperationException($"The hub's start-up did not reach the menu online; it stands at {SceneManager.GetActiveScene().name}.");
        host.RunSeconds(OpeningS);
        return host;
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
