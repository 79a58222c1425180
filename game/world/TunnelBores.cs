using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// The insides of a level's tunnels as centre lines (points along the rail tops), with how far either side
/// and how high over the rails each reaches: the whole hill over the bore, so that a camera riding high
/// behind the train counts as inside too. Asks whether a point is inside one, without allocating.
/// </summary>
public sealed class TunnelBores(Vector3[][] lines, float halfWidth, float[] heights)
{
    public static readonly TunnelBores None = new([], 0f, []);

    public int count => lines.Length;

    public bool Contains(Vector3 point)
    {
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            for (var i = 1; i < line.Length; i++)
            {
                if (WithinSegment(line[i - 1], line[i], point, heights[l]))
                    return true;
            }
        }
        return false;
    }

    private bool WithinSegment(Vector3 a, Vector3 b, Vector3 point, float height)
    {
        var along = b - a;
        var flat = new Vector2(along.X, along.Z);
        var lengthSquared = flat.LengthSquared();
        if (lengthSquared < 1e-6f)
            return false;
        var t = Vector2.Dot(new Vector2(point.X - a.X, point.Z - a.Z), flat) / lengthSquared;
        if (t < 0f || t > 1f)
            return false;
        var centre = a + along * t;
        var up = point.Y - centre.Y;
        return Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(point.X, point.Z)) <= halfWidth && up > -2f && up < height;
    }
}
