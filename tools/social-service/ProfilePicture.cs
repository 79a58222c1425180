using StbImageWriteSharp;

namespace Railwright.SocialService;

/// <summary>An account's profile picture: a disc in a colour of its own, drawn from its id, sent as PNG.</summary>
internal static class ProfilePicture
{
    public const int Size = 128;

    public static byte[] Png(string accountId)
    {
        var hash = (uint)StableHash(accountId);
        var (r, g, b) = ((byte)(80 + hash % 150), (byte)(80 + (hash >> 8) % 150), (byte)(80 + (hash >> 16) % 150));
        var pixels = new byte[Size * Size * 4];
        const float centre = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre)));
                var i = ((y * Size) + x) * 4;
                var ring = distance > centre - 8;
                pixels[i] = ring ? (byte)255 : r;
                pixels[i + 1] = ring ? (byte)255 : g;
                pixels[i + 2] = ring ? (byte)255 : b;
                pixels[i + 3] = distance <= centre ? (byte)255 : (byte)0;
            }
        }
        using var png = new MemoryStream();
        new ImageWriter().WritePng(pixels, Size, Size, ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }

    // string.GetHashCode differs from run to run; a picture should not.
    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text)
            hash = unchecked((hash * 31) + c);
        return hash;
    }
}
