/*
 * Pins down how tab-separated text becomes one dictionary of texts per language. The header line
 * names the languages from its second cell on, and each later line gives a key followed by one
 * text per language. Each test parses a small literal table, so the rules for trimming,
 * duplicates, short lines and line breaks can be read from its input.
 */
using Railwright.Game.Localization;

namespace Railwright.Game.Tests.Localization;

public class LanguageTableTests
{
    [Fact]
    public void Language_names_are_trimmed_and_upper_cased_and_cell_0_is_ignored()
    {
        // The spaces around the names are removed, while the first header cell only heads the key
        // column and yields no language.
        var languages = LanguageTable.Parse("Keys \t English\tSpanish \t french \nHELLO\tHello\tHola\tBonjour");

        Assert.Equal(["ENGLISH", "SPANISH", "FRENCH"], languages.Select(l => l.name));
        Assert.Equal(["Hello", "Hola", "Bonjour"], languages.Select(l => l.ValueOfKey("HELLO")));
    }

    [Fact]
    public void A_carriage_return_before_the_line_feed_stays_in_the_last_language_only()
    {
        // Lines are split at the line feed alone, so the carriage return belongs to the last cell:
        // "Ja\r". The header escapes this because its names are trimmed.
        var languages = LanguageTable.Parse("Key\tEnglish\tGerman\r\nYES\tYes\tJa\r\nNO\tNo\tNein\r\n");

        Assert.Equal(["ENGLISH", "GERMAN"], languages.Select(l => l.name));
        Assert.Equal("Yes", languages[0].ValueOfKey("YES"));
        Assert.Equal("Ja\r", languages[1].ValueOfKey("YES"));
        Assert.Equal("Nein\r", languages[1].ValueOfKey("NO"));
    }

    [Fact]
    public void The_first_line_of_a_key_wins_and_keys_are_exact()
    {
        // GO appears twice and the first line wins in both languages, while go is a separate key.
        // Unlike language names, keys are not trimmed, so "GO " with a space is not found.
        var languages = LanguageTable.Parse("Key\tEnglish\tItalian\nGO\tGo\tVai\nGO\tGo on\tAvanti\ngo\tlower\tminuscolo");

        Assert.Equal("Go", languages[0].ValueOfKey("GO"));
        Assert.Equal("Vai", languages[1].ValueOfKey("GO"));
        Assert.Equal("lower", languages[0].ValueOfKey("go"));
        Assert.Equal("", languages[0].ValueOfKey("GO "));
    }

    [Fact]
    public void A_key_the_table_lacks_gives_an_empty_text()
    {
        var languages = LanguageTable.Parse("Key\tEnglish\nA\ta");

        Assert.Equal("", languages[0].ValueOfKey("B"));
    }

    [Fact]
    public void An_empty_line_is_skipped_and_a_short_line_gives_the_languages_it_has_and_is_reported()
    {
        var reports = new List<string>();

        // The SHORT line has two texts for three languages, so Turkish has no entry for it. The
        // empty lines produce neither an entry nor a report.
        var languages = LanguageTable.Parse("Key\tEnglish\tPolish\tTurkish\nSHORT\tShort\tKrótki\n\nFULL\tFull\tPełny\tTam\n", reports.Add);

        Assert.Equal("Krótki", languages[1].ValueOfKey("SHORT"));
        Assert.False(languages[2].HasKey("SHORT"));
        Assert.Equal("", languages[2].ValueOfKey("SHORT"));
        Assert.Equal("Tam", languages[2].ValueOfKey("FULL"));
        Assert.False(languages[0].HasKey(""));
        var report = Assert.Single(reports);
        Assert.Contains("Line 1", report, StringComparison.Ordinal);
        Assert.Contains("'SHORT'", report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_backslash_n_in_a_key_or_text_is_a_line_break()
    {
        // The doubled backslash puts the two characters backslash and n in the table, so the line
        // is not cut there; they become a real line feed in both the key and the text.
        var languages = LanguageTable.Parse("Key\tEnglish\tGerman\nFree\\ngift\tFree\\ngift\tGratis\\nGeschenk");

        Assert.Equal("Gratis\nGeschenk", languages[1].ValueOfKey("Free\ngift"));
    }
}
