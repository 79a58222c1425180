namespace Railwright.Game.Localization;

/// <summary>
/// The language choice: a drop-down whose options are the table's language names. Picking one
/// changes every text on screen at once and is stored.
/// </summary>
public sealed class SelectLanguageHandler : Behaviour
{
    public Dropdown? dropDownListMultiLanguage;

    protected override void Awake()
    {
        dropDownListMultiLanguage?.SetValueWithoutNotify(LanguageHandler.currentLanguageIndex);
    }

    /// <summary>The drop-down's change: the language its caption names.</summary>
    public void SelectLanguage()
    {
        if (dropDownListMultiLanguage?.captionText is { } caption)
            LanguageHandler.SetLanguageIndex(caption.text);
    }

    /// <summary>The option before or after the chosen one, round the list: the keys' and pad's way through it.</summary>
    public void Step(int way)
    {
        if (dropDownListMultiLanguage is not { options.Count: > 0 } list)
            return;
        var count = list.options.Count;
        list.value = ((list.value + way) % count + count) % count;
    }

    /// <summary>The options as the table's header names them, for the drop-down's list.</summary>
    public static List<string> LanguageNames()
    {
        var languages = TextReader.Instance?.allLanguages ?? [];
        var names = new List<string>(languages.Count);
        foreach (var language in languages)
            names.Add(Caption(language.name));
        return names;
    }

    // "GERMAN" reads as "German"; the choice upper-cases it again.
    private static string Caption(string name) =>
        name.Length == 0 ? name : string.Concat(name.AsSpan(0, 1), name.AsSpan(1).ToString().ToLowerInvariant());
}
