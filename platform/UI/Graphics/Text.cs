using System.Globalization;
using System.Text;

namespace Railwright.Platform.UI;

/// <summary>
/// A line or block of text in the element's rectangle. The text lives in a UTF-8 buffer that is
/// reused and always ends in a zero byte; the SetText overloads write numbers and characters into it
/// without making a string, so a readout that changes every frame costs no allocation.
/// </summary>
public sealed class Text : Graphic
{
    private const int NumberRoom = 64;

    private byte[] utf8 = new byte[32];
    private int length;
    private string? asString = string.Empty;

    public string text
    {
        get => asString ??= Encoding.UTF8.GetString(utf8, 0, length);
        set
        {
            value ??= string.Empty;
            if (ReferenceEquals(value, asString))
                return;
            SetText(value.AsSpan());
            asString = value;
        }
    }

    /// <summary>The height of a line in canvas units.</summary>
    public int fontSize { get; set; } = 14;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>The width of the widest line, without wrapping.</summary>
    public float preferredWidth => TextLayout.Measure(utf8Text, style, float.PositiveInfinity).X;

    /// <summary>The height of all lines, wrapped in the current width when the text wraps.</summary>
    public float preferredHeight => TextLayout.Measure(utf8Text, style, style.wrap ? rectTransform.rect.width : float.PositiveInfinity).Y;

    /// <summary>The text's bytes, without the closing zero.</summary>
    internal ReadOnlySpan<byte> utf8Text => utf8.AsSpan(0, length);

    /// <summary>The text's bytes with the closing zero, for drawing interfaces that take a C string.</summary>
    internal ReadOnlySpan<byte> utf8Terminated => utf8.AsSpan(0, length + 1);

    private TextStyle style => new(
        fontSize,
        UiFontTable.current.FaceFor(fontStyle),
        alignment,
        horizontalOverflow == HorizontalWrapMode.Wrap,
        verticalOverflow == VerticalWrapMode.Truncate,
        lineSpacing);

    public void SetText(int value) => Format(value, default);

    /// <summary>Shows a number with a fixed count of decimals (0 to 9).</summary>
    public void SetText(float value, int decimals)
    {
        ReadOnlySpan<char> format = ['F', (char)('0' + Math.Clamp(decimals, 0, 9))];
        Format(value, format);
    }

    public void SetText(ReadOnlySpan<char> value)
    {
        Reserve(Encoding.UTF8.GetByteCount(value));
        length = Encoding.UTF8.GetBytes(value, utf8);
        Terminate();
    }

    internal override void Populate(UiDrawList list)
    {
        var color = drawColor;
        if (color.a != 0 && length > 0)
            TextLayout.Draw(list, utf8Text, style, rectTransform.layout, color);
    }

    private void Format<T>(T value, ReadOnlySpan<char> format) where T : IUtf8SpanFormattable
    {
        Reserve(NumberRoom);
        value.TryFormat(utf8, out length, format, CultureInfo.InvariantCulture);
        Terminate();
    }

    /// <summary>Room for <paramref name="bytes"/> and the closing zero.</summary>
    private void Reserve(int bytes)
    {
        if (utf8.Length < bytes + 1)
            utf8 = new byte[Math.Max(bytes + 1, utf8.Length * 2)];
    }

    private void Terminate()
    {
        utf8[length] = 0;
        asString = null;
    }
}
