using Railwright.Platform.Maths;
using Railwright.Platform.Render;
using StbImageSharp;

namespace Railwright.Platform.Web;

/// <summary>Pictures from the web (JPEG or PNG) into textures, refusing what is not a whole picture.</summary>
public static class WebImage
{
    /// <summary>The largest side a downloaded picture may have.</summary>
    public const int MaxSide = 4096;

    /// <summary>The picture in <paramref name="bytes"/> as a texture, or null with <paramref name="problem"/> saying why not.</summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> bytes, string name, out string? problem)
    {
        problem = Check(bytes);
        if (problem is not null)
            return null;
        try
        {
            var image = ImageResult.FromMemory(bytes.ToArray(), ColorComponents.RedGreenBlueAlpha);
            if (image.Width is < 1 or > MaxSide || image.Height is < 1 or > MaxSide)
            {
                problem = $"a {image.Width} x {image.Height} picture is outside 1 to {MaxSide} pixels a side";
                return null;
            }
            return ToTexture(image, name);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException)
        {
            problem = "not a picture: " + e.Message;
            return null;
        }
    }

    // The decoder fills a cut picture with grey rather than failing, and trusts a JPEG's markers: a picture
    // must be whole and well laid out before it is decoded.
    private static string? Check(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 2 && bytes[0] == 0xFF && bytes[1] == 0xD8)
            return JpegLayout.Check(bytes, MaxSide);
        // The signature, and the last chunk: "IEND" with its fixed checksum.
        ReadOnlySpan<byte> pngStart = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        ReadOnlySpan<byte> pngEnd = [0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];
        if (bytes.StartsWith(pngStart))
            return bytes.EndsWith(pngEnd) ? null : "a PNG picture without its end: cut short";
        return "not a JPEG or PNG picture";
    }

    private static Texture2D ToTexture(ImageResult image, string name)
    {
        var texture = new Texture2D(image.Width, image.Height, name);
        var pixels = new Color32[image.Width * image.Height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color32(image.Data[i * 4], image.Data[i * 4 + 1], image.Data[i * 4 + 2], image.Data[i * 4 + 3]);
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
