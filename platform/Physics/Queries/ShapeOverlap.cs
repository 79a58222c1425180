using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// Whether two world shapes overlap, and where: boxes by separating axes, spheres and capsules by the
/// closest points of their segments. Shapes that only touch do not overlap.
/// </summary>
internal static class ShapeOverlap
{
    // Alternating projections between a segment and a box settle within a few rounds.
    private const int ProjectionRounds = 4;

    public static bool Test(in WorldShape a, in WorldShape b, out ShapeContact contact)
    {
        if (a.kind == ShapeKind.Box && b.kind == ShapeKind.Box)
            return BoxSeparation.Overlap(a, b, out contact);
        if (a.kind == ShapeKind.Round && b.kind == ShapeKind.Round)
            return RoundRound(a, b, out contact);
        if (a.kind == ShapeKind.Round)
            return RoundBox(a, b, out contact);
        var overlap = RoundBox(b, a, out var flipped);
        contact = flipped with { normal = -flipped.normal };
        return overlap;
    }

    private static bool RoundRound(in WorldShape a, in WorldShape b, out ShapeContact contact)
    {
        var (onA, onB) = Segments.ClosestPoints(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd);
        var between = onA - onB;
        var distance = between.Length();
        var depth = a.radius + b.radius - distance;
        if (depth <= 0f)
        {
            contact = default;
            return false;
        }
        var normal = distance > 1e-6f ? between / distance : Vector3.UnitY;
        var surfaceA = onA - normal * a.radius;
        var surfaceB = onB + normal * b.radius;
        contact = new ShapeContact((surfaceA + surfaceB) * 0.5f, normal, depth);
        return true;
    }

    /// <summary>A sphere or capsule against a box; the normal points from the box towards the round shape.</summary>
    private static bool RoundBox(in WorldShape round, in WorldShape box, out ShapeContact contact)
    {
        var onSegment = round.ClosestPointOnSegment(box.center);
        var onBox = box.ClosestPointOnBox(onSegment);
        for (var i = 0; i < ProjectionRounds; i++)
        {
            onSegment = round.ClosestPointOnSegment(onBox);
            onBox = box.ClosestPointOnBox(onSegment);
        }
        var between = onSegment - onBox;
        var distance = between.Length();
        if (distance > 1e-6f)
        {
            var depth = round.radius - distance;
            var normal = between / distance;
            contact = new ShapeContact((onBox + onSegment - normal * round.radius) * 0.5f, normal, depth);
            return depth > 0f;
        }
        var (faceNormal, faceDepth) = NearestFace(box, onSegment);
        contact = new ShapeContact(onSegment, faceNormal, faceDepth + round.radius);
        return true;
    }

    /// <summary>For a point inside a box, the face it is nearest to: its outward normal and how deep the point lies.</summary>
    private static (Vector3 normal, float depth) NearestFace(in WorldShape box, Vector3 point)
    {
        var d = point - box.center;
        var best = (normal: box.axisX, depth: float.MaxValue);
        Consider(ref best, box.axisX, Vector3.Dot(d, box.axisX), box.halfExtents.X);
        Consider(ref best, box.axisY, Vector3.Dot(d, box.axisY), box.halfExtents.Y);
        Consider(ref best, box.axisZ, Vector3.Dot(d, box.axisZ), box.halfExtents.Z);
        return best;
    }

    private static void Consider(ref (Vector3 normal, float depth) best, Vector3 axis, float along, float half)
    {
        var depth = half - MathF.Abs(along);
        if (depth < best.depth)
            best = (along >= 0f ? axis : -axis, depth);
    }
}
