namespace Railwright.Platform.UI;

/// <summary>
/// The glyphs of the font faces the UI lays text out with (face 0 regular, face 1 bold when there is
/// one). The drawing host fills it from the fonts it loads; without a host, every character has the
/// same fixed advance, so layout still works in headless runs.
/// </summary>
internal sealed class UiFontTable
{
    public const float HeadlessAdvance = 0.55f;

    // Latin-1 and Latin Extended-A look-ups go straight to an array; anything else through a dictionary.
    private const int DirectCount = 384;

    private readonly Face[] faces;

    public UiFontTable(int faceCount)
    {
        faces = new Face[Math.Max(1, faceCount)];
        for (var i = 0; i < faces.Length; i++)
            faces[i] = new Face();
    }

    /// <summary>The table text is laid out with now.</summary>
    public static UiFontTable current { get; private set; } = Headless();

    public int faceCount => faces.Length;

    public static void Use(UiFontTable table) => current = table;

    public static void Reset() => current = Headless();

    /// <summary>Every character one fixed-width box; spaces advance without a box.</summary>
    public static UiFontTable Headless()
    {
        var table = new UiFontTable(1);
        var box = new UiGlyph(HeadlessAdvance, 0.05f, 0.25f, 0.45f, 0.55f, default);
        for (var c = 33; c < DirectCount; c++)
            table.Set(0, c, box);
        table.Set(0, ' ', box with { width = 0f, height = 0f });
        table.SetFallback(0, box);
        return table;
    }

    public int FaceFor(FontStyle style) => style == FontStyle.Bold && faces.Length > 1 ? 1 : 0;

    /// <summary>The glyph of a character, or the face's stand-in for characters it lacks.</summary>
    public UiGlyph Get(int face, int codepoint)
    {
        var f = faces[face];
        if ((uint)codepoint < DirectCount)
            return f.known[codepoint] ? f.direct[codepoint] : f.fallback;
        return f.more.TryGetValue(codepoint, out var glyph) ? glyph : f.fallback;
    }

    public void Set(int face, int codepoint, UiGlyph glyph)
    {
        var f = faces[face];
        if ((uint)codepoint < DirectCount)
        {
            f.direct[codepoint] = glyph;
            f.known[codepoint] = true;
        }
        else
        {
            f.more[codepoint] = glyph;
        }
    }

    public void SetFallback(int face, UiGlyph glyph) => faces[face].fallback = glyph;

    private sealed class Face
    {
        public readonly UiGlyph[] direct = new UiGlyph[DirectCount];
        public readonly bool[] known = new bool[DirectCount];
        public readonly Dictionary<int, UiGlyph> more = [];
        public UiGlyph fallback;
    }
}
