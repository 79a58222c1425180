namespace Railwright.Game.Localization;

/// <summary>
/// Best fit for a translated text: from the size it was built with, the text steps down until it fits
/// its box, to no less than three quarters of that size and never under the smallest readable size
/// (docs/ui.md). A text that fits as built keeps its size, so the English screens look as designed.
/// </summary>
public static class TextShrink
{
    /// <summary>24 reference units: 12 pixels in the smallest window.</summary>
    public const int SmallestFontSize = 24;

    public const float SmallestShare = 0.75f;

    public static void ToFit(Text text, int builtSize)
    {
        var floor = Math.Min(builtSize, Math.Max(SmallestFontSize, (int)MathF.Ceiling(builtSize * SmallestShare)));
        text.fontSize = builtSize;
        while (text.fontSize > floor && !Fits(text))
            text.fontSize--;
    }

    /// <summary>Whether the text fits its box with its letters <paramref name="slack"/> times as wide as measured.</summary>
    public static bool Fits(Text text, float slack = 1f)
    {
        var rect = text.rectTransform;
        var box = rect.rect;
        if (text.horizontalOverflow != HorizontalWrapMode.Wrap)
            return text.preferredWidth * slack <= box.width + 0.5f && text.preferredHeight <= box.height + 0.5f;
        if (slack == 1f)
            return text.preferredHeight <= box.height + 0.5f;
        // Wider letters wrap as the same letters would in a narrower box.
        var size = rect.sizeDelta;
        rect.sizeDelta = new System.Numerics.Vector2(size.X - box.width * (1f - 1f / slack), size.Y);
        var fits = text.preferredHeight <= box.height + 0.5f;
        rect.sizeDelta = size;
        return fits;
    }
}
