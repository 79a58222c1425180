using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// Shapes turned about the +Y axis. Around the axis, texture u runs from 1 to 0 as the angle grows, so a
/// texture reads left to right when seen from outside; the seam vertices repeat the first column exactly.
/// </summary>
internal static class Lathe
{
    public static MeshData Cylinder(float radius, float height, int segments, Color? color)
    {
        RequireSegments(segments);
        var buffer = new GeometryBuffer(4 * segments + 4, 4 * segments);
        var top = Vector3.UnitY * height;
        var first = AddColumn(buffer, radius, top, 0, segments);
        for (var i = 1; i <= segments; i++)
        {
            var next = AddColumn(buffer, radius, top, i, segments);
            // Seen from outside, a larger angle lies further left.
            buffer.AddQuad(next, next + 1, first + 1, first);
            first = next;
        }
        AddCap(buffer, radius, top, segments, Vector3.UnitY);
        AddCap(buffer, radius, Vector3.Zero, segments, -Vector3.UnitY);
        return buffer.ToData(color);
    }

    public static MeshData Cone(float radius, float height, int segments, Color? color)
    {
        RequireSegments(segments);
        var buffer = new GeometryBuffer(3 * segments + 2, 2 * segments);
        var apex = Vector3.UnitY * height;
        var rim = buffer.AddVertex(Direction(0, segments) * radius, Slant(0f, radius, height, segments), new Vector2(1f, 0f));
        for (var i = 0; i < segments; i++)
        {
            var middle = buffer.AddVertex(apex, Slant(i + 0.5f, radius, height, segments), new Vector2(1f - (i + 0.5f) / segments, 1f));
            var next = buffer.AddVertex(Direction(i + 1, segments) * radius, Slant(i + 1, radius, height, segments), new Vector2(1f - (i + 1f) / segments, 0f));
            buffer.AddTriangle(middle, rim, next);
            rim = next;
        }
        AddCap(buffer, radius, Vector3.Zero, segments, -Vector3.UnitY);
        return buffer.ToData(color);
    }

    public static MeshData Sphere(float radius, int segments, int rings, Color? color)
    {
        RequireSegments(segments);
        if (rings < 2)
            throw new ArgumentOutOfRangeException(nameof(rings), rings, "A sphere needs at least two rings.");
        var columns = segments + 1;
        var buffer = new GeometryBuffer((rings + 1) * columns, 2 * segments * (rings - 1));
        for (var j = 0; j <= rings; j++)
        {
            var (ringRadius, y) = Latitude(j, rings);
            for (var i = 0; i <= segments; i++)
            {
                var normal = Direction(i, segments) * ringRadius + Vector3.UnitY * y;
                buffer.AddVertex(normal * radius, normal, new Vector2(1f - (float)i / segments, 1f - (float)j / rings));
            }
        }
        for (var j = 0; j < rings; j++)
        {
            for (var i = 0; i < segments; i++)
                AddBand(buffer, j * columns + i, columns, j, rings);
        }
        return buffer.ToData(color);
    }

    /// <summary>One cell between two rings; at a pole two of its corners meet and it is a single triangle.</summary>
    private static void AddBand(GeometryBuffer buffer, int topRight, int columns, int ring, int rings)
    {
        var (bottomLeft, topLeft, bottomRight) = (topRight + columns + 1, topRight + 1, topRight + columns);
        if (ring == 0)
            buffer.AddTriangle(bottomLeft, topRight, bottomRight);
        else if (ring == rings - 1)
            buffer.AddTriangle(bottomLeft, topLeft, topRight);
        else
            buffer.AddQuad(bottomLeft, topLeft, topRight, bottomRight);
    }

    /// <summary>Adds a bottom and a top vertex of the side at one angle; returns the bottom one's index.</summary>
    private static int AddColumn(GeometryBuffer buffer, float radius, Vector3 top, int i, int segments)
    {
        var direction = Direction(i, segments);
        var u = 1f - (float)i / segments;
        var bottom = buffer.AddVertex(direction * radius, direction, new Vector2(u, 0f));
        buffer.AddVertex(direction * radius + top, direction, new Vector2(u, 1f));
        return bottom;
    }

    /// <summary>A flat disc facing up or down, mapped as if the texture lay on it seen from that side with +Z at its top.</summary>
    private static void AddCap(GeometryBuffer buffer, float radius, Vector3 at, int segments, Vector3 normal)
    {
        var hub = buffer.AddVertex(at, normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < segments; i++)
        {
            var direction = Direction(i, segments);
            buffer.AddVertex(at + direction * radius, normal, new Vector2(0.5f + 0.5f * direction.X * normal.Y, 0.5f + 0.5f * direction.Z));
        }
        for (var i = 0; i < segments; i++)
        {
            var (a, b) = (hub + 1 + i, hub + 1 + (i + 1) % segments);
            // Seen from above, a larger angle turns clockwise.
            if (normal.Y > 0f)
                buffer.AddTriangle(hub, a, b);
            else
                buffer.AddTriangle(hub, b, a);
        }
    }

    /// <summary>The unit direction at step <paramref name="i"/> round the axis, from +Z towards +X.</summary>
    private static Vector3 Direction(int i, int segments)
    {
        var (sin, cos) = MathF.SinCos(2f * MathF.PI * (i % segments) / segments);
        return new Vector3(sin, 0f, cos);
    }

    private static Vector3 Slant(float step, float radius, float height, int segments)
    {
        var (sin, cos) = MathF.SinCos(2f * MathF.PI * step / segments);
        return Vector3.Normalize(new Vector3(sin * height, radius, cos * height));
    }

    /// <summary>The ring radius and height on a unit sphere, exact at the poles so their vertices coincide.</summary>
    private static (float radius, float y) Latitude(int j, int rings)
    {
        if (j == 0)
            return (0f, 1f);
        if (j == rings)
            return (0f, -1f);
        var (sin, cos) = MathF.SinCos(MathF.PI * j / rings);
        return (sin, cos);
    }

    private static void RequireSegments(int segments)
    {
        if (segments < 3)
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round shape needs at least three segments.");
    }
}
