using System.Globalization;

namespace Railwright.Game.World;

/// <summary>A line of text built from pieces in a reused buffer, so a readout that changes every frame costs no allocation.</summary>
internal sealed class ReadoutText
{
    private char[] buffer = new char[64];
    private int length;

    public ReadOnlySpan<char> Span => buffer.AsSpan(0, length);

    public ReadoutText Clear()
    {
        length = 0;
        return this;
    }

    public ReadoutText Append(ReadOnlySpan<char> piece)
    {
        Reserve(piece.Length);
        piece.CopyTo(buffer.AsSpan(length));
        length += piece.Length;
        return this;
    }

    public ReadoutText Append(float value, ReadOnlySpan<char> format = default)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, format, CultureInfo.InvariantCulture))
            Reserve(buffer.Length);
        length += written;
        return this;
    }

    private void Reserve(int more)
    {
        if (length + more > buffer.Length)
            Array.Resize(ref buffer, Math.Max(length + more, buffer.Length * 2));
    }
}
