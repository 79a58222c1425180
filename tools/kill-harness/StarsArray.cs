namespace Railwright.KillHarness;

/// <summary>Reads "StarsSaved": Base64 of a type byte 1 and then each element as four bytes, least significant first.</summary>
public static class StarsArray
{
    /// <summary>The game's level buttons always read this many elements.</summary>
    public const int Levels = 50;

    private const byte IntArrayType = 1;

    /// <summary>The stars of each level, padded to <see cref="Levels"/>; all zeros for an absent value; null for a damaged one.</summary>
    public static int[]? Decode(string? stored)
    {
        var stars = new int[Levels];
        if (stored is null)
            return stars;
        var bytes = new byte[stored.Length];
        if (!Convert.TryFromBase64String(stored, bytes, out var length))
            return null;
        if (length == 0)
            return stars;
        if (bytes[0] != IntArrayType || (length - 1) % 4 != 0)
            return null;
        var count = (length - 1) / 4;
        if (count > Levels)
            Array.Resize(ref stars, count);
        for (var i = 0; i < count; i++)
            stars[i] = BitConverter.ToInt32(bytes, 1 + (4 * i));
        return stars;
    }
}
