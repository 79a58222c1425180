/*
 * Checks how the device's language is derived from four locale variables, using a dictionary in
 * place of the real environment. Each row sets the variables and names the language expected, or
 * null when none is recognised.
 */
using Railwright.Game.Localization;

namespace Railwright.Game.Tests.Localization;

public class DeviceLanguageTests
{
    /// <summary>
    /// The order of precedence is LANGUAGE, LC_ALL, LC_MESSAGES, LANG. The variable that decides is
    /// final: "xx" in LANGUAGE gives null although LANG is English. Within LANGUAGE the colon list
    /// is tried in turn, so "xx:ru_RU:de" gives Russian.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?, string?> Environments => new()
    {
        // LANGUAGE, LC_ALL, LC_MESSAGES, LANG, the language found.
        { null, null, null, null, null },
        { null, null, null, "de_DE.UTF-8", "German" },
        { null, null, "fr_FR.UTF-8", "de_DE.UTF-8", "French" },
        { null, "it_IT", "fr_FR.UTF-8", "de_DE.UTF-8", "Italian" },
        { "pt_BR", "it_IT", "fr_FR.UTF-8", "de_DE.UTF-8", "Portuguese" },
        { "", "", "", "pl_PL.UTF-8", "Polish" },
        { "xx:ru_RU:de", null, null, "en_US.UTF-8", "Russian" },
        { "xx", null, null, "en_US.UTF-8", null },
        { null, "C", null, "de_DE.UTF-8", null },
        { null, null, null, "POSIX", null },
        { null, null, null, "C.UTF-8", null },
        { null, null, null, "tr_TR@euro", "Turkish" },
        { null, null, null, "es-MX", "Spanish" },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void The_first_locale_variable_that_is_set_decides(string? language, string? all, string? messages, string? lang, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The lookup is static and shared with other tests, so it is put back even when the
        // assertion fails.
        var previous = DeviceLanguage.Environment;
        DeviceLanguage.Environment = name => variables.GetValueOrDefault(name);
        try
        {
            Assert.Equal(expected, DeviceLanguage.Name());
        }
        finally
        {
            DeviceLanguage.Environment = previous;
        }
    }
}
