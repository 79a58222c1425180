namespace Railwright.Platform.Web;

/// <summary>
/// Walks a JPEG's segments before the decoder sees it. The decoder trusts the markers: on a file whose
/// segments lie about their lengths, or that lacks its tables, it can read for ever. A picture passes
/// when it starts with its start marker, every segment fits inside the file, the quantisation and
/// Huffman tables and one frame of a sane size come before the scan, and the end marker closes the file.
/// </summary>
internal static class JpegLayout
{
    private const byte Start = 0xD8, End = 0xD9, Scan = 0xDA, Quantisation = 0xDB, Huffman = 0xC4;

    /// <summary>Null when the layout is sound, else what is wrong.</summary>
    public static string? Check(ReadOnlySpan<byte> jpeg, int maxSide)
    {
        if (jpeg.Length < 4 || jpeg[0] != 0xFF || jpeg[1] != Start)
            return "not a JPEG picture";
        var (tables, huffman, frame) = (false, false, false);
        var at = 2;
        while (at + 1 < jpeg.Length)
        {
            if (jpeg[at] != 0xFF)
                return $"a JPEG picture with stray bytes at {at}";
            var marker = jpeg[at + 1];
            at += 2;
            if (marker == 0xFF)
            {
                at--;
                continue;
            }
            if (marker == End)
                return at == jpeg.Length ? null : "a JPEG picture with bytes past its end";
            if (marker is Start or (>= 0xD0 and <= 0xD7) or 0x01)
                return $"a JPEG picture with a misplaced marker {marker:X2}";
            if (at + 2 > jpeg.Length)
                return "a JPEG picture cut inside a segment";
            var length = (jpeg[at] << 8) | jpeg[at + 1];
            if (length < 2 || at + length > jpeg.Length)
                return $"a JPEG segment {marker:X2} of {length} bytes does not fit the file";
            var segment = jpeg.Slice(at + 2, length - 2);
            tables |= marker == Quantisation;
            huffman |= marker == Huffman;
            if (marker is >= 0xC0 and <= 0xCF and not Huffman and not 0xC8 and not 0xCC)
            {
                if (Frame(segment, maxSide) is { } problem)
                    return problem;
                frame = true;
            }
            at += length;
            if (marker == Scan)
            {
                if (!(tables && huffman && frame))
                    return "a JPEG scan before its tables and frame";
                at = AfterEntropyData(jpeg, at);
            }
        }
        return "a JPEG picture without its end: cut short";
    }

    private static string? Frame(ReadOnlySpan<byte> frame, int maxSide)
    {
        if (frame.Length < 6)
            return "a JPEG frame header cut short";
        var height = (frame[1] << 8) | frame[2];
        var width = (frame[3] << 8) | frame[4];
        var components = frame[5];
        if (frame[0] != 8 || components is not (1 or 3) || frame.Length < 6 + 3 * components)
            return "a JPEG frame this game does not read";
        return width is < 1 || height < 1 || width > maxSide || height > maxSide
            ? $"a {width} x {height} picture is outside 1 to {maxSide} pixels a side"
            : null;
    }

    // The coded data runs to the next marker that is neither a stuffed 0xFF00 nor a restart marker.
    private static int AfterEntropyData(ReadOnlySpan<byte> jpeg, int at)
    {
        while (at + 1 < jpeg.Length)
        {
            if (jpeg[at] == 0xFF && jpeg[at + 1] is not 0x00 and not (>= 0xD0 and <= 0xD7))
                return at;
            at++;
        }
        return jpeg.Length;
    }
}
