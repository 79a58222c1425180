namespace Railwright.Game.Localization;

/// <summary>
/// The desktop's language, from the locale variables as the C library orders them: the first of
/// LANGUAGE (a colon list), LC_ALL, LC_MESSAGES and LANG that is set decides. "C" and "POSIX" name no
/// language. The code ("de_DE.UTF-8", "pt_BR") maps to the language's English name, as the table's
/// header spells it; the build's invariant globalization stays, so no culture is looked up.
/// </summary>
public static class DeviceLanguage
{
    public static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        ["en"] = "English", ["es"] = "Spanish", ["fr"] = "French", ["de"] = "German", ["it"] = "Italian",
        ["pt"] = "Portuguese", ["pl"] = "Polish", ["tr"] = "Turkish", ["ru"] = "Russian", ["nl"] = "Dutch",
        ["sv"] = "Swedish", ["da"] = "Danish", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian",
        ["fi"] = "Finnish", ["cs"] = "Czech", ["sk"] = "Slovak", ["hu"] = "Hungarian", ["ro"] = "Romanian",
        ["uk"] = "Ukrainian", ["bg"] = "Bulgarian", ["el"] = "Greek", ["ca"] = "Catalan", ["eu"] = "Basque",
        ["et"] = "Estonian", ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["sl"] = "Slovenian", ["is"] = "Icelandic",
        ["be"] = "Belarusian", ["id"] = "Indonesian", ["vi"] = "Vietnamese", ["th"] = "Thai", ["ja"] = "Japanese",
        ["ko"] = "Korean", ["zh"] = "Chinese", ["ar"] = "Arabic", ["he"] = "Hebrew", ["af"] = "Afrikaans",
    };

    /// <summary>Where the variables are read; tests give their own so the machine's locale plays no part.</summary>
    public static Func<string, string?> Environment = System.Environment.GetEnvironmentVariable;

    /// <summary>The device language's English name ("German"), or null when none is set or known.</summary>
    public static string? Name()
    {
        foreach (var variable in Variables)
        {
            var value = Environment(variable);
            if (string.IsNullOrEmpty(value))
                continue;
            if (variable != "LANGUAGE")
                return NameOf(value);
            foreach (var entry in value.Split(':'))
            {
                if (NameOf(entry) is { } name)
                    return name;
            }
            return null;
        }
        return null;
    }

    /// <summary>The English name of a locale code such as "de_DE.UTF-8@euro" or "pt-BR"; null for "C", "POSIX" or an unknown code.</summary>
    public static string? NameOf(string code)
    {
        var end = code.AsSpan().IndexOfAny('.', '@');
        var locale = end < 0 ? code : code[..end];
        var split = locale.AsSpan().IndexOfAny('_', '-');
        var language = (split < 0 ? locale : locale[..split]).ToLowerInvariant();
        return Names.GetValueOrDefault(language);
    }
}
