/*
 * Checks that requested text ends up as a sorted set of code points without control characters.
 */
using Railwright.Platform.UI;

namespace Railwright.Platform.Tests.UI;

public class FontCharactersTests
{
    [Fact]
    public void Every_character_asked_for_is_kept_once_in_order_and_control_characters_are_not()
    {
        FontCharacters.Require("Жж\tž\r\n😀ž");

        var asked = FontCharacters.Codepoints.ToArray();
        Assert.Contains('Ж', asked);
        Assert.Contains('ж', asked);
        Assert.Contains('ž', asked);
        // The emoji takes two chars in the string but has to be stored as one code point.
        Assert.Contains(0x1F600, asked);
        Assert.DoesNotContain('\t', asked);
        Assert.DoesNotContain('\r', asked);
        Assert.DoesNotContain('\n', asked);
        // Sorted by code point, not by order of request.
        Assert.Equal(asked.Order(), asked);
        Assert.Equal(asked.Distinct(), asked);
    }
}
