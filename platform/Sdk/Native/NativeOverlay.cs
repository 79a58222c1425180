using Railwright.Platform.Core;
using Railwright.Platform.Maths;
using Railwright.Platform.UI;

namespace Railwright.Platform.Sdk.Native;

// The namespace Input would hide the engine's Input class.
using Input = Railwright.Platform.Input.Input;
using KeyCode = Railwright.Platform.Input.KeyCode;

/// <summary>
/// What the native library draws over the game, on one run-long canvas above every other one: the web view,
/// a dialog, the spinner and a toast, in that order from the bottom. It takes its keys before any
/// behaviour's Update, so a key that answers a dialog reaches nothing else.
/// </summary>
public sealed class NativeOverlay : Behaviour
{
    public const string ObjectName = "NativeOverlay";

    /// <summary>Above the scene fader's short.MaxValue and the ad overlay just over it: a canvas's order is an int here, and the library's windows cover everything the game draws.</summary>
    public const int SortingOrder = short.MaxValue + 2;

    internal static readonly Color BoxColour = new(0.17f, 0.19f, 0.24f, 0.98f);
    internal static readonly Color QuietText = new(0.79f, 0.82f, 0.88f, 1f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.45f);

    private static NativeOverlay? current;
    private float toastSeconds = 2.5f;

    internal WebViewPanel webView { get; private set; } = null!;
    internal AlertPanel alert { get; private set; } = null!;
    internal LoadingPanel loading { get; private set; } = null!;
    internal ToastBand toast { get; private set; } = null!;

    /// <summary>The overlay of this run, built at the first call.</summary>
    public static NativeOverlay Ensure()
    {
        if (current is { isDestroyed: false })
            return current;
        var canvas = UiFactory.Canvas(ObjectName, SortingOrder);
        var overlay = canvas.gameObject.AddComponent<NativeOverlay>();
        (overlay.webView, overlay.alert, overlay.loading, overlay.toast) =
            (new WebViewPanel(canvas), new AlertPanel(canvas), new LoadingPanel(canvas), new ToastBand(canvas));
        DontDestroyOnLoad(canvas.gameObject);
        current = overlay;
        return overlay;
    }

    public void ShowToast(string text) => toast.Show(text, Time.realtimeSinceStartupAsDouble, toastSeconds);

    /// <summary>How long later toasts stay; a value that is not above 0 keeps the current one.</summary>
    internal void SetToastSeconds(float seconds)
    {
        if (seconds > 0f)
            toastSeconds = seconds;
    }

    /// <summary>The overlay's frame, before every Update: the topmost open window takes its keys; toasts expire, the spinner turns.</summary>
    internal static void TakeInput()
    {
        if (current is not { isDestroyed: false } overlay)
            return;
        overlay.toast.Tick(Time.realtimeSinceStartupAsDouble);
        overlay.loading.Tick(Time.unscaledDeltaTime);
        overlay.webView.Tick();
        // The spinner cannot be cancelled: it takes the Back key and stays until it is dismissed.
        if (overlay.loading.shown)
        {
            FocusRow.TakeBack();
            return;
        }
        if (overlay.alert.shown)
            overlay.alert.TakeKeys();
        else
            overlay.webView.TakeKeys();
    }

    /// <summary>A full-screen shade that takes every press, so nothing under it does.</summary>
    internal static Image Blocker(Component parent, string name)
    {
        var image = UiFactory.Fill(parent, name).gameObject.AddComponent<Image>();
        image.color = Dim;
        return image;
    }

    internal static void Reset() => current = null;
}
