using System.Numerics;

namespace Railwright.Platform;

/// <summary>One combined mesh being filled, up to the 16-bit vertex limit.</summary>
internal sealed class MeshChunk
{
    private const int InitialCapacity = 4096;

    private readonly List<Vector3> vertices = new(InitialCapacity);
    private readonly List<Vector3> normals = new(InitialCapacity);
    private readonly List<Vector2> uv = new(InitialCapacity);
    private readonly List<Color32> colors = new(InitialCapacity);
    private readonly List<int> triangles = new(InitialCapacity * 2);

    public int vertexCount => vertices.Count;

    public int room => Mesh.MaxVertices - vertices.Count;

    /// <summary>Adds source vertex <paramref name="index"/> as placed and returns its index here.</summary>
    public int AddVertex(MeshData source, int index, in MeshPlacement placement)
    {
        vertices.Add(placement.Position(source.vertices[index]));
        normals.Add(placement.Normal(source.normals[index]));
        uv.Add(source.uv[index]);
        colors.Add(placement.Tint(source.colors[index]));
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c, bool mirrored)
    {
        triangles.Add(a);
        triangles.Add(mirrored ? c : b);
        triangles.Add(mirrored ? b : c);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = [.. vertices],
            normals = [.. normals],
            uv = [.. uv],
            colors = [.. colors],
            triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
