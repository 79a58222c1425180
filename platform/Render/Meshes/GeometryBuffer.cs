using System.Numerics;

namespace Railwright.Platform;

/// <summary>Collects vertices and triangles while a shape is built; every vertex gets the shape's one colour.</summary>
internal sealed class GeometryBuffer(int vertexCapacity, int triangleCapacity)
{
    private readonly List<Vector3> positions = new(vertexCapacity);
    private readonly List<Vector3> normals = new(vertexCapacity);
    private readonly List<Vector2> uvs = new(vertexCapacity);
    private readonly List<int> indices = new(triangleCapacity * 3);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle whose corners run clockwise as seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds a quad whose corners run clockwise as seen from its front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// A flat rectangle facing <paramref name="normal"/>, with <paramref name="up"/> as its upward edge when
    /// seen from the front; texture coordinates run from (0, 0) at its bottom-left to (1, 1).
    /// </summary>
    public void AddFace(Vector3 center, Vector3 normal, Vector3 up, Vector2 halfSize)
    {
        // cross(up, right) = normal makes bottom-left, top-left, top-right, bottom-right clockwise from the front.
        var right = Vector3.Cross(normal, up) * halfSize.X;
        var upward = up * halfSize.Y;
        var bottomLeft = AddVertex(center - right - upward, normal, new Vector2(0f, 0f));
        var topLeft = AddVertex(center - right + upward, normal, new Vector2(0f, 1f));
        var topRight = AddVertex(center + right + upward, normal, new Vector2(1f, 1f));
        var bottomRight = AddVertex(center + right - upward, normal, new Vector2(1f, 0f));
        AddQuad(bottomLeft, topLeft, topRight, bottomRight);
    }

    public MeshData ToData(Color? color) =>
        new([.. positions], [.. normals], [.. uvs], MeshData.Filled(positions.Count, (color ?? Color.white).ToColor32()), [.. indices]);
}
