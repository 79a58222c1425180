using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>
/// Maps of the plane kept in a 4 × 4 matrix (row vectors): x and y from rows 1, 2 and 4, the
/// perspective divisor from column 4. Nested 3D turns compose as they would in space and flatten onto
/// the screen; a world-space canvas adds its perspective at the root.
/// </summary>
internal static class Planar
{
    public static Vector2 Map(in Matrix4x4 m, Vector2 p)
    {
        var x = p.X * m.M11 + p.Y * m.M21 + m.M41;
        var y = p.X * m.M12 + p.Y * m.M22 + m.M42;
        var w = p.X * m.M14 + p.Y * m.M24 + m.M44;
        return new Vector2(x / w, y / w);
    }

    /// <summary>Undoes the map of the z = 0 plane; false when the plane is seen edge on or scaled to nothing.</summary>
    public static bool TryInvert(in Matrix4x4 m, out Matrix4x4 inverse)
    {
        var flat = new Matrix4x4(
            m.M11, m.M12, 0f, m.M14,
            m.M21, m.M22, 0f, m.M24,
            0f, 0f, 1f, 0f,
            m.M41, m.M42, 0f, m.M44);
        return Matrix4x4.Invert(flat, out inverse);
    }

    /// <summary>Scale, then rotation, then a move in the plane: a transform's local pose about its pivot.</summary>
    public static Matrix4x4 Pose(Vector2 position, Quaternion rotation, Vector3 scale)
    {
        var translation = Matrix4x4.CreateTranslation(position.X, position.Y, 0f);
        // Most UI elements neither turn nor scale; the two products would give the translation exactly.
        if (rotation == Quaternion.Identity && scale == Vector3.One)
            return translation;
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * translation;
    }

    /// <summary>The projective map that takes the corners of <paramref name="rect"/> (bottom-left, bottom-right, top-right, top-left) to the four points given.</summary>
    public static Matrix4x4 RectToQuad(Rect rect, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var toUnit = Matrix4x4.CreateTranslation(-rect.x, -rect.y, 0f) * Matrix4x4.CreateScale(1f / rect.width, 1f / rect.height, 1f);
        return toUnit * UnitSquareToQuad(p0, p1, p2, p3);
    }

    // The closed form for a square mapped onto a quadrilateral; it reduces to an affine map for a parallelogram.
    private static Matrix4x4 UnitSquareToQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var d1 = p1 - p2;
        var d2 = p3 - p2;
        var d3 = p0 - p1 + p2 - p3;
        var denominator = d1.X * d2.Y - d2.X * d1.Y;
        var g = (d3.X * d2.Y - d2.X * d3.Y) / denominator;
        var h = (d1.X * d3.Y - d3.X * d1.Y) / denominator;
        return new Matrix4x4(
            p1.X - p0.X + g * p1.X, p1.Y - p0.Y + g * p1.Y, 0f, g,
            p3.X - p0.X + h * p3.X, p3.Y - p0.Y + h * p3.Y, 0f, h,
            0f, 0f, 1f, 0f,
            p0.X, p0.Y, 0f, 1f);
    }
}
