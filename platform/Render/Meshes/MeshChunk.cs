using System.Buffers;
using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// One combined mesh being filled, up to the 16-bit vertex limit. Its working arrays are borrowed from the
/// shared pools, since large fresh arrays each cost a full collection; the finished mesh gets exact copies.
/// </summary>
internal sealed class MeshChunk
{
    private const int InitialCorners = 3 * 4096;

    private readonly Vector3[] vertices = ArrayPool<Vector3>.Shared.Rent(Mesh.MaxVertices);
    private readonly Vector3[] normals = ArrayPool<Vector3>.Shared.Rent(Mesh.MaxVertices);
    private readonly Vector2[] uv = ArrayPool<Vector2>.Shared.Rent(Mesh.MaxVertices);
    private readonly Color32[] colors = ArrayPool<Color32>.Shared.Rent(Mesh.MaxVertices);
    private int[] triangles = ArrayPool<int>.Shared.Rent(InitialCorners);
    private int corners;

    public int vertexCount { get; private set; }

    public int room => Mesh.MaxVertices - vertexCount;

    /// <summary>Adds source vertex <paramref name="index"/> as placed and returns its index here.</summary>
    public int AddVertex(MeshData source, int index, in MeshPlacement placement)
    {
        var at = vertexCount++;
        vertices[at] = placement.Position(source.vertices[index]);
        normals[at] = placement.Normal(source.normals[index]);
        uv[at] = source.uv[index];
        colors[at] = placement.Tint(source.colors[index]);
        return at;
    }

    public void AddTriangle(int a, int b, int c, bool mirrored)
    {
        if (corners + 3 > triangles.Length)
            Grow();
        triangles[corners] = a;
        triangles[corners + 1] = mirrored ? c : b;
        triangles[corners + 2] = mirrored ? b : c;
        corners += 3;
    }

    /// <summary>The finished mesh with its bounds computed; the working arrays go back to the pools.</summary>
    public Mesh Finish(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = vertices[..vertexCount],
            normals = normals[..vertexCount],
            uv = uv[..vertexCount],
            colors = colors[..vertexCount],
            triangles = triangles[..corners],
        };
        mesh.RecalculateBounds();
        Release();
        return mesh;
    }

    public void Release()
    {
        ArrayPool<Vector3>.Shared.Return(vertices);
        ArrayPool<Vector3>.Shared.Return(normals);
        ArrayPool<Vector2>.Shared.Return(uv);
        ArrayPool<Color32>.Shared.Return(colors);
        ArrayPool<int>.Shared.Return(triangles);
    }

    private void Grow()
    {
        var larger = ArrayPool<int>.Shared.Rent(triangles.Length * 2);
        triangles.AsSpan(0, corners).CopyTo(larger);
        ArrayPool<int>.Shared.Return(triangles);
        triangles = larger;
    }
}
