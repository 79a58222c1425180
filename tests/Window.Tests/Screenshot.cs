using StbImageSharp;

namespace Railwright.Window.Tests;

/// <summary>A saved frame, read back to look at its pixels (origin top-left, as the file stores them).</summary>
public sealed class Screenshot
{
    private readonly ImageResult image;

    private Screenshot(ImageResult image) => this.image = image;

    public int Width => image.Width;

    public int Height => image.Height;

    public static Screenshot Load(string path)
    {
        using var stream = File.OpenRead(path);
        return new Screenshot(ImageResult.FromStream(stream, ColorComponents.RedGreenBlue));
    }

    public (int r, int g, int b) Pixel(int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>The mean colour of a square of pixels around a point given as fractions of the frame.</summary>
    public (int r, int g, int b) Average(float fx, float fy, int radius = 4)
    {
        var (cx, cy) = ((int)(fx * (Width - 1)), (int)(fy * (Height - 1)));
        long r = 0, g = 0, b = 0, n = 0;
        for (var y = Math.Max(0, cy - radius); y <= Math.Min(Height - 1, cy + radius); y++)
        {
            for (var x = Math.Max(0, cx - radius); x <= Math.Min(Width - 1, cx + radius); x++)
            {
                var p = Pixel(x, y);
                (r, g, b, n) = (r + p.r, g + p.g, b + p.b, n + 1);
            }
        }
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }

    /// <summary>The share of the frame's pixels, sampled every 4th in each direction, that <paramref name="match"/> accepts.</summary>
    public float Share(Func<(int r, int g, int b), bool> match) => Share(match, 0f, 0f, 1f, 1f);

    /// <summary>The same over the part of the frame from (<paramref name="left"/>, <paramref name="top"/>) to (<paramref name="right"/>, <paramref name="bottom"/>), as fractions.</summary>
    public float Share(Func<(int r, int g, int b), bool> match, float left, float top, float right, float bottom)
    {
        var (hits, all) = (0, 0);
        for (var y = (int)(top * Height); y < (int)(bottom * Height); y += 4)
        {
            for (var x = (int)(left * Width); x < (int)(right * Width); x += 4)
            {
                all++;
                if (match(Pixel(x, y)))
                    hits++;
            }
        }
        return all == 0 ? 0f : (float)hits / all;
    }
}
