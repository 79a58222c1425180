using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>The mitred right axis and the distance travelled at each point of a polyline.</summary>
internal sealed class PathFrames
{
    private readonly Vector3[] points;
    private readonly Vector3[] rights;
    private readonly float[] distances;
    private readonly Vector3 up;

    public PathFrames(Vector3[] path, Vector3 up)
    {
        if (path.Length < 2)
            throw new ArgumentException($"A path needs at least two points; got {path.Length}.", nameof(path));
        this.up = Vectors.SafeNormalize(up);
        if (this.up == Vector3.Zero)
            throw new ArgumentException("The up axis has no direction.", nameof(up));
        points = path;
        distances = new float[path.Length];
        var segmentRights = SegmentRights(path);
        rights = new Vector3[path.Length];
        rights[0] = segmentRights[0];
        rights[^1] = segmentRights[^1];
        for (var k = 1; k < path.Length - 1; k++)
        {
            // The bisector of the two right axes, scaled by 1 / cos(half the turn) so it reaches both segments' sides.
            var (incoming, outgoing) = (segmentRights[k - 1], segmentRights[k]);
            var alignment = 1f + Vector3.Dot(incoming, outgoing);
            if (alignment < 1e-3f)
                throw new ArgumentException($"The path turns back on itself at point {k}.", nameof(path));
            rights[k] = (incoming + outgoing) / alignment;
        }
    }

    public int count => points.Length;

    public float Distance(int k) => distances[k];

    /// <summary>A profile point (x to the right, y up) at path point <paramref name="k"/>.</summary>
    public Vector3 Place(int k, Vector2 offset) => points[k] + rights[k] * offset.X + up * offset.Y;

    /// <summary>Each segment's right axis; records the distance travelled on the way.</summary>
    private Vector3[] SegmentRights(Vector3[] path)
    {
        var result = new Vector3[path.Length - 1];
        for (var s = 0; s < result.Length; s++)
        {
            var along = path[s + 1] - path[s];
            distances[s + 1] = distances[s] + along.Length();
            result[s] = Vectors.SafeNormalize(Vector3.Cross(up, along));
            if (result[s] == Vector3.Zero)
                throw new ArgumentException($"Path segment {s} has no length or runs along the up axis.", nameof(path));
        }
        return result;
    }
}
