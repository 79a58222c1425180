using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>Fills the arrays of a shape whose vertex and triangle counts are known in advance; every vertex gets the shape's one colour.</summary>
internal sealed class GeometryBuffer(int vertexCount, int triangleCount)
{
    private readonly Vector3[] positions = new Vector3[vertexCount];
    private readonly Vector3[] normals = new Vector3[vertexCount];
    private readonly Vector2[] uvs = new Vector2[vertexCount];
    private readonly int[] indices = new int[triangleCount * 3];
    private int vertices;
    private int corners;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions[vertices] = position;
        normals[vertices] = normal;
        uvs[vertices] = uv;
        return vertices++;
    }

    /// <summary>Adds a triangle whose corners run clockwise as seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices[corners++] = a;
        indices[corners++] = b;
        indices[corners++] = c;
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

    public MeshData ToData(Color? color)
    {
        if (vertices != positions.Length || corners != indices.Length)
            throw new InvalidOperationException($"The shape filled {vertices} of {positions.Length} vertices and {corners} of {indices.Length} corners.");
        return new MeshData(positions, normals, uvs, MeshData.Filled(vertices, (color ?? Color.white).ToColor32()), indices);
    }
}
