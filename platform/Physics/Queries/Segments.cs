/*
 * Finds the closest pair through two parameters, s on the first segment and t on the second, both
 * held within 0 to 1; segments shrunk to a point are handled apart because the general formulas
 * divide by a and e.
 */
using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>Closest points between two line segments.</summary>
internal static class Segments
{
    private const float Degenerate = 1e-9f;

    public static (Vector3 onFirst, Vector3 onSecond) ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Degenerate && e <= Degenerate)
            return (p1, p2);
        if (a <= Degenerate)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Degenerate)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                (s, t) = BothProper(a, Vector3.Dot(d1, d2), c, e, f);
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }

    private static (float s, float t) BothProper(float a, float b, float c, float e, float f)
    {
        var denominator = a * e - b * b;
        // Near-parallel segments make the denominator vanish, so s starts at 0 and t follows from
        // it.
        var s = denominator > Degenerate ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
        var t = (b * s + f) / e;
        // Holding t at an end outdates s, so s is recomputed as the nearest point to that end.
        if (t < 0f)
            return (Math.Clamp(-c / a, 0f, 1f), 0f);
        if (t > 1f)
            return (Math.Clamp((b - c) / a, 0f, 1f), 1f);
        return (s, t);
    }
}
