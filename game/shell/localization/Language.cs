namespace Railwright.Game.Localization;

/// <summary>One column of the translation table: the language's upper-case name and its texts by key.</summary>
public sealed class Language
{
    public Language(string name) => this.name = name;

    public string name;

    public Dictionary<string, string> keyValuePair = new(StringComparer.Ordinal);

    /// <summary>The text of <paramref name="key"/>, or "" for a key the table lacks.</summary>
    public string ValueOfKey(string key) => keyValuePair.TryGetValue(key, out var value) ? value : string.Empty;

    public void SetKeyValue(string key, string value) => keyValuePair[key] = value;

    /// <summary>Whether the table has <paramref name="key"/> for this language.</summary>
    public bool HasKey(string key) => keyValuePair.ContainsKey(key);
}
