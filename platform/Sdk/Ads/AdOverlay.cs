using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Sdk.Native;
using Railwright.Platform.UI;

namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// What the ad SDKs draw over the game, on one run-long canvas just below the native library's: the
/// banners, and over them the one full-screen ad at a time. It takes its keys before any behaviour's
/// Update and after the native overlay's, whose dialogs cover it.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const string ObjectName = "AdOverlay";

    /// <summary>Above the scene fader (short.MaxValue), below the native library's windows.</summary>
    public const int SortingOrder = NativeOverlay.SortingOrder - 1;

    /// <summary>The canvas's reference size, in which banners are placed.</summary>
    private static readonly Vector2 Reference = new(1280f, 800f);

    private static AdOverlay? current;
    private readonly List<AdBanner> banners = [];
    private RectTransform bannerLayer = null!;

    internal AdScreen screen { get; private set; } = null!;

    /// <summary>The application is in the background: a full-screen ad's clock stands still.</summary>
    internal bool paused { get; set; }

    /// <summary>The overlay of this run, built at the first call (on the main thread).</summary>
    public static AdOverlay Ensure()
    {
        if (current is { isDestroyed: false })
            return current;
        var canvas = UiFactory.Canvas(ObjectName, SortingOrder);
        var overlay = canvas.gameObject.AddComponent<AdOverlay>();
        // Banners first, so that a full-screen ad covers them.
        overlay.bannerLayer = UiFactory.Fill(canvas, "Banners");
        overlay.screen = new AdScreen(canvas);
        DontDestroyOnLoad(canvas.gameObject);
        current = overlay;
        return overlay;
    }

    /// <summary>Puts up a full-screen ad unless one is up already (then false, and nothing is shown).</summary>
    internal bool ShowFullScreen(AdCreative ad, bool rewarded, AdSettings look, Action<bool> ended, Action? clicked = null)
    {
        if (screen.shown)
        {
            Debug.LogWarning($"An ad is on screen already; {ad.name} is not shown.");
            return false;
        }
        screen.Show(ad, rewarded, look, ended, clicked);
        return true;
    }

    /// <summary>A banner of <paramref name="size"/> with its top-left corner <paramref name="fromTopLeft"/> from the screen's, kept on the screen.</summary>
    internal AdBanner AddBanner(Vector2 size, Vector2 fromTopLeft)
    {
        var x = Math.Clamp(fromTopLeft.X, 0f, Reference.X - size.X);
        var y = Math.Clamp(fromTopLeft.Y, 0f, Reference.Y - size.Y);
        return Add(new AdBanner(new Vector2(0f, 1f), new Vector2(x, -y), size));
    }

    /// <summary>A banner of <paramref name="size"/> centred along the top or bottom edge.</summary>
    internal AdBanner AddBanner(Vector2 size, bool top) =>
        Add(new AdBanner(new Vector2(0.5f, top ? 1f : 0f), Vector2.Zero, size));

    private AdBanner Add(AdBanner banner)
    {
        banners.Add(banner);
        return banner;
    }

    /// <summary>The overlay's frame, before every Update: the banners catch up, a full-screen ad moves on and takes its keys.</summary>
    internal static void TakeInput()
    {
        if (current is not { isDestroyed: false } overlay)
            return;
        for (var i = 0; i < overlay.banners.Count; i++)
            overlay.banners[i].Apply(overlay.bannerLayer);
        if (!overlay.screen.shown)
            return;
        if (!overlay.paused)
            overlay.screen.Tick(Time.unscaledDeltaTime);
        if (overlay.screen.shown)
            overlay.screen.TakeKeys();
    }

    internal static void Reset() => current = null;
}
