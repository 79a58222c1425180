using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// Triangles with per-vertex normals, texture coordinates and colours, without the 16-bit vertex limit of
/// <see cref="Mesh"/>: what the mesh builder makes and the combiner reads. A terrain grid or a long
/// extrusion can outgrow one mesh; <see cref="ToMeshes"/> splits it.
/// </summary>
public sealed class MeshData
{
    public MeshData(Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color32[] colors, int[] triangles)
    {
        RequireLength(normals.Length, vertices.Length, nameof(normals));
        RequireLength(uv.Length, vertices.Length, nameof(uv));
        RequireLength(colors.Length, vertices.Length, nameof(colors));
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"{triangles.Length} indices do not make whole triangles.", nameof(triangles));
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(triangles));
        }
        this.vertices = vertices;
        this.normals = normals;
        this.uv = uv;
        this.colors = colors;
        this.triangles = triangles;
    }

    public Vector3[] vertices { get; }

    public Vector3[] normals { get; }

    public Vector2[] uv { get; }

    public Color32[] colors { get; }

    /// <summary>Three indices per triangle, wound clockwise as seen from the front.</summary>
    public int[] triangles { get; }

    public int vertexCount => vertices.Length;

    public int triangleCount => triangles.Length / 3;

    /// <summary>Reads a mesh's arrays without copying them; missing texture coordinates become zero and missing colours white.</summary>
    public static MeshData From(Mesh mesh)
    {
        var count = mesh.vertexCount;
        if (mesh.normals.Length != count)
            throw new ArgumentException($"Mesh '{mesh.name}' has {mesh.normals.Length} normals for {count} vertices; call RecalculateNormals first.", nameof(mesh));
        var uv = mesh.uv.Length == count ? mesh.uv : new Vector2[count];
        var colors = mesh.colors.Length == count ? mesh.colors : Filled(count, Color.white.ToColor32());
        return new MeshData(mesh.vertices, mesh.normals, uv, colors, mesh.triangles);
    }

    /// <summary>One mesh with copies of these arrays and its bounds computed.</summary>
    public Mesh ToMesh(string name = "mesh")
    {
        if (vertexCount > Mesh.MaxVertices)
            throw new InvalidOperationException($"'{name}' has {vertexCount} vertices, more than one mesh holds ({Mesh.MaxVertices}); use ToMeshes.");
        var mesh = new Mesh(name)
        {
            vertices = (Vector3[])vertices.Clone(),
            normals = (Vector3[])normals.Clone(),
            uv = (Vector2[])uv.Clone(),
            colors = (Color32[])colors.Clone(),
            triangles = (int[])triangles.Clone(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>As many meshes as the vertex limit needs, split between triangles.</summary>
    public IReadOnlyList<Mesh> ToMeshes(string name = "mesh") => new MeshCombiner().Add(this).Build(name);

    internal static Color32[] Filled(int count, Color32 color)
    {
        var colors = new Color32[count];
        Array.Fill(colors, color);
        return colors;
    }

    private static void RequireLength(int actual, int expected, string name)
    {
        if (actual != expected)
            throw new ArgumentException($"{actual} {name} for {expected} vertices.", name);
    }
}
