using System.Buffers;
using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Tweening;

/// <summary>
/// A Catmull-Rom spline through every control point, with a table of arc length so it can be travelled
/// at constant speed by distance. The ends are extended by mirroring their neighbours. Buffers only grow,
/// so a reused path allocates nothing; a path held only while a tween runs gives them back to the shared
/// array pool, so the next path of that size, on whichever tween, borrows them again.
/// </summary>
internal sealed class CatmullRomPath
{
    private const int SamplesPerSegment = 64;

    private const int FirstPoints = 8;

    private Vector3[] points = [];
    private float[] lengths = [];
    private int count;

    public int Count => count;

    public float Length { get; private set; }

    private int Segments => Math.Max(0, count - 1);

    public void Clear()
    {
        count = 0;
        Length = 0f;
    }

    public void Add(Vector3 point)
    {
        if (count == points.Length)
            Grow(ref points, Math.Max(FirstPoints, count * 2), count);
        points[count++] = point;
    }

    /// <summary>Gives the buffers back to the shared pool; the path is empty and can be built again.</summary>
    public void ReturnBuffers()
    {
        Clear();
        Give(ref points);
        Give(ref lengths);
    }

    /// <summary>Measures the curve; call after adding the points.</summary>
    public void Build()
    {
        var samples = Segments * SamplesPerSegment;
        if (lengths.Length < samples + 1)
            Grow(ref lengths, Math.Max(samples + 1, lengths.Length * 2), 0);
        lengths[0] = 0f;
        var previous = count > 0 ? points[0] : Vector3.Zero;
        for (var k = 1; k <= samples; k++)
        {
            Split((float)k / SamplesPerSegment, out var segment, out var t);
            var point = Evaluate(segment, t);
            lengths[k] = lengths[k - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        Length = lengths[samples];
    }

    /// <summary>The point <paramref name="distance"/> along the curve; the last control point exactly at or past the end.</summary>
    public Vector3 PointAt(float distance, out int segment, out float t)
    {
        Locate(distance, out segment, out t);
        if (count == 0)
            return Vector3.Zero;
        return distance >= Length ? points[count - 1] : Evaluate(segment, t);
    }

    public Vector3 PointAt(float distance) => PointAt(distance, out _, out _);

    /// <summary>The direction of the curve at <paramref name="distance"/>, not normalised; zero for fewer than two points.</summary>
    public Vector3 TangentAt(float distance)
    {
        if (count < 2)
            return Vector3.Zero;
        Locate(distance, out var segment, out var t);
        Coefficients(segment, out _, out var b, out var c, out var d);
        return b + t * (2f * c + 3f * t * d);
    }

    /// <summary>The segment (from control point <paramref name="segment"/> to the next) and the spline parameter within it at a distance.</summary>
    public void Locate(float distance, out int segment, out float t)
    {
        var samples = Segments * SamplesPerSegment;
        if (samples == 0)
        {
            segment = 0;
            t = 0f;
            return;
        }
        distance = Mathf.Clamp(distance, 0f, Length);
        var (low, high) = (0, samples);
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (lengths[middle] <= distance)
                low = middle;
            else
                high = middle;
        }
        var span = lengths[high] - lengths[low];
        var fraction = span > 0f ? Mathf.Clamp01((distance - lengths[low]) / span) : 0f;
        Split((low + fraction) / SamplesPerSegment, out segment, out t);
    }

    // A parameter over the whole curve as a segment and a parameter within it; the end stays in the last segment.
    private void Split(float u, out int segment, out float t)
    {
        segment = Math.Min((int)u, Segments - 1);
        t = u - segment;
    }

    private Vector3 Evaluate(int segment, float t)
    {
        Coefficients(segment, out var a, out var b, out var c, out var d);
        return a + t * (b + t * (c + t * d));
    }

    // The segment as a + b t + c t² + d t³; a is the control point itself, so the curve meets it exactly.
    private void Coefficients(int segment, out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d)
    {
        var p0 = Control(segment - 1);
        var p1 = points[segment];
        var p2 = points[segment + 1];
        var p3 = Control(segment + 2);
        a = p1;
        b = 0.5f * (p2 - p0);
        c = 0.5f * (2f * p0 - 5f * p1 + 4f * p2 - p3);
        d = 0.5f * (3f * p1 - p0 - 3f * p2 + p3);
    }

    private Vector3 Control(int index)
    {
        if (index < 0)
            return 2f * points[0] - points[1];
        if (index >= count)
            return 2f * points[count - 1] - points[count - 2];
        return points[index];
    }

    private static void Grow<T>(ref T[] buffer, int size, int keep)
    {
        var bigger = ArrayPool<T>.Shared.Rent(size);
        Array.Copy(buffer, bigger, keep);
        Give(ref buffer);
        buffer = bigger;
    }

    private static void Give<T>(ref T[] buffer)
    {
        if (buffer.Length > 0)
            ArrayPool<T>.Shared.Return(buffer);
        buffer = [];
    }
}
