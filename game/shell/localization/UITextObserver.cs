namespace Railwright.Game.Localization;

/// <summary>A UI text in the current language, made smaller (within limits) where a language runs longer than its box.</summary>
public sealed class UITextObserver : Observer
{
    public Text? textHolder;

    private int builtSize;

    public override void OnLanguageChanged(string value)
    {
        if (textHolder is null)
            return;
        if (builtSize == 0)
            builtSize = textHolder.fontSize;
        textHolder.text = value;
        TextShrink.ToFit(textHolder, builtSize);
    }
}
