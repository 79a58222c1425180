namespace Railwright.Game.Localization;

/// <summary>
/// Lays every language's text out in the box of each UI text observer of the loaded objects, hidden
/// ones too, and names those that do not fit: wider than the box on one line, or taller than it when
/// they wrap, even at the smallest size <see cref="TextShrink"/> allows them. The slack leaves room for
/// faces wider than the layout's measure.
/// </summary>
public static class TextFit
{
    /// <summary>Each text that does not fit, as "language: object 'key' needs W × H in a box of W × H".</summary>
    public static List<string> Overflows(float slack = 1f)
    {
        var found = new List<string>();
        var languages = TextReader.Instance?.allLanguages ?? [];
        foreach (var observer in EngineObject.FindObjectsOfType<Observer>(includeInactive: true))
        {
            if (Holder(observer) is not { } text)
                continue;
            foreach (var language in languages)
            {
                observer.OnLanguageChanged(language.ValueOfKey(observer.key));
                if (Problem(text, slack) is { } problem)
                    found.Add($"{language.name}: {text.gameObject.name} '{observer.key}' {problem}");
            }
            observer.OnLanguageChanged(LanguageHandler.GetCurrentLanguageText(observer.key));
        }
        return found;
    }

    private static Text? Holder(Observer observer) => observer switch
    {
        UITextObserver { textHolder: { } text } => text,
        FittedTextObserver { textHolder: { } text } => text,
        _ => null,
    };

    private static string? Problem(Text text, float slack)
    {
        if (TextShrink.Fits(text, slack))
            return null;
        var box = text.rectTransform.rect;
        return $"needs {text.preferredWidth * slack:F0} × {text.preferredHeight:F0} at size {text.fontSize} in a box of {box.width:F0} × {box.height:F0}";
    }
}
