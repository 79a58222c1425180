using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// Paints a white pictogram for a HUD button from a few anti-aliased shapes. Coordinates run from 0 to 1
/// across the icon, y downwards; every shape adds to the coverage, <see cref="Cut"/> shapes remove from it.
/// </summary>
internal sealed class IconCanvas(int size)
{
    // The icon keeps to the middle of the square, clear of a round plate's edge.
    private const float Inset = 0.17f;
    private const float Span = 1f - 2f * Inset;

    private readonly float[] coverage = new float[size * size];
    private bool cutting;

    public IconCanvas Disc(float x, float y, float radius) => Shape(p => Vector2.Distance(p, new Vector2(x, y)) - radius);

    public IconCanvas Ring(float x, float y, float radius, float width) =>
        Shape(p => MathF.Abs(Vector2.Distance(p, new Vector2(x, y)) - radius) - width / 2f);

    /// <summary>A box centred at (x, y) with half extents (hx, hy) and rounded corners.</summary>
    public IconCanvas Box(float x, float y, float hx, float hy, float corner = 0f) => Shape(p =>
    {
        var q = Vector2.Abs(p - new Vector2(x, y)) - new Vector2(hx - corner, hy - corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    });

    public IconCanvas Line(float x0, float y0, float x1, float y1, float width) => Shape(p =>
    {
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - width / 2f;
    });

    public IconCanvas Triangle(float x0, float y0, float x1, float y1, float x2, float y2) => Shape(p =>
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        var c = new Vector2(x2, y2);
        var inside = Side(p, a, b) >= 0f == Side(p, b, c) >= 0f && Side(p, b, c) >= 0f == Side(p, c, a) >= 0f;
        var edge = MathF.Min(EdgeDistance(p, a, b), MathF.Min(EdgeDistance(p, b, c), EdgeDistance(p, c, a)));
        return inside ? -edge : edge;
    });

    /// <summary>The shapes drawn inside <paramref name="draw"/> clear the coverage instead of adding to it.</summary>
    public IconCanvas Cut(Action<IconCanvas> draw)
    {
        cutting = true;
        draw(this);
        cutting = false;
        return this;
    }

    /// <summary>The icon in <paramref name="ink"/>, over a round <paramref name="plate"/> filling the square when one is given.</summary>
    public Sprite ToSprite(string name, Color ink, Color? plate = null)
    {
        var texture = new Texture2D(size, size, name) { repeat = false };
        var pixels = new Color32[coverage.Length];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = Pixel(ink, plate, coverage[i], PlateCover(i)).ToColor32();
        texture.SetPixels(pixels);
        return Sprite.Create(texture);
    }

    private IconCanvas Shape(Func<Vector2, float> distance)
    {
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var point = (new Vector2((x + 0.5f) / size, (y + 0.5f) / size) - new Vector2(Inset)) / Span;
                var d = distance(point) * size * Span;
                var cover = Math.Clamp(0.5f - d, 0f, 1f);
                ref var pixel = ref coverage[y * size + x];
                pixel = cutting ? MathF.Min(pixel, 1f - cover) : MathF.Max(pixel, cover);
            }
        }
        return this;
    }

    private float PlateCover(int index)
    {
        var centre = size / 2f;
        var distance = MathF.Sqrt(MathF.Pow(index % size + 0.5f - centre, 2f) + MathF.Pow(index / size + 0.5f - centre, 2f));
        return Math.Clamp(centre - distance + 0.5f, 0f, 1f);
    }

    private static Color Pixel(Color ink, Color? plate, float icon, float disc)
    {
        if (plate is not { } back)
            return ink.WithAlpha(ink.a * icon);
        // The ink's colour where the icon covers the plate; keep the plate's colour in the clear rim so filtering does not darken it.
        var colour = Color.Lerp(back, ink, icon);
        return colour.WithAlpha(MathF.Max(back.a * disc, ink.a * icon));
    }

    private static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static float EdgeDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
