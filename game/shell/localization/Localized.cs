using System.Globalization;

namespace Railwright.Game.Localization;

/// <summary>
/// Texts that code puts together at run time: a key's text in the current language, falling back to
/// the key itself (the English) where the table has no text, so nothing shows empty. Keys with
/// placeholders ("Level {0}") are filled in the invariant culture. A look-up allocates nothing.
/// </summary>
public static class Localized
{
    public static string Of(string key)
    {
        var value = LanguageHandler.GetCurrentLanguageText(key);
        return value.Length > 0 ? value : key;
    }

    public static string Format(string key, object? arg0) => string.Format(CultureInfo.InvariantCulture, Of(key), arg0);

    public static string Format(string key, object? arg0, object? arg1, object? arg2) => string.Format(CultureInfo.InvariantCulture, Of(key), arg0, arg1, arg2);

    /// <summary>
    /// Shows the key's text; the text's observer, if it has one, follows the key for later pushes, and
    /// stands aside for a text the table lacks, so a push cannot blank it.
    /// </summary>
    public static void Show(Text text, string key)
    {
        if (text.GetComponent<UITextObserver>() is { } observer)
        {
            observer.key = key;
            observer.enabled = SceneTexts.IsKey(key);
        }
        text.text = Of(key);
    }
}
