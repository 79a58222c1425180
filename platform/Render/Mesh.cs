using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// Triangles in local space with per-vertex normals, texture coordinates and colours. Indices are drawn
/// as 16-bit, so one mesh holds at most 65,535 vertices; the mesh builder splits larger ones. The host
/// uploads a mesh on first draw and again after <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65_535;

    private Vector3[] vertexArray = [];

    public Mesh(string name = "mesh") => this.name = name;

    public string name { get; set; }

    public Vector3[] vertices
    {
        get => vertexArray;
        set
        {
            if (value.Length > MaxVertices)
                throw new ArgumentException($"Mesh '{name}' has {value.Length} vertices; at most {MaxVertices} fit 16-bit indices.", nameof(value));
            vertexArray = value;
        }
    }

    public Vector3[] normals { get; set; } = [];

    public Vector2[] uv { get; set; } = [];

    public Color32[] colors { get; set; } = [];

    /// <summary>Three indices per triangle, wound clockwise as seen from the front in the left-handed world.</summary>
    public int[] triangles { get; set; } = [];

    public Bounds bounds { get; private set; }

    public int vertexCount => vertexArray.Length;

    internal int version { get; private set; }

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertexArray)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = Bounds.MinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' faces.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertexArray.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var face = FaceNormal(vertexArray[a], vertexArray[b], vertexArray[c]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (var i = 0; i < result.Length; i++)
            result[i] = Vectors.SafeNormalize(result[i]);
        normals = result;
    }

    /// <summary>The unnormalised face normal of a clockwise triangle in the left-handed world.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>Tells the host to upload the mesh again after its arrays changed.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        version++;
    }
}
