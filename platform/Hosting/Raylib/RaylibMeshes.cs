/*
 * Keeps one GPU copy per Mesh object and hands it out for drawing. Get compares the version stored
 * at upload with the mesh's current one and calls Upload only for a new or changed mesh; UnloadAll
 * frees the copies together. All of this needs the window's GL context to be open.
 */
using Railwright.Platform.Maths;
using Railwright.Platform.Render;
using RL = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>The GPU copies of meshes, uploaded on first draw and again when they change.</summary>
internal static class RaylibMeshes
{
    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents get separate copies.
    /// </summary>
    private static readonly Dictionary<Mesh, (RlMesh gpu, int version)> Uploaded = new(ReferenceEqualityComparer.Instance);

    public static RlMesh Get(Mesh mesh)
    {
        if (Uploaded.TryGetValue(mesh, out var entry))
        {
            if (entry.version == mesh.version)
                return entry.gpu;
            // Freed before the entry is overwritten, as the entry holds the cache's only handle to
            // the old buffers.
            RL.UnloadMesh(entry.gpu);
        }
        var gpu = Upload(mesh);
        Uploaded[mesh] = (gpu, mesh.version);
        return gpu;
    }

    public static void UnloadAll()
    {
        foreach (var (gpu, _) in Uploaded.Values)
            RL.UnloadMesh(gpu);
        // Without this, a later Get could return buffers that were just freed.
        Uploaded.Clear();
    }

    private static unsafe RlMesh Upload(Mesh mesh)
    {
        var count = mesh.vertexCount;
        // RL.New uses raylib's allocator, so UnloadMesh can free these arrays. A quad with 4
        // vertices and 6 indices gets 12 position floats and 2 triangles.
        var gpu = new RlMesh
        {
            VertexCount = count,
            TriangleCount = mesh.triangles.Length / 3,
            Vertices = RL.New<float>((uint)(count * 3)),
            Normals = RL.New<float>((uint)(count * 3)),
            TexCoords = RL.New<float>((uint)(count * 2)),
            Colors = RL.New<byte>((uint)(count * 4)),
            Indices = RL.New<ushort>((uint)mesh.triangles.Length),
        };
        for (var i = 0; i < count; i++)
        {
            var v = mesh.vertices[i];
            gpu.Vertices[i * 3] = v.X;
            gpu.Vertices[i * 3 + 1] = v.Y;
            gpu.Vertices[i * 3 + 2] = v.Z;
            // Normals, uv and colours may be shorter than the vertices or empty: the gaps become
            // straight up, (0, 0) and opaque white.
            var n = i < mesh.normals.Length ? mesh.normals[i] : System.Numerics.Vector3.UnitY;
            gpu.Normals[i * 3] = n.X;
            gpu.Normals[i * 3 + 1] = n.Y;
            gpu.Normals[i * 3 + 2] = n.Z;
            var uv = i < mesh.uv.Length ? mesh.uv[i] : default;
            gpu.TexCoords[i * 2] = uv.X;
            gpu.TexCoords[i * 2 + 1] = uv.Y;
            var c = i < mesh.colors.Length ? mesh.colors[i] : new Color32(255, 255, 255);
            gpu.Colors[i * 4] = c.r;
            gpu.Colors[i * 4 + 1] = c.g;
            gpu.Colors[i * 4 + 2] = c.b;
            gpu.Colors[i * 4 + 3] = c.a;
        }
        // The mirrored view leaves the picture, and so the on-screen winding, as the game's world has it:
        // clockwise fronts. The GPU culls clockwise triangles, so each triangle is handed over reversed.
        var triangles = mesh.triangles;
        // One or two leftover indices are skipped, matching TriangleCount: 7 indices give 2
        // triangles.
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            gpu.Indices[i] = (ushort)triangles[i];
            gpu.Indices[i + 1] = (ushort)triangles[i + 2];
            gpu.Indices[i + 2] = (ushort)triangles[i + 1];
        }
        RL.UploadMesh(ref gpu, false);
        return gpu;
    }
}
