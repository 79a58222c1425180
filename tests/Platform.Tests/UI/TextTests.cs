/*
 * Checks text components from setting their content to the glyphs drawn for them. Tests set
 * strings or numbers on a Text, let UiDrawing.BuildCanvases lay out the canvas, then count or
 * measure the resulting vertices. With the headless glyphs at size 20, a character advances 11
 * pixels and a line is 20 high, and the expected positions follow from that. The canvas centre is
 * (640, 400) on the screen, with y growing upwards.
 */
using System.Numerics;
using System.Text;

namespace Railwright.Platform.Tests.UI;

public sealed class TextTests : EngineTest
{
    // Headless glyphs: advance 0.55, ink box from 0.05 to 0.5 across and 0.25 to 0.8 down, in units of the size.
    private const float Size = 20f;

    private readonly Canvas canvas;

    public TextTests() => canvas = UiBuild.Canvas();

    /// <summary>
    /// Changes all its texts on each update, even indices through the whole-number overload and odd
    /// ones through the decimal one, so both are covered by the allocation count.
    /// </summary>
    private sealed class Readout : Behaviour
    {
        public Text[] texts = [];
        private int frame;

        protected override void Update()
        {
            frame++;
            for (var i = 0; i < texts.Length; i++)
            {
                if (i % 2 == 0)
                    texts[i].SetText(frame * 37 + i);
                else
                    texts[i].SetText(frame * 0.1f + i, 1);
            }
        }
    }

    /// <summary>
    /// Places a label at the canvas centre, so a 100 by 40 one spans x 590 to 690 and y 380 to 420.
    /// </summary>
    private Text Label(string content, Vector2 size, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var text = UiBuild.Element(canvas, "label", Vector2.Zero, size).gameObject.AddComponent<Text>();
        (text.text, text.fontSize, text.alignment) = (content, (int)Size, alignment);
        return text;
    }

    [Fact]
    public void Texts_set_from_numbers_every_frame_allocate_nothing()
    {
        var readout = canvas.gameObject.AddComponent<Readout>();
        readout.texts = Enumerable.Range(0, 40)
            .Select(i => UiBuild.Element(canvas, $"n{i}", new Vector2(0f, i * 15f - 300f), new Vector2(200f, 15f)).gameObject.AddComponent<Text>())
            .ToArray();
        void Frame()
        {
            Host.Step();
            UiDrawing.BuildCanvases();
        }
        // These frames take the one-time allocations, so that only the steady state is measured.
        // They still count towards the 120 updates expected below.
        for (var i = 0; i < 20; i++)
            Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal($"{120 * 37}", readout.texts[0].text);
        // Text 1 shows 120 * 0.1 + 1 with one decimal.
        Assert.Equal("13.0", readout.texts[1].text);
        // By now each text has four characters, such as 4440 or 13.0, so 160 are shown; the check
        // makes sure that they were really drawn.
        Assert.True(DrawGeometry.GlyphCount(UiDrawing.canvases) > 40 * 3);
    }

    [Theory]
    [InlineData(120, "120")]
    [InlineData(-7, "-7")]
    [InlineData(int.MinValue, "-2147483648")]
    public void Whole_numbers_are_written_in_invariant_digits(int value, string shown)
    {
        // The long first content shows that a shorter number replaces it whole, with the
        // terminator directly after the last digit.
        var text = Label(new string('x', 100), new Vector2(100f, 20f));
        text.SetText(value);

        Assert.Equal(shown, text.text);
        Assert.Equal(Encoding.UTF8.GetBytes(shown + "\0"), text.utf8Terminated.ToArray());
    }

    /// <summary>
    /// The cases cover rounding without digit grouping, padding with zeros, and no decimal point
    /// when no decimals are asked for.
    /// </summary>
    [Theory]
    [InlineData(3.14159f, 2, "3.14")]
    [InlineData(1234.5678f, 1, "1234.6")]
    [InlineData(-2.25f, 3, "-2.250")]
    [InlineData(12.4f, 0, "12")]
    public void Decimals_are_fixed_in_number(float value, int decimals, string shown)
    {
        var text = Label(string.Empty, new Vector2(100f, 20f));
        text.SetText(value, decimals);

        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void Accented_text_is_laid_out_by_character_not_by_byte()
    {
        const string sign = "Café Łódź – 120 km/h";
        var text = Label(string.Empty, new Vector2(600f, 30f));
        text.SetText(sign.AsSpan());

        UiDrawing.BuildCanvases();

        Assert.Equal(sign, text.text);
        // The sign has 20 characters, 4 of them spaces, so 16 glyphs. In UTF-8 it takes 26 bytes,
        // which would give a width of 286 instead of 220.
        Assert.Equal(sign.Count(c => c != ' '), DrawGeometry.GlyphCount(UiDrawing.canvases));
        Near.Equal(sign.Length * Size * UiFontTable.HeadlessAdvance, text.preferredWidth);
    }

    /// <summary>
    /// The text is 44 by 20 and its ink starts 1 pixel in and 5 down. Upper left gives 590 + 1 and
    /// 420 - 5; upper right gives 690 - 44 + 1 = 647; the middle gives 640 - 22 + 1 = 619 and 410 -
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 591f, 415f)]
    [InlineData(TextAnchor.UpperRight, 647f, 415f)]
    [InlineData(TextAnchor.MiddleCenter, 619f, 405f)]
    [InlineData(TextAnchor.LowerLeft, 591f, 395f)]
    [InlineData(TextAnchor.LowerRight, 647f, 395f)]
    public void Alignment_places_the_block_in_its_rectangle(TextAnchor alignment, float inkLeft, float inkTop)
    {
        Label("abcd", new Vector2(100f, 40f), alignment);

        var ink = DrawGeometry.Bounds(UiDrawing.BuildCanvases().Vertices);

        Near.Equal(new Vector2(inkLeft, inkTop), new Vector2(ink.xMin, ink.yMax));
    }

    /// <summary>
    /// Four characters (44 pixels) fit in a width of 50 but five do not, so "ab cd" breaks at its
    /// space and the word of eight is split in two. A height of 45 holds two whole lines of 20.
    /// </summary>
    [Theory]
    [InlineData("ab cd ef", 50f, 100f, HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate, 3)]
    [InlineData("ab cd ef", 50f, 100f, HorizontalWrapMode.Overflow, VerticalWrapMode.Truncate, 1)]
    [InlineData("abcdefgh", 50f, 100f, HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate, 2)]
    [InlineData("a\nb\nc", 200f, 45f, HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate, 2)]
    [InlineData("a\nb\nc", 200f, 45f, HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, 3)]
    public void Lines_wrap_at_spaces_and_are_cut_below_the_rectangle(string content, float width, float height, HorizontalWrapMode wrap, VerticalWrapMode cut, int lines)
    {
        var text = Label(content, new Vector2(width, height));
        (text.horizontalOverflow, text.verticalOverflow) = (wrap, cut);

        var tops = DrawGeometry.GlyphRowTops(UiDrawing.BuildCanvases());

        Assert.Equal(lines, tops.Length);
        // Rows come from the top down, so each difference is one positive line height.
        Assert.All(tops.Zip(tops.Skip(1)), pair => Near.Equal(Size, pair.First - pair.Second));
    }

    [Fact]
    public void Preferred_sizes_measure_the_whole_text()
    {
        var text = Label("ab cd ef", new Vector2(50f, 20f));

        Near.Equal(8 * UiFontTable.HeadlessAdvance * Size, text.preferredWidth);
        // Three wrapped lines need 60 pixels although the rectangle is only 20 high. Without
        // wrapping, the same text is a single line.
        Near.Equal(3 * Size, text.preferredHeight);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        Near.Equal(Size, text.preferredHeight);
    }

    [Fact]
    public void Bold_text_uses_the_second_face_when_there_is_one()
    {
        // Face 1 is wider than face 0 and its glyphs fill their whole advance, so the drawn width
        // tells the faces apart: 60 pixels for four bold characters against 40.
        var table = new UiFontTable(2);
        for (var c = 33; c < 127; c++)
        {
            table.Set(0, c, new UiGlyph(0.5f, 0f, 0f, 0.5f, 1f, default));
            table.Set(1, c, new UiGlyph(0.75f, 0f, 0f, 0.75f, 1f, default));
        }
        UiFontTable.Use(table);
        var text = Label("abcd", new Vector2(200f, 40f));
        text.fontStyle = FontStyle.Bold;

        var list = UiDrawing.BuildCanvases();

        Assert.All(list.Commands.ToArray(), command => Assert.Equal(1, command.fontFace));
        Near.Equal(4 * 0.75f * Size, DrawGeometry.Bounds(list.Vertices).width);
    }
}
