namespace Railwright.Game.Localization;

/// <summary>
/// A UI text on a plate as wide as its words: with each text the box takes the text's width plus
/// <see cref="padding"/>, up to <see cref="maxWidth"/>.
/// </summary>
public sealed class FittedTextObserver : Observer
{
    public Text? textHolder;

    public float maxWidth;

    public float padding;

    private int builtSize;

    public override void OnLanguageChanged(string value)
    {
        if (textHolder is null)
            return;
        if (builtSize == 0)
            builtSize = textHolder.fontSize;
        // Measured at the built size: a size shrunk for a longer language would leave the plate too narrow.
        textHolder.fontSize = builtSize;
        textHolder.text = value;
        Fit(textHolder, maxWidth, padding);
        TextShrink.ToFit(textHolder, builtSize);
    }

    public static void Fit(Text text, float maxWidth, float padding)
    {
        var size = text.rectTransform.sizeDelta;
        text.rectTransform.sizeDelta = new System.Numerics.Vector2(MathF.Min(maxWidth, text.preferredWidth + padding), size.Y);
    }
}
