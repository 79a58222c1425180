using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// One collider's geometry in world space: an oriented box (centre, unit axes, half extents), or a
/// segment along <see cref="axisY"/> of half length <see cref="halfSegment"/> swept by a radius
/// (a sphere has a segment of length 0), with the axis-aligned box around it.
/// </summary>
internal struct WorldShape
{
    public ShapeKind kind;
    public Vector3 center;
    public Vector3 axisX, axisY, axisZ;
    public Vector3 halfExtents;
    public float radius;
    public float halfSegment;
    public Vector3 min, max;

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents) =>
        new WorldShape { kind = ShapeKind.Box, center = center, axisX = axisX, axisY = axisY, axisZ = axisZ, halfExtents = halfExtents }
            .Reaching(Abs(axisX) * halfExtents.X + Abs(axisY) * halfExtents.Y + Abs(axisZ) * halfExtents.Z);

    public static WorldShape Round(Vector3 center, Vector3 axis, float halfSegment, float radius) =>
        new WorldShape { kind = ShapeKind.Round, center = center, axisY = axis, halfSegment = halfSegment, radius = radius }
            .Reaching(Abs(axis) * halfSegment + new Vector3(radius));

    public readonly Vector3 SegmentStart => center - axisY * halfSegment;

    public readonly Vector3 SegmentEnd => center + axisY * halfSegment;

    /// <summary>How thin the shape is at its thinnest: a move shorter than this cannot jump over it.</summary>
    public readonly float Thickness => kind == ShapeKind.Box
        ? 2f * MathF.Min(halfExtents.X, MathF.Min(halfExtents.Y, halfExtents.Z))
        : 2f * radius;

    /// <summary>The same shape moved so that its centre is at <paramref name="newCenter"/>.</summary>
    public readonly WorldShape MovedTo(Vector3 newCenter)
    {
        var offset = newCenter - center;
        var moved = this;
        moved.center = newCenter;
        moved.min += offset;
        moved.max += offset;
        return moved;
    }

    public readonly Vector3 ClosestPointOnBox(Vector3 point)
    {
        var d = point - center;
        return center
            + axisX * Math.Clamp(Vector3.Dot(d, axisX), -halfExtents.X, halfExtents.X)
            + axisY * Math.Clamp(Vector3.Dot(d, axisY), -halfExtents.Y, halfExtents.Y)
            + axisZ * Math.Clamp(Vector3.Dot(d, axisZ), -halfExtents.Z, halfExtents.Z);
    }

    public readonly Vector3 ClosestPointOnSegment(Vector3 point)
    {
        var along = Math.Clamp(Vector3.Dot(point - center, axisY), -halfSegment, halfSegment);
        return center + axisY * along;
    }

    /// <summary>The nearest point of the shape's surface or inside to <paramref name="point"/>.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point)
    {
        if (kind == ShapeKind.Box)
            return ClosestPointOnBox(point);
        var core = ClosestPointOnSegment(point);
        var offset = point - core;
        var distance = offset.Length();
        return distance <= radius ? point : core + offset * (radius / distance);
    }

    public readonly bool Contains(Vector3 point)
    {
        if (kind == ShapeKind.Round)
            return Vector3.DistanceSquared(ClosestPointOnSegment(point), point) < radius * radius;
        var d = point - center;
        return MathF.Abs(Vector3.Dot(d, axisX)) < halfExtents.X
            && MathF.Abs(Vector3.Dot(d, axisY)) < halfExtents.Y
            && MathF.Abs(Vector3.Dot(d, axisZ)) < halfExtents.Z;
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>The shape with its axis-aligned box set to reach this far from the centre on each axis.</summary>
    private readonly WorldShape Reaching(Vector3 reach)
    {
        var bounded = this;
        bounded.min = center - reach;
        bounded.max = center + reach;
        return bounded;
    }
}
