/*
 * Reads the shipped MultiLanguageData table and checks it as data. Three tests parse the file
 * directly with LanguageTable.Parse and need no running game; the last goes through the loaded
 * TextReader, because it compares the table with the characters asked of the fonts.
 */
using Railwright.Game.Localization;
using Railwright.Game.Shell;
using TextReader = Railwright.Game.Localization.TextReader;

namespace Railwright.Game.Tests.Localization;

/// <summary>The table the game ships: its languages, its lines and the letters the fonts are made with.</summary>
public sealed class ShippedTableTests : GameTest
{
    /// <summary>
    /// The order matters: other code picks a language by its index, such as 3 for German.
    /// </summary>
    public static readonly string[] Languages = ["ENGLISH", "SPANISH", "FRENCH", "GERMAN", "ITALIAN", "PORTUGUESE", "POLISH", "TURKISH", "RUSSIAN"];

    [Fact]
    public void It_names_the_languages_in_order_and_every_line_has_a_text_in_each()
    {
        var reports = new List<string>();
        var languages = LanguageTable.Parse(File.ReadAllText(TextReader.ResourcePath("MultiLanguageData")), reports.Add);

        // Only the first nine names are compared, but the loop below looks for blank texts in
        // every language parsed.
        Assert.Equal(Languages, languages.Take(Languages.Length).Select(l => l.name));
        Assert.Empty(reports);
        foreach (var language in languages)
            Assert.Empty(language.keyValuePair.Where(e => e.Value.Trim().Length == 0).Select(e => $"{language.name}: '{e.Key}'"));
    }

    [Fact]
    public void English_is_the_key_itself_so_the_game_reads_as_built_in_English()
    {
        var english = LanguageTable.Parse(File.ReadAllText(TextReader.ResourcePath("MultiLanguageData")))[0];

        Assert.Empty(english.keyValuePair.Where(e => e.Key != e.Value).Select(e => e.Key));
    }

    [Fact]
    public void A_placeholder_of_a_key_is_in_every_translation()
    {
        var languages = LanguageTable.Parse(File.ReadAllText(TextReader.ResourcePath("MultiLanguageData")));

        // The inequality catches both directions: a slot the translation dropped and one the key
        // does not have.
        var missing = from language in languages
                      from entry in language.keyValuePair
                      from slot in new[] { "{0}", "{1}", "{2}" }
                      where entry.Key.Contains(slot, StringComparison.Ordinal) != entry.Value.Contains(slot, StringComparison.Ordinal)
                      select $"{language.name}: '{entry.Key}' {slot}";
        Assert.Empty(missing);
    }

    [Fact]
    public void The_fonts_are_asked_for_every_letter_of_the_table_as_it_loads()
    {
        ShellObjects.EnsurePersistent();

        var asked = FontCharacters.Codepoints.ToHashSet();
        // Runes keep a surrogate pair together as one code point, and values below 32, such as
        // line breaks, are left out.
        var letters = TextReader.Instance!.allLanguages.SelectMany(l => l.keyValuePair.Values).SelectMany(v => v.EnumerateRunes()).Where(r => r.Value >= 32);
        Assert.Empty(letters.Where(r => !asked.Contains(r.Value)).Select(r => r.ToString()).Distinct());
        // These two letters keep the test from passing on an empty table.
        Assert.Contains('ё', asked);
        Assert.Contains('ğ', asked);
    }
}
