/*
 * Intersects a ray with one shape, giving the distance to the entry point and the outward normal
 * there. Box narrows a shared enter and leave interval axis by axis, while Round keeps the
 * smallest distance its sphere and cylinder tests find. RayQuery calls MayHitBounds first, as the
 * cheaper check. After a miss the out values can hold leftovers, so read the returned bool before
 * them.
 */
using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// A ray against one world shape: boxes by slabs, spheres and capsules by their spheres and the
/// cylinder between them. A ray that starts inside a shape does not hit it.
/// </summary>
internal static class RayShapes
{
    private const float Parallel = 1e-8f;

    /// <param name="direction">A unit direction.</param>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        if (shape.Contains(origin))
        {
            distance = 0f;
            normal = default;
            return false;
        }
        return shape.kind == ShapeKind.Box
            ? Box(shape, origin, direction, out distance, out normal)
            : Round(shape, origin, direction, out distance, out normal);
    }

    /// <summary>True when the ray may reach the box around the shape within <paramref name="maxDistance"/>.</summary>
    public static bool MayHitBounds(in WorldShape shape, Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        // A zero direction component arrives as an infinite inverse: an origin strictly between
        // the two planes leaves that axis unbounded, and one outside them leads to rejection.
        var t1 = (shape.min - origin) * inverseDirection;
        var t2 = (shape.max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(near.X, near.Y), near.Z);
        var leave = MathF.Min(MathF.Min(far.X, far.Y), far.Z);
        return !(leave < 0f || enter > leave || enter > maxDistance);
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        normal = default;
        var from = origin - box.center;
        // The non-short-circuit & runs the slabs and then Hit from left to right, so Hit sees the
        // final interval and distance is assigned even on a miss.
        return Slab(box.axisX, box.halfExtents.X, from, direction, ref enter, ref leave, ref normal)
            & Slab(box.axisY, box.halfExtents.Y, from, direction, ref enter, ref leave, ref normal)
            & Slab(box.axisZ, box.halfExtents.Z, from, direction, ref enter, ref leave, ref normal)
            & Hit(enter, leave, out distance);
    }

    /// <summary>
    /// Clips the interval to the stretch between two opposite faces. With half 1, start -5 and
    /// speed 1, the ray enters at 4 and leaves at 6. The latest entry sets the normal, which faces
    /// against the ray.
    /// </summary>
    private static bool Slab(Vector3 axis, float half, Vector3 from, Vector3 direction, ref float enter, ref float leave, ref Vector3 normal)
    {
        var start = Vector3.Dot(from, axis);
        var speed = Vector3.Dot(direction, axis);
        // A ray parallel to the faces never crosses them, so it only has to start between them;
        // this also avoids dividing by a near-zero speed.
        if (MathF.Abs(speed) < Parallel)
            return MathF.Abs(start) <= half;
        var t1 = (-half - start) / speed;
        var t2 = (half - start) / speed;
        if (t1 > t2)
            (t1, t2) = (t2, t1);
        if (t1 > enter)
        {
            enter = t1;
            normal = speed > 0f ? -axis : axis;
        }
        leave = MathF.Min(leave, t2);
        return true;
    }

    private static bool Hit(float enter, float leave, out float distance)
    {
        distance = enter;
        return enter <= leave && enter >= 0f;
    }

    private static bool Round(in WorldShape round, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // Infinity means no hit yet. For a sphere both segment ends coincide, and the second call
        // changes nothing.
        distance = float.PositiveInfinity;
        normal = default;
        Sphere(round.SegmentStart, round.radius, origin, direction, ref distance, ref normal);
        Sphere(round.SegmentEnd, round.radius, origin, direction, ref distance, ref normal);
        if (round.halfSegment > 0f)
            Cylinder(round, origin, direction, ref distance, ref normal);
        return !float.IsPositiveInfinity(distance);
    }

    private static void Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float best, ref Vector3 normal)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        // Needs a unit direction, which drops the quadratic's leading factor. A centre 5 straight
        // ahead with radius 1 gives b = -5, c = 24, discriminant 1 and t = 4.
        var discriminant = b * b - c;
        if (discriminant < 0f)
            return;
        var t = -b - MathF.Sqrt(discriminant);
        if (t < 0f || t >= best)
            return;
        best = t;
        normal = Vector3.Normalize(origin + direction * t - center);
    }

    private static void Cylinder(in WorldShape round, Vector3 origin, Vector3 direction, ref float best, ref Vector3 normal)
    {
        var axis = round.axisY;
        var m = origin - round.SegmentStart;
        // Removing the axis component reduces the problem to a ray against a circle; across need
        // not have unit length, so a stays in the formula.
        var across = direction - axis * Vector3.Dot(direction, axis);
        var offset = m - axis * Vector3.Dot(m, axis);
        var a = across.LengthSquared();
        if (a < Parallel)
            return;
        var b = Vector3.Dot(offset, across);
        var c = offset.LengthSquared() - round.radius * round.radius;
        var discriminant = b * b - a * c;
        if (discriminant < 0f)
            return;
        var t = (-b - MathF.Sqrt(discriminant)) / a;
        // Measured from SegmentStart, so the cylinder's side spans 0 to twice halfSegment; beyond
        // that only the end spheres count.
        var along = Vector3.Dot(m + direction * t, axis);
        if (t < 0f || t >= best || along < 0f || along > 2f * round.halfSegment)
            return;
        best = t;
        normal = Vector3.Normalize(offset + across * t);
    }
}
