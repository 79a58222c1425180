using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// The insides of a level's tunnels as centre lines (points along the rail tops) and their half width
/// and height: asks whether a point is inside one, without allocating, for the lights that change there.
/// </summary>
public sealed class TunnelBores(Vector3[][] lines, float halfWidth, float height)
{
    public static readonly TunnelBores None = new([], 0f, 0f);

    public int count => lines.Length;

    public bool Contains(Vector3 point)
    {
        foreach (var line in lines)
        {
            for (var i = 1; i < line.Length; i++)
            {
                if (WithinSegment(line[i - 1], line[i], point))
                    return true;
            }
        }
        return false;
    }

    private bool WithinSegment(Vector3 a, Vector3 b, Vector3 point)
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
