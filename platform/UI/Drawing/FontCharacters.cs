namespace Railwright.Platform.UI;

/// <summary>
/// Characters the game's texts need beyond the faces' usual set (a translation table's letters, say).
/// The drawing host asks for them when it makes its faces, so text given here before the window opens
/// is drawn with real glyphs rather than the stand-in.
/// </summary>
public static class FontCharacters
{
    private static readonly SortedSet<int> Required = [];

    /// <summary>The codepoints asked for so far, in order.</summary>
    public static IReadOnlyCollection<int> Codepoints => Required;

    /// <summary>Asks for every character of <paramref name="text"/>, control characters aside.</summary>
    public static void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32)
                Required.Add(rune.Value);
        }
    }
}
