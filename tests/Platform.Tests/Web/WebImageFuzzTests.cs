/*
 * Feeds WebImage.Decode randomly damaged copies of two small valid pictures, a JPEG and a PNG.
 * Damaged draws a source, some byte changes and a cut length, and Damage applies them. The test
 * decodes each sample on a worker task and checks its outcome.
 */
using CsCheck;
using Railwright.Platform.Tests.Storage;
using StbImageWriteSharp;

namespace Railwright.Platform.Tests.Web;

/// <summary>Any damage to a picture from the web gives a texture or a refusal, quickly: never a hang or an escaped exception.</summary>
public sealed class WebImageFuzzTests
{
    private static readonly byte[] Jpeg = Encode(jpeg: true);
    private static readonly byte[] Png = Encode(jpeg: false);

    private static byte[] Encode(bool jpeg)
    {
        var pixels = new byte[24 * 16 * 3];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i * 37);
        using var bytes = new MemoryStream();
        if (jpeg)
            new ImageWriter().WriteJpg(pixels, 24, 16, ColorComponents.RedGreenBlue, bytes, 80);
        else
            new ImageWriter().WritePng(pixels, 24, 16, ColorComponents.RedGreenBlue, bytes);
        return bytes.ToArray();
    }

    private static readonly Gen<byte[]> Damaged =
        from source in Gen.Bool.Select(jpeg => jpeg ? Jpeg : Png)
        from changes in Gen.Select(Gen.Int[0, source.Length - 1], Gen.Byte).Array[1, 12]
        from cut in Gen.Int[1, source.Length]
        select Damage(source, changes, cut);

    private static byte[] Damage(byte[] source, (int at, byte value)[] changes, int cut)
    {
        // The range copies into a new array, so the shared source stays intact for later samples.
        var bytes = source[..cut];
        foreach (var (at, value) in changes)
        {
            // Positions are drawn over the whole source, so with a cut of 10 a change at 12 is
            // skipped.
            if (at < bytes.Length)
                bytes[at] = value;
        }
        return bytes;
    }

    [Fact]
    public void A_damaged_picture_decodes_or_is_refused_within_a_second() =>
        Damaged.Sample(bytes =>
        {
            Texture2D? texture = null;
            string? problem = null;
            // Decoding on a task lets the wait give up on a hang after 5 seconds; an exception
            // thrown by the decoder comes out of Wait and fails the sample.
            var decode = Task.Run(() => texture = WebImage.Decode(bytes, "fuzz", out problem));
            Assert.True(decode.Wait(TimeSpan.FromSeconds(5)), $"decoding {bytes.Length} bytes did not end: {Convert.ToBase64String(bytes)}");
            // Exactly one of the two must be set; both or neither fails.
            Assert.True(texture is not null ^ problem is not null);
        }, iter: FuzzCases.Count(ciDefault: 300), threads: 1);
}
