namespace Railwright.Game.Localization;

/// <summary>A UI text in the current language.</summary>
public sealed class UITextObserver : Observer
{
    public Text? textHolder;

    public override void OnLanguageChanged(string value)
    {
        if (textHolder is not null)
            textHolder.text = value;
    }
}
