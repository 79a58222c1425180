/*
 * Checks WebImage.Decode on pictures that Picture encodes in memory and on bytes that are not a
 * whole picture. Success gives a texture and a null problem, refusal a null texture and a reason.
 */
using StbImageWriteSharp;

namespace Railwright.Platform.Tests.Web;

/// <summary>Pictures from the web into textures; a cut or false picture is refused, never shown half grey.</summary>
public sealed class WebImageTests
{
    private static byte[] Picture(bool jpeg)
    {
        var pixels = new byte[8 * 4 * 4];
        // One opaque colour throughout keeps JPEG loss small, so a single pixel can be sampled.
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (200, 40, 30, 255);
        using var bytes = new MemoryStream();
        var writer = new ImageWriter();
        if (jpeg)
            writer.WriteJpg(pixels, 8, 4, ColorComponents.RedGreenBlueAlpha, bytes, 90);
        else
            writer.WritePng(pixels, 8, 4, ColorComponents.RedGreenBlueAlpha, bytes);
        return bytes.ToArray();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_whole_picture_becomes_a_texture_of_its_size_and_colours(bool jpeg)
    {
        var texture = WebImage.Decode(Picture(jpeg), "ad", out var problem);

        Assert.Null(problem);
        Assert.Equal((8, 4), (texture!.width, texture.height));
        // JPEG is lossy, so red may be 10 either side of 200.
        Assert.InRange(texture.GetPixel(3, 2).r, 190, 210);
    }

    /// <summary>
    /// Taking 5 bytes off the PNG cuts into its 12-byte closing IEND chunk: the pixel data is
    /// complete, yet the picture must still be refused.
    /// </summary>
    public static TheoryData<string, byte[]> NotPictures() => new()
    {
        { "a cut JPEG", Picture(jpeg: true)[..^40] },
        { "a cut PNG", Picture(jpeg: false)[..^5] },
        { "an HTML error page", "<html>502 Bad Gateway</html>"u8.ToArray() },
        { "nothing", [] },
        { "a JPEG start and noise", [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3, 0xFF, 0xD9] },
    };

    [Theory]
    [MemberData(nameof(NotPictures))]
    public void What_is_not_a_whole_picture_is_refused_with_a_reason(string what, byte[] bytes)
    {
        Assert.Null(WebImage.Decode(bytes, what, out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }
}
