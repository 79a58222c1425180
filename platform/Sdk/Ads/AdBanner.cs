using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;
using Railwright.Platform.Render;
using Railwright.Platform.UI;

namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// A banner's place on the ad overlay. A load's worker hands it the creative and the game shows or hides
/// it from its own thread; the overlay draws what they asked for once a frame.
/// </summary>
internal sealed class AdBanner(Vector2 anchor, Vector2 position, Vector2 size)
{
    private volatile AdCreative? creative;
    private volatile bool wanted = true;
    private Image? view;
    private AdCreative? drawn;

    /// <summary>The banner on screen now (after the overlay's frame).</summary>
    public bool shown => view is { } image && image.gameObject.activeSelf;

    public Image? image => view;

    public void Fill(AdCreative ad) => creative = ad;

    public void SetVisible(bool visible) => wanted = visible;

    /// <summary>Brings the drawn banner up to what was asked for; builds its image on the first creative.</summary>
    public void Apply(Component parent)
    {
        var ad = creative;
        if (ad is null)
            return;
        view ??= UiFactory.Image(parent, "Banner", anchor, position, size, Color.white);
        if (!ReferenceEquals(ad, drawn))
        {
            view.sprite = Sprite.Create(ad.texture);
            drawn = ad;
        }
        if (view.gameObject.activeSelf != wanted)
            view.gameObject.SetActive(wanted);
    }
}
