/*
 * Keeps a box as centre and half-size and derives the corners on demand. Encapsulate works on
 * corners, so it goes back through MinMax to the stored form.
 */
using System.Numerics;

namespace Railwright.Platform.Maths;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 extents)
{
    public Vector3 size => extents * 2f;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    /// <summary>
    /// The corners are not sorted: 2 and 6 give centre 4 and extent 2, but 6 and 2 give extent -2,
    /// and Contains then rejects every point.
    /// </summary>
    public static Bounds MinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public bool Contains(Vector3 point) =>
        point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;

    public Bounds Encapsulate(Bounds other) => MinMax(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    /// <summary>The box around this box after a transform (row-vector matrix).</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var c = Vector3.Transform(center, matrix);
        // Absolute values add up the furthest reach of the three local axes, so opposite signs
        // can't cancel. A unit-extent cube turned 45° about Y gets an X extent of 0.707 + 0.707 =
        // 1.414. Translation moves only the centre.
        var e = new Vector3(
            MathF.Abs(matrix.M11) * extents.X + MathF.Abs(matrix.M21) * extents.Y + MathF.Abs(matrix.M31) * extents.Z,
            MathF.Abs(matrix.M12) * extents.X + MathF.Abs(matrix.M22) * extents.Y + MathF.Abs(matrix.M32) * extents.Z,
            MathF.Abs(matrix.M13) * extents.X + MathF.Abs(matrix.M23) * extents.Y + MathF.Abs(matrix.M33) * extents.Z);
        return new Bounds(c, e);
    }
}
