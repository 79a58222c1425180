using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// A smooth curve from one point and direction to another (a cubic Hermite curve whose end
/// tangents are as long as the chord), measured by a table of its arc length.
/// </summary>
public sealed class SplineSegment : TrackSegment
{
    private readonly Curve curve;
    private readonly float[] lengths;

    public SplineSegment(Vector3 start, Vector3 startDirection, Vector3 end, Vector3 endDirection)
        : this(new Curve(start, Scaled(startDirection, start, end), end, Scaled(endDirection, start, end)))
    {
    }

    private SplineSegment(Curve curve)
        : this(curve, Measure(curve))
    {
    }

    private SplineSegment(Curve curve, float[] table)
        : base(table[^1])
    {
        this.curve = curve;
        lengths = table;
    }

    public override float endHeadingDegrees => TrackFrame.HeadingOf(curve.m1);

    public override TrackFrame FrameAt(float distance)
    {
        var u = ParameterAt(Clamp(distance));
        return TrackFrame.Along(curve.Point(u), curve.Derivative(u));
    }

    private float ParameterAt(float distance)
    {
        var i = Array.BinarySearch(lengths, distance);
        if (i >= 0)
            return i / (float)(lengths.Length - 1);
        var upper = Math.Min(~i, lengths.Length - 1);
        var lower = upper - 1;
        var within = (distance - lengths[lower]) / (lengths[upper] - lengths[lower]);
        return (lower + within) / (lengths.Length - 1);
    }

    private static Vector3 Scaled(Vector3 direction, Vector3 start, Vector3 end) =>
        Vector3.Normalize(direction) * Vector3.Distance(start, end);

    // The table is fine enough that a chord between samples is within a hair of the curve.
    private static float[] Measure(Curve curve)
    {
        var samples = Math.Clamp((int)(Vector3.Distance(curve.p0, curve.p1) / 2f), 32, 2048);
        var table = new float[samples + 1];
        var previous = curve.p0;
        for (var i = 1; i <= samples; i++)
        {
            var point = curve.Point(i / (float)samples);
            table[i] = table[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        return table;
    }

    /// <summary>The cubic Hermite curve through p0 and p1 with end tangents m0 and m1.</summary>
    private readonly record struct Curve(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1)
    {
        public Vector3 Point(float u)
        {
            var u2 = u * u;
            var u3 = u2 * u;
            return p0 * (2f * u3 - 3f * u2 + 1f) + m0 * (u3 - 2f * u2 + u) + p1 * (-2f * u3 + 3f * u2) + m1 * (u3 - u2);
        }

        public Vector3 Derivative(float u)
        {
            var u2 = u * u;
            return p0 * (6f * u2 - 6f * u) + m0 * (3f * u2 - 4f * u + 1f) + p1 * (-6f * u2 + 6f * u) + m1 * (3f * u2 - 2f * u);
        }
    }
}
