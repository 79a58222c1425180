using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// Oriented boxes against each other by the separating-axis test: the two boxes' face normals and
/// the nine cross products of their edges. Boxes that only touch do not overlap.
/// </summary>
internal static class BoxSeparation
{
    // Cross products of nearly parallel edges carry no direction and are skipped.
    private const float ParallelEdges = 1e-6f;

    public static bool Overlap(in WorldShape a, in WorldShape b, out ShapeContact contact)
    {
        contact = default;
        var offset = b.center - a.center;
        var best = new Axis(Vector3.UnitY, float.MaxValue);
        if (!TryFaces(a, b, offset, a.axisX, a.axisY, a.axisZ, ref best) || !TryFaces(a, b, offset, b.axisX, b.axisY, b.axisZ, ref best))
            return false;
        if (!TryEdges(a, b, offset, a.axisX, ref best) || !TryEdges(a, b, offset, a.axisY, ref best) || !TryEdges(a, b, offset, a.axisZ, ref best))
            return false;
        var onA = a.ClosestPointOnBox(b.center);
        var onB = b.ClosestPointOnBox(a.center);
        contact = new ShapeContact((onA + onB) * 0.5f, best.normal, best.depth);
        return true;
    }

    private static bool TryFaces(in WorldShape a, in WorldShape b, Vector3 offset, Vector3 x, Vector3 y, Vector3 z, ref Axis best) =>
        TryAxis(a, b, offset, x, ref best) && TryAxis(a, b, offset, y, ref best) && TryAxis(a, b, offset, z, ref best);

    private static bool TryEdges(in WorldShape a, in WorldShape b, Vector3 offset, Vector3 edge, ref Axis best) =>
        TryCross(a, b, offset, Vector3.Cross(edge, b.axisX), ref best)
        && TryCross(a, b, offset, Vector3.Cross(edge, b.axisY), ref best)
        && TryCross(a, b, offset, Vector3.Cross(edge, b.axisZ), ref best);

    private static bool TryCross(in WorldShape a, in WorldShape b, Vector3 offset, Vector3 axis, ref Axis best)
    {
        var lengthSquared = axis.LengthSquared();
        return lengthSquared < ParallelEdges || TryAxis(a, b, offset, axis / MathF.Sqrt(lengthSquared), ref best);
    }

    private static bool TryAxis(in WorldShape a, in WorldShape b, Vector3 offset, Vector3 axis, ref Axis best)
    {
        var distance = Vector3.Dot(offset, axis);
        var depth = Reach(a, axis) + Reach(b, axis) - MathF.Abs(distance);
        if (depth <= 0f)
            return false;
        if (depth < best.depth)
            best = new Axis(distance > 0f ? -axis : axis, depth);
        return true;
    }

    /// <summary>Half the length of a box's shadow on an axis.</summary>
    public static float Reach(in WorldShape box, Vector3 axis) =>
        box.halfExtents.X * MathF.Abs(Vector3.Dot(box.axisX, axis))
        + box.halfExtents.Y * MathF.Abs(Vector3.Dot(box.axisY, axis))
        + box.halfExtents.Z * MathF.Abs(Vector3.Dot(box.axisZ, axis));

    private readonly record struct Axis(Vector3 normal, float depth);
}
