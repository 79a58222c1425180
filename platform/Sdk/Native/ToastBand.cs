using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;
using Railwright.Platform.UI;

namespace Railwright.Platform.Sdk.Native;

/// <summary>A short line near the foot of the screen for a few seconds; a newer one takes its place. It lets every press through.</summary>
internal sealed class ToastBand
{
    public static readonly Vector2 Size = new(760f, 60f);
    public const int FontSize = 24;

    private readonly Image band;
    private readonly Text line;
    private double hideAt;

    public ToastBand(Component parent)
    {
        band = UiFactory.Image(parent, "Toast", new Vector2(0.5f, 0f), new Vector2(0f, 40f), Size, new Color(0.3f, 0.32f, 0.37f, 0.94f));
        band.raycastTarget = false;
        line = UiFactory.Text(band, "Line", "", FontSize, Color.white);
        band.gameObject.SetActive(false);
    }

    public bool shown => band.gameObject.activeSelf;

    public string text => line.text;

    public void Show(string text, double now, float seconds)
    {
        line.text = text;
        hideAt = now + seconds;
        band.gameObject.SetActive(true);
    }

    public void Tick(double now)
    {
        if (shown && now >= hideAt)
            band.gameObject.SetActive(false);
    }
}
