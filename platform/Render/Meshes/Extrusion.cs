using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// A cross-section swept along a polyline. Each profile edge is its own strip of quads, so the section
/// keeps hard edges, while normals are smoothed along the path. Sections stand along the up axis; at a
/// joint the right axis turns to the bisector and stretches so both neighbouring segments keep their width.
/// </summary>
internal static class Extrusion
{
    public static MeshData Build(Vector2[] profile, Vector3[] path, Vector3 up, bool closedProfile, Color? color)
    {
        if (profile.Length < (closedProfile ? 3 : 2))
            throw new ArgumentException($"A {(closedProfile ? "closed" : "open")} profile needs at least {(closedProfile ? 3 : 2)} points; got {profile.Length}.", nameof(profile));
        var frames = new PathFrames(path, up);
        var edges = closedProfile ? profile.Length : profile.Length - 1;
        var buffer = new GeometryBuffer(edges * 2 * path.Length, edges * 2 * (path.Length - 1));
        var across = 0f;
        for (var e = 0; e < edges; e++)
        {
            var (from, to) = (profile[e], profile[(e + 1) % profile.Length]);
            var width = Vector2.Distance(from, to);
            AddStrip(buffer, frames, from, to, new Vector2(across, across + width));
            across += width;
        }
        return buffer.ToData(color);
    }

    /// <summary>The quads of one profile edge along the whole path; <paramref name="u"/> holds its two texture u values.</summary>
    private static void AddStrip(GeometryBuffer buffer, PathFrames frames, Vector2 from, Vector2 to, Vector2 u)
    {
        var count = frames.count;
        var starts = new Vector3[count];
        var ends = new Vector3[count];
        for (var k = 0; k < count; k++)
        {
            starts[k] = frames.Place(k, from);
            ends[k] = frames.Place(k, to);
        }
        var faces = new Vector3[count - 1];
        for (var s = 0; s < faces.Length; s++)
            faces[s] = Vectors.SafeNormalize(Vector3.Cross(ends[s + 1] - starts[s], ends[s] - starts[s + 1]));
        var first = -1;
        for (var k = 0; k < count; k++)
        {
            var normal = Vectors.SafeNormalize(faces[Math.Max(k - 1, 0)] + faces[Math.Min(k, faces.Length - 1)]);
            var start = buffer.AddVertex(starts[k], normal, new Vector2(u.X, frames.Distance(k)));
            buffer.AddVertex(ends[k], normal, new Vector2(u.Y, frames.Distance(k)));
            if (first >= 0)
            {
                // A profile wound clockwise, seen looking along the path, faces outward.
                buffer.AddQuad(first, start, start + 1, first + 1);
            }
            first = start;
        }
    }
}
