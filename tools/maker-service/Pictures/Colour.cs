/*
 * Unpacks 0xRRGGBB numbers into byte channels and blends two colours channel by channel, where
 * amount 0 gives the first colour and 1 the other.
 */
namespace Railwright.MakerService.Pictures;

/// <summary>An opaque RGB colour.</summary>
internal readonly record struct Colour(byte R, byte G, byte B)
{
    public static Colour Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public Colour Mix(Colour other, float amount) => new(
        Channel(R, other.R, amount), Channel(G, other.G, amount), Channel(B, other.B, amount));

    private static byte Channel(byte from, byte to, float amount) => (byte)MathF.Round(from + (to - from) * amount);
}
