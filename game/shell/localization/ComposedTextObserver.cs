namespace Railwright.Game.Localization;

/// <summary>
/// A UI text put together from several table entries and values the code knows (the key map: each
/// line a key's name and its meaning); at every push it is put together again in the current language.
/// </summary>
public sealed class ComposedTextObserver : Observer
{
    public Text? textHolder;

    public Func<string>? compose;

    public override void OnLanguageChanged(string value)
    {
        if (textHolder is not null && compose is not null)
            textHolder.text = compose();
    }
}
