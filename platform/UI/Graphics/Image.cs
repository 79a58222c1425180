using System.Numerics;
using Railwright.Platform.Maths;
using Railwright.Platform.Render;

namespace Railwright.Platform.UI;

/// <summary>A sprite, or plain colour without one, stretched over the element's rectangle, whole or filled in part.</summary>
public sealed class Image : Graphic
{
    private float fillAmountValue = 1f;

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>The side a fill grows from; see <see cref="FillMethod"/>.</summary>
    public int fillOrigin { get; set; }

    /// <summary>How much of a filled image is drawn, from 0 to 1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = Mathf.Clamp01(value);
    }

    /// <summary>Whether a radial fill sweeps clockwise from its origin.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Draws the sprite as large as fits in the rectangle without distorting it, placed by the pivot.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite is { } s)
            rectTransform.sizeDelta = new Vector2(s.rect.width, s.rect.height);
    }

    internal override void Populate(UiDrawList list)
    {
        var layout = rectTransform.layout;
        var color = drawColor;
        if (color.a == 0)
            return;
        var area = preserveAspect && sprite is { } s ? Fit(layout.rect, s.rect) : layout.rect;
        var brush = new UiBrush(layout.toScreen, color, sprite?.texture, UiBrush.NoFont, area, TextureRegion());
        if (type == ImageType.Simple || fillAmount >= 1f)
            list.AddRect(brush, area);
        else if (fillAmount > 0f)
            ImageFill.Add(list, brush, area, this);
    }

    private Vector4 TextureRegion()
    {
        if (sprite is not { } s)
            return UiBrush.WholeTexture;
        var (w, h) = ((float)s.texture.width, (float)s.texture.height);
        return new Vector4(s.rect.x / w, s.rect.y / h, (s.rect.x + s.rect.width) / w, (s.rect.y + s.rect.height) / h);
    }

    private Rect Fit(Rect area, RectInt spriteRect)
    {
        if (spriteRect.width <= 0 || spriteRect.height <= 0 || area.height <= 0f)
            return area;
        var aspect = spriteRect.width / (float)spriteRect.height;
        var pivot = rectTransform.pivot;
        if (area.width / area.height > aspect)
        {
            var width = area.height * aspect;
            return area with { x = area.x + (area.width - width) * pivot.X, width = width };
        }
        var height = area.width / aspect;
        return area with { y = area.y + (area.height - height) * pivot.Y, height = height };
    }
}
