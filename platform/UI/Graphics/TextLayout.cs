/*
 * Draw and Measure both begin with BreakLines, which fills one shared static table and returns how
 * many entries are valid; later entries may be left over from earlier calls. Each caller must read
 * its lines before the next BreakLines call overwrites them, so two layouts cannot run at once.
 * Draw then places the block and each line by the alignment and passes the line's bytes to
 * DrawLine.
 */
using System.Numerics;
using System.Text;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>
/// Breaks UTF-8 text into lines and puts each glyph's quad into a draw list. A line height is the font
/// size times the line spacing; glyph boxes and advances come from the current font table, so what
/// is measured is what is drawn.
/// </summary>
internal static class TextLayout
{
    private static TextLine[] lines = new TextLine[16];

    public static void Draw(UiDrawList list, ReadOnlySpan<byte> utf8, in TextStyle style, in UiLayout layout, Color32 color)
    {
        var fonts = UiFontTable.current;
        var rect = layout.rect;
        var count = BreakLines(utf8, fonts, style, style.wrap ? rect.width : float.PositiveInfinity);
        // Only whole lines are kept, and the small tolerance stops rounding from dropping one that
        // just fits. This precedes BlockTop so that the remaining lines are the ones aligned.
        if (style.truncate)
            count = Math.Min(count, (int)MathF.Floor(rect.height / style.lineHeight + 1e-3f));
        var top = BlockTop(rect, style.alignment, count * style.lineHeight);
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            var left = LineLeft(rect, style.alignment, line.width);
            DrawLine(list, utf8[line.start..line.end], fonts, style, layout.toScreen, new Vector2(left, top - i * style.lineHeight), color);
        }
    }

    /// <summary>The width of the widest line and the height of all lines, wrapping at <paramref name="maxWidth"/>.</summary>
    public static Vector2 Measure(ReadOnlySpan<byte> utf8, in TextStyle style, float maxWidth)
    {
        var count = BreakLines(utf8, UiFontTable.current, style, maxWidth);
        var widest = 0f;
        for (var i = 0; i < count; i++)
            widest = MathF.Max(widest, lines[i].width);
        return new Vector2(widest, count * style.lineHeight);
    }

    /// <summary>Fills the line table; lines end at new lines, and past <paramref name="maxWidth"/> at the last space, or mid-word when a word alone is too wide.</summary>
    private static int BreakLines(ReadOnlySpan<byte> utf8, UiFontTable fonts, in TextStyle style, float maxWidth)
    {
        var count = 0;
        var (lineStart, width) = (0, 0f);
        // A wordStart of -1 means no space has been seen on this line.
        var (wordStart, widthBeforeSpace, spaceStart) = (-1, 0f, 0);
        var i = 0;
        while (i < utf8.Length)
        {
            Rune.DecodeFromUtf8(utf8[i..], out var rune, out var length);
            var c = rune.Value;
            if (c == '\n')
            {
                Add(ref count, new TextLine(lineStart, i, width));
                (i, lineStart, width, wordStart) = (i + length, i + length, 0f, -1);
                continue;
            }
            var advance = c < ' ' ? 0f : fonts.Get(style.face, c).advance * style.size;
            // Spaces never cause a break, and the i > lineStart test gives each line at least one
            // character, so the loop advances even at zero width. With advances of 10 and a limit
            // of 50, "abc defg" overflows at "e": the line becomes bytes 0 to 3, width 30, and
            // scanning resumes at "d".
            if (c != ' ' && width + advance > maxWidth && i > lineStart)
            {
                var atSpace = wordStart > lineStart;
                Add(ref count, atSpace ? new TextLine(lineStart, spaceStart, widthBeforeSpace) : new TextLine(lineStart, i, width));
                i = atSpace ? wordStart : i;
                (lineStart, width, wordStart) = (i, 0f, -1);
                continue;
            }
            if (c == ' ')
            {
                // In a run of spaces only the first sets the break point, so the whole run is left
                // out of the broken line.
                if (wordStart != i)
                    (spaceStart, widthBeforeSpace) = (i, width);
                wordStart = i + length;
            }
            width += advance;
            i += length;
        }
        // Runs even for empty text, which therefore counts as one line.
        Add(ref count, new TextLine(lineStart, utf8.Length, width));
        return count;
    }

    private static void Add(ref int count, TextLine line)
    {
        if (count == lines.Length)
            Array.Resize(ref lines, lines.Length * 2);
        lines[count++] = line;
    }

    private static void DrawLine(UiDrawList list, ReadOnlySpan<byte> utf8, UiFontTable fonts, in TextStyle style, in Matrix4x4 toScreen, Vector2 pen, Color32 color)
    {
        var size = style.size;
        var i = 0;
        while (i < utf8.Length)
        {
            Rune.DecodeFromUtf8(utf8[i..], out var rune, out var length);
            i += length;
            if (rune.Value < ' ')
                continue;
            var glyph = fonts.Get(style.face, rune.Value);
            if (glyph.visible)
            {
                // Y grows upwards and the pen is at the line's top, so the glyph's top and height
                // are subtracted to reach the box's lower edge.
                var box = new Rect(pen.X + glyph.left * size, pen.Y - (glyph.top + glyph.height) * size, glyph.width * size, glyph.height * size);
                list.AddRect(new UiBrush(toScreen, color, null, style.face, box, glyph.uv), box);
            }
            pen.X += glyph.advance * size;
        }
    }

    /// <summary>
    /// Relies on TextAnchor's order, rows of three: MiddleRight is 5, giving row 1 here and column
    /// 2 in LineLeft.
    /// </summary>
    private static float BlockTop(Rect rect, TextAnchor alignment, float height) => ((int)alignment / 3) switch
    {
        0 => rect.yMax,
        1 => rect.center.Y + height / 2f,
        _ => rect.yMin + height,
    };

    private static float LineLeft(Rect rect, TextAnchor alignment, float width) => ((int)alignment % 3) switch
    {
        0 => rect.xMin,
        1 => rect.center.X - width / 2f,
        _ => rect.xMax - width,
    };
}
