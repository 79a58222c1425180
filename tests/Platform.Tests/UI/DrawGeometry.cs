/*
 * Reduces UI draw data to numbers that tests can compare. Area and Centroid go through Triangles,
 * which splits each run of four vertices into two triangles, and TriangleArea, while the glyph
 * helpers use the vertex ranges of the draw commands. The quad-based helpers rely on four
 * consecutive vertices per quad, in corner order.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.UI;

/// <summary>Measures what a draw list covers: bounds, area and centre of its quads (triangles a-b-c and a-c-d).</summary>
internal static class DrawGeometry
{
    public static Rect Bounds(ReadOnlySpan<UiVertex> vertices)
    {
        // The extremes start inverted so that the first vertex replaces both; an empty span leaves
        // them as they are, so pass at least one vertex.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var v in vertices)
            (min, max) = (Vector2.Min(min, v.position), Vector2.Max(max, v.position));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Overlapping quads each count in full, so this is the sum of their areas, not the area of
    /// their union.
    /// </summary>
    public static float Area(ReadOnlySpan<UiVertex> vertices)
    {
        var area = 0f;
        foreach (var (a, b, c) in Triangles(vertices))
            area += TriangleArea(a, b, c);
        return area;
    }

    /// <summary>The centre of the area the quads cover.</summary>
    public static Vector2 Centroid(ReadOnlySpan<UiVertex> vertices)
    {
        var (sum, weight) = (Vector2.Zero, 0f);
        foreach (var (a, b, c) in Triangles(vertices))
        {
            var area = TriangleArea(a, b, c);
            sum += (a + b + c) / 3f * area;
            weight += area;
        }
        // The total area must not be zero, or the result is NaN.
        return sum / weight;
    }

    /// <summary>The tops of the lines of glyph quads, highest first.</summary>
    public static float[] GlyphRowTops(UiDrawList list)
    {
        // The reversed comparer sorts downwards, and the set merges quads whose tops agree after
        // rounding to two decimals.
        var tops = new SortedSet<float>(Comparer<float>.Create((x, y) => y.CompareTo(x)));
        var vertices = list.Vertices;
        foreach (var command in list.Commands)
        {
            if (command.fontFace < 0)
                continue;
            for (var i = command.firstVertex; i < command.firstVertex + command.vertexCount; i += 4)
                tops.Add(MathF.Round(Bounds(vertices.Slice(i, 4)).yMax, 2));
        }
        return [.. tops];
    }

    public static int GlyphCount(UiDrawList list) => list.Commands.ToArray().Where(c => c.fontFace >= 0).Sum(c => c.vertexCount) / 4;

    private static List<(Vector2, Vector2, Vector2)> Triangles(ReadOnlySpan<UiVertex> vertices)
    {
        var triangles = new List<(Vector2, Vector2, Vector2)>();
        for (var i = 0; i + 3 < vertices.Length; i += 4)
        {
            triangles.Add((vertices[i].position, vertices[i + 1].position, vertices[i + 2].position));
            triangles.Add((vertices[i].position, vertices[i + 2].position, vertices[i + 3].position));
        }
        return triangles;
    }

    /// <summary>
    /// Half the cross product of two edges; the absolute value makes the winding irrelevant.
    /// </summary>
    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
}
