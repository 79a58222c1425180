/*
 * Describes a rectangle by one corner and its size, with the far edges and centre computed from
 * them on each read.
 */
using System.Numerics;

namespace Railwright.Platform.Maths;

/// <summary>An axis-aligned rectangle; in screen space x and y are its bottom-left corner.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2f, y + height / 2f);
    public Vector2 size => new(width, height);

    /// <summary>
    /// All four edges count as inside, so a point on the border shared by two adjoining rectangles
    /// is in both.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X <= xMax && point.Y >= y && point.Y <= yMax;

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
}
