using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// A texture made in code: pixels in rows from the top-left corner. The drawing host uploads it on first
/// use and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "texture")
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs at least one pixel; got {width} x {height}.");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new Color32[width * height];
    }

    public string name { get; }

    public int width { get; }

    public int height { get; }

    /// <summary>Linear filtering smooths the texture when it is scaled; point keeps hard pixels.</summary>
    public bool smooth { get; set; } = true;

    /// <summary>Repeat tiles the texture past its edges; otherwise the edge pixels stretch.</summary>
    public bool repeat { get; set; } = true;

    internal Color32[] pixels { get; }

    /// <summary>Counts changes so the host knows when to upload again.</summary>
    internal int version { get; private set; }

    public Color32 GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => pixels[Index(x, y)] = color;

    public void Fill(Color32 color) => Array.Fill(pixels, color);

    public void SetPixels(ReadOnlySpan<Color32> source)
    {
        if (source.Length != pixels.Length)
            throw new ArgumentException($"Expected {pixels.Length} pixels, got {source.Length}.", nameof(source));
        source.CopyTo(pixels);
    }

    public ReadOnlySpan<Color32> GetPixels() => pixels;

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {width} x {height} texture '{name}'.");
        return y * width + x;
    }
}
