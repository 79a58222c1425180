/*
 * Checks how StandInSettings.Section reads a named part of the JSON tuning file into an object.
 * Each test writes the file before its first Section call, then compares the result with the
 * defaults in Tuning and counts the warnings.
 */
namespace Railwright.Platform.Tests.Sdk;

/// <summary>The stand-ins' tuning file: sections read into their records, and every kind of bad file giving the defaults with one line.</summary>
public sealed class StandInSettingsTests : EngineTest
{
    /// <summary>
    /// The field names match the JSON keys, and the initial values are the defaults expected when a
    /// key is absent.
    /// </summary>
    private sealed class Tuning
    {
        public int delayMs = 250;
        public string[] installed = [];
    }

    private static void Write(string text) => File.WriteAllText(StandInSettings.FilePath, text);

    [Fact]
    public void A_section_is_read_into_its_record_and_what_it_lacks_keeps_the_default()
    {
        // The text also holds an unknown key, a comment and trailing commas, which must all pass
        // without a warning.
        Write("""
            { "native": { "installed": ["com.whatsapp"], "unknown": 3 }, // a note
              "ads": { "delayMs": 40 }, }
            """);

        var native = StandInSettings.Section<Tuning>("native");
        var ads = StandInSettings.Section<Tuning>("ads");

        Assert.Equal(250, native.delayMs);
        Assert.Equal(["com.whatsapp"], native.installed);
        Assert.Equal(40, ads.delayMs);
        Assert.Equal(250, StandInSettings.Section<Tuning>("absent").delayMs);
        Assert.Empty(Log.Warnings);
    }

    [Theory]
    [InlineData("{ not json", "cannot be read")]
    [InlineData("[1, 2]", "is not a JSON object")]
    [InlineData("""{ "native": { "delayMs": "soon" } }""", "section \"native\" cannot be read")]
    [InlineData("""{ "native": { "installed": null } }""", "section \"native\" cannot be read")]
    public void A_bad_file_or_section_gives_the_defaults_and_says_so_once(string text, string warning)
    {
        Write(text);

        var first = StandInSettings.Section<Tuning>("native");
        // A second read must not add a warning of its own.
        StandInSettings.Section<Tuning>("other");

        Assert.Equal((250, 0), (first.delayMs, first.installed.Length));
        Assert.Contains(warning, Assert.Single(Log.Warnings));
    }

    [Fact]
    public void An_oversized_file_is_not_read()
    {
        // The spaces alone fill the permitted size, so the rest pushes the file over it; the 1
        // must then be ignored.
        Write("{\"native\":{\"delayMs\":1}," + new string(' ', StandInSettings.MaxFileBytes) + "}");

        Assert.Equal(250, StandInSettings.Section<Tuning>("native").delayMs);
        Assert.Contains("larger than", Assert.Single(Log.Warnings));
    }
}
