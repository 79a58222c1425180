using Railwright.Platform.Sdk.Ads;
using Railwright.Platform.Tests.Web;
using StbImageWriteSharp;

namespace Railwright.Platform.Tests.Sdk.Ads;

/// <summary>
/// The ad stand-ins against a loopback picture server: loads answer at once unless scripted, a full-screen
/// ad waits 2 s for its close, a rewarded video runs 5 s.
/// </summary>
public abstract class AdTest : EngineTest
{
    public const string Creative = "wide.jpg";
    public const string HubName = "PluginManager";

    public static readonly byte[] Jpeg = Encode();

    protected AdTest()
    {
        Server = new ScriptedServer(path => path == "/pictures/" + Creative ? ScriptedServer.Answer.Ok(Jpeg, "image/jpeg") : ScriptedServer.Answer.Status(404, "Not Found"));
        AdStandIns.CreativeServer = Server.Url("");
        Listener = new GameObject(HubName).AddComponent<AppLovinListener>();
        Listener.events = Events;
    }

    protected ScriptedServer Server { get; }

    protected AdEvents Events { get; } = new();

    protected AppLovinListener Listener { get; }

    protected AdSettings Look { get; } = new() { fullScreenCreatives = [Creative], bannerCreatives = [Creative] };

    /// <summary>The thread the test runs on, the engine's main thread.</summary>
    protected int MainThread { get; } = Environment.CurrentManagedThreadId;

    internal static AdScreen Screen => AdOverlay.Ensure().screen;

    protected AdNetwork Network(int delayMs = 0, double fillRate = 1) => new("test network", new AdNetworkSettings { delayMs = delayMs, fillRate = fillRate }, Look);

    /// <summary>Runs frames (waiting in real time too, for the workers) until <paramref name="done"/> holds; fails after 10 s.</summary>
    protected void WaitUntil(Func<bool> done, string what)
    {
        var wait = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && wait.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(1);
            Host.Step();
        }
        Assert.True(done(), what);
    }

    /// <summary>Waits for <paramref name="count"/> events in all, and a few frames more so that a stray one would show.</summary>
    protected List<string> Told(int count)
    {
        WaitUntil(() => Events.Count >= count, $"{Events.Count} of {count} events came: {string.Join(", ", Events.Texts)}");
        Thread.Sleep(20);
        Host.RunFrames(3);
        return Events.Texts;
    }

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    private static byte[] Encode()
    {
        var pixels = new byte[64 * 40 * 3];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i * 13);
        using var bytes = new MemoryStream();
        new ImageWriter().WriteJpg(pixels, 64, 40, ColorComponents.RedGreenBlue, bytes, 80);
        return bytes.ToArray();
    }
}
