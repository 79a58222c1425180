using System.Numerics;

namespace Railwright.Platform.Tests.Render;

/// <summary>Geometric checks shared by the mesh tests.</summary>
internal static class MeshAssert
{
    public static IEnumerable<(Vector3 a, Vector3 b, Vector3 c, int first)> Triangles(MeshData data)
    {
        var t = data.triangles;
        for (var i = 0; i < t.Length; i += 3)
            yield return (data.vertices[t[i]], data.vertices[t[i + 1]], data.vertices[t[i + 2]], i);
    }

    /// <summary>Every triangle of a convex solid turns its front away from a point inside it.</summary>
    public static void FacesOutward(MeshData data, Vector3 inside)
    {
        foreach (var (a, b, c, first) in Triangles(data))
        {
            var outward = Vector3.Dot(Mesh.FaceNormal(a, b, c), (a + b + c) / 3f - inside);
            Assert.True(outward > 0f, $"Triangle at index {first} faces inward ({outward}).");
        }
    }

    /// <summary>Each corner's stored normal is unit length and on the front side of its triangle.</summary>
    public static void NormalsFollowWinding(MeshData data)
    {
        var t = data.triangles;
        foreach (var (a, b, c, first) in Triangles(data))
        {
            var face = Vector3.Normalize(Mesh.FaceNormal(a, b, c));
            for (var corner = first; corner < first + 3; corner++)
            {
                var normal = data.normals[t[corner]];
                Assert.Equal(1f, normal.Length(), 4);
                Assert.True(Vector3.Dot(normal, face) > 0f, $"Normal {normal} of corner {corner} is behind its face {face}.");
            }
        }
    }

    /// <summary>Every edge, by position, is met once in each direction: no holes and no triangle turned over.</summary>
    public static void Watertight(MeshData data)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        foreach (var (a, b, c, _) in Triangles(data))
        {
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
                edges[(to, from)] = edges.GetValueOrDefault((to, from)) - 1;
            }
        }
        Assert.All(edges, edge => Assert.Equal(0, edge.Value));
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
