using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// Small textures made in code. Each is a pure function of its arguments, so the same call always gives the
/// same pixels. Row 0 is the top. Shapes with transparent edges keep their colour in the transparent pixels,
/// so filtering does not darken the rim, and clamp at the border instead of repeating.
/// </summary>
public static class TextureBuilder
{
    public static Texture2D Solid(Color color, int size = 1) => Paint(size, size, "solid", (_, _) => color);

    /// <summary>Squares of <paramref name="cell"/> pixels, <paramref name="a"/> in the top-left one.</summary>
    public static Texture2D Checker(int size, int cell, Color a, Color b)
    {
        RequirePositive(cell, nameof(cell));
        return Paint(size, size, "checker", (x, y) => (x / cell + y / cell) % 2 == 0 ? a : b);
    }

    /// <summary>Value noise between <paramref name="a"/> and <paramref name="b"/>: <paramref name="cells"/> blobs across at the coarsest of <paramref name="octaves"/> levels. It tiles.</summary>
    public static Texture2D Noise(int size, int seed, Color a, Color b, int cells = 4, int octaves = 3)
    {
        RequirePositive(cells, nameof(cells));
        RequirePositive(octaves, nameof(octaves));
        return Paint(size, size, "noise", (x, y) => Color.Lerp(a, b, ValueNoise.Sample((x + 0.5f) / size, (y + 0.5f) / size, seed, cells, octaves)));
    }

    /// <summary>Exactly <paramref name="top"/> in the top row and <paramref name="bottom"/> in the bottom row.</summary>
    public static Texture2D VerticalGradient(int height, Color top, Color bottom, int width = 1)
    {
        var texture = Paint(width, height, "gradient", (_, y) => Color.Lerp(top, bottom, height == 1 ? 0f : (float)y / (height - 1)));
        texture.repeat = false;
        return texture;
    }

    /// <summary>
    /// Bands of <paramref name="thickness"/> pixels every <paramref name="period"/> pixels, starting at the top
    /// (or, when <paramref name="vertical"/>, at the left), over <paramref name="background"/>: sleepers, planks.
    /// </summary>
    public static Texture2D Stripes(int width, int height, int period, int thickness, Color stripe, Color background, bool vertical = false)
    {
        RequirePositive(period, nameof(period));
        if (thickness < 0 || thickness > period)
            throw new ArgumentOutOfRangeException(nameof(thickness), thickness, $"A stripe is from 0 to {period} pixels thick.");
        return Paint(width, height, "stripes", (x, y) => (vertical ? x : y) % period < thickness ? stripe : background);
    }

    /// <summary>A disc filling the square, its edge anti-aliased: round buttons and particles.</summary>
    public static Texture2D Circle(int size, Color color) => Rounded(size, size, size * 0.5f, color, "circle");

    /// <summary>A rectangle filling the texture with corners of <paramref name="radius"/> pixels, anti-aliased: panels and buttons.</summary>
    public static Texture2D RoundedRect(int width, int height, float radius, Color color) => Rounded(width, height, radius, color, "rounded rect");

    private static Texture2D Rounded(int width, int height, float radius, Color color, string name)
    {
        var half = new Vector2(width, height) * 0.5f;
        var r = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var texture = Paint(width, height, name, (x, y) =>
        {
            var distance = RoundedRectDistance(new Vector2(x + 0.5f, y + 0.5f) - half, half, r);
            return color.WithAlpha(color.a * Mathf.Clamp01(0.5f - distance));
        });
        texture.repeat = false;
        return texture;
    }

    /// <summary>The signed distance from a point (relative to the centre) to the edge of a rounded rectangle; negative inside.</summary>
    private static float RoundedRectDistance(Vector2 point, Vector2 half, float radius)
    {
        var q = Vector2.Abs(point) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static Texture2D Paint(int width, int height, string name, Func<int, int, Color> pixel)
    {
        var texture = new Texture2D(width, height, name);
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = pixel(x, y).ToColor32();
        }
        texture.SetPixels(pixels);
        return texture;
    }

    private static void RequirePositive(int value, string name)
    {
        if (value < 1)
            throw new ArgumentOutOfRangeException(name, value, "Must be at least 1.");
    }
}
