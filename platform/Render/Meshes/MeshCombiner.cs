using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// Merges placed copies of meshes into as few meshes as the 16-bit vertex limit allows. A source that fits
/// one mesh is never split: when it does not fit in what is left of the current mesh, a new one begins. A
/// source larger than the limit is split between triangles, and a vertex that two pieces share is repeated.
/// </summary>
public sealed class MeshCombiner
{
    private readonly List<MeshChunk> chunks = [];

    private MeshChunk current => chunks[^1];

    /// <summary>Adds a copy of <paramref name="source"/> placed by a row-vector matrix (world = local × placement), its colours multiplied by <paramref name="tint"/>.</summary>
    public MeshCombiner Add(MeshData source, Matrix4x4? placement = null, Color? tint = null)
    {
        var place = new MeshPlacement(placement ?? Matrix4x4.Identity, tint);
        if (source.vertexCount <= Mesh.MaxVertices)
            AddWhole(source, place);
        else
            AddByTriangles(source, place);
        return this;
    }

    public MeshCombiner Add(Mesh source, Matrix4x4? placement = null, Color? tint = null) => Add(MeshData.From(source), placement, tint);

    /// <summary>The merged meshes with bounds computed, named <paramref name="name"/> or, when there are several, numbered after it; the combiner then starts empty.</summary>
    public IReadOnlyList<Mesh> Build(string name = "combined")
    {
        var filled = chunks.Where(c => c.vertexCount > 0).ToList();
        foreach (var empty in chunks.Where(c => c.vertexCount == 0))
            empty.Release();
        chunks.Clear();
        return filled.Count == 1 ? [filled[0].Finish(name)] : filled.Select((c, i) => c.Finish($"{name} {i}")).ToList();
    }

    private void AddWhole(MeshData source, in MeshPlacement place)
    {
        Reserve(source.vertexCount);
        var chunk = current;
        var offset = chunk.vertexCount;
        for (var i = 0; i < source.vertexCount; i++)
            chunk.AddVertex(source, i, place);
        var t = source.triangles;
        for (var i = 0; i < t.Length; i += 3)
            chunk.AddTriangle(t[i] + offset, t[i + 1] + offset, t[i + 2] + offset, place.mirrored);
    }

    private void AddByTriangles(MeshData source, in MeshPlacement place)
    {
        var map = new VertexMap(source.vertexCount);
        var t = source.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (t[i], t[i + 1], t[i + 2]);
            Reserve(map.Missing(a, b, c, chunks.Count));
            var serial = chunks.Count;
            current.AddTriangle(map.Get(a, serial, current, source, place), map.Get(b, serial, current, source, place), map.Get(c, serial, current, source, place), place.mirrored);
        }
    }

    /// <summary>Starts a new mesh unless the current one has room for <paramref name="vertices"/> more.</summary>
    private void Reserve(int vertices)
    {
        if (chunks.Count == 0 || current.room < vertices)
            chunks.Add(new MeshChunk());
    }

    /// <summary>Where each source vertex sits in the mesh being filled; an entry from an earlier mesh counts as absent. Meshes are numbered from 1, so a fresh map holds nothing.</summary>
    private sealed class VertexMap(int count)
    {
        private readonly int[] slots = new int[count];
        private readonly int[] owners = new int[count];

        /// <summary>How many of a triangle's distinct corners the mesh numbered <paramref name="serial"/> lacks.</summary>
        public int Missing(int a, int b, int c, int serial) =>
            (owners[a] != serial ? 1 : 0) + (owners[b] != serial && b != a ? 1 : 0) + (owners[c] != serial && c != a && c != b ? 1 : 0);

        public int Get(int vertex, int serial, MeshChunk chunk, MeshData source, in MeshPlacement place)
        {
            if (owners[vertex] != serial)
            {
                owners[vertex] = serial;
                slots[vertex] = chunk.AddVertex(source, vertex, place);
            }
            return slots[vertex];
        }
    }
}
