/*
 * Checks MeshCombiner, which gathers meshes through Add, with an optional matrix and tint, and
 * returns them from Build merged into as few meshes as its filling order allows. The first tests
 * cover placement, colour, normals and mirroring; the later ones cover splitting at
 * Mesh.MaxVertices, which is 65,535. Build returns a list, so tests that expect one mesh unwrap it
 * with Assert.Single, and MeshData.From turns a result back into data that MeshAssert can read.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Render;

public sealed class MeshCombinerTests
{
    /// <summary>
    /// System.Numerics multiplies row vectors, so this scales first, then turns, then moves. The
    /// uneven scale is what makes the normals test meaningful.
    /// </summary>
    private static readonly Matrix4x4 Turned =
        Matrix4x4.CreateScale(2f, 1f, 0.5f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(10f, -2f, 5f);

    [Fact]
    public void Each_vertex_is_placed_as_local_times_matrix_and_the_bounds_cover_the_result()
    {
        var box = MeshBuilder.Box(new Vector3(1f, 2f, 3f));

        var merged = Assert.Single(new MeshCombiner().Add(box).Add(box, Turned).Build("yard"));

        Assert.Equal("yard", merged.name);
        Assert.Equal(box.vertices, merged.vertices[..24]);
        Assert.Equal(box.vertices.Select(v => Vector3.Transform(v, Turned)), merged.vertices[24..]);
        // A box has 24 vertices and 36 indices, so the second copy's indices start at 36 and are
        // raised by 24. Their order stays the same because Turned does not mirror.
        Assert.Equal(box.triangles.Select(i => i + 24), merged.triangles[36..]);
        MeshAssert.Near(Vector3.Min(box.vertices.Aggregate(Vector3.Min), merged.vertices[24..].Aggregate(Vector3.Min)), merged.bounds.min);
        MeshAssert.Near(Vector3.Max(box.vertices.Aggregate(Vector3.Max), merged.vertices[24..].Aggregate(Vector3.Max)), merged.bounds.max);
    }

    /// <summary>
    /// In the last case red is 0.5 × 0.5 × 255 = 63.75, rounded to 64; alpha is multiplied as well.
    /// A null tint leaves the colours as they are.
    /// </summary>
    public static TheoryData<Color, Color?, Color32> Tints() => new()
    {
        { Color.white, null, new(255, 255, 255) },
        { Color.white, new Color(1f, 0f, 0f), new(255, 0, 0) },
        { new Color(0.5f, 1f, 0.2f, 1f), new Color(0.5f, 0.5f, 1f, 0.5f), new(64, 128, 51, 128) },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void A_tint_multiplies_each_vertex_colour(Color color, Color? tint, Color32 expected)
    {
        var merged = Assert.Single(new MeshCombiner().Add(MeshBuilder.Cone(1f, 1f, 4, color), null, tint).Build());

        Assert.All(merged.colors, c => Assert.Equal(expected, c));
    }

    [Fact]
    public void Normals_follow_the_inverse_transpose_under_uneven_scale()
    {
        // Flat shading makes each stored normal equal to its face's normal, so the two can be
        // compared after the placement.
        var cone = MeshBuilder.FlatShaded(MeshBuilder.Cone(1f, 2f, 5));

        var merged = MeshData.From(Assert.Single(new MeshCombiner().Add(cone, Turned).Build()));

        // Transforming the normals by the matrix itself would tilt them off the sloped faces.
        foreach (var (a, b, c, first) in MeshAssert.Triangles(merged))
            MeshAssert.Near(Vector3.Normalize(Mesh.FaceNormal(a, b, c)), merged.normals[merged.triangles[first]]);
    }

    [Fact]
    public void A_mirroring_placement_keeps_the_solid_facing_outward()
    {
        // A negative scale on one axis turns triangles inside out unless their corner order is
        // reversed. The cylinder's middle (0, 1, 0) moves to (3, 1, 0), the inside point used
        // below.
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(3f, 0f, 0f);

        var merged = MeshData.From(Assert.Single(new MeshCombiner().Add(MeshBuilder.Cylinder(1f, 2f, 7), mirror).Build()));

        MeshAssert.FacesOutward(merged, new Vector3(3f, 1f, 0f));
        MeshAssert.NormalsFollowWinding(merged);
    }

    [Fact]
    public void A_placement_that_flattens_the_mesh_is_refused()
    {
        var flatten = Matrix4x4.CreateScale(1f, 0f, 1f);

        // A matrix that flattens has no inverse, which the normals need. The refusal comes from
        // Add itself, before any Build.
        Assert.Throws<ArgumentException>(() => new MeshCombiner().Add(MeshBuilder.Box(Vector3.One), flatten));
    }

    /// <summary>
    /// Sources are columns × rows vertices and stay whole and in order. In the fourth case 40,000 +
    /// 20,000 fills the first mesh; the last 5,000 would still fit there, but join the second,
    /// since a finished mesh is not reopened. In the last, 255 × 257 = 65,535 fills a mesh exactly.
    /// </summary>
    public static TheoryData<(int columns, int rows)[], int[]> Splits() => new()
    {
        { [(100, 300), (100, 300), (100, 300)], [60_000, 30_000] },
        { [(200, 200), (200, 200), (200, 200)], [40_000, 40_000, 40_000] },
        { [(100, 200), (100, 200), (100, 200)], [60_000] },
        { [(200, 200), (100, 200), (100, 200), (50, 100)], [60_000, 25_000] },
        { [(255, 257), (10, 10)], [Mesh.MaxVertices, 100] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Meshes_are_split_between_whole_sources((int columns, int rows)[] sources, int[] expected)
    {
        var grids = sources.Select(s => Grid(s.columns, s.rows)).ToList();
        var combiner = new MeshCombiner();
        grids.ForEach(g => combiner.Add(g));

        var meshes = combiner.Build("chunk");

        Assert.Equal(expected, meshes.Select(m => m.vertexCount));
        Assert.Equal(grids.Sum(g => g.triangleCount), meshes.Sum(m => m.triangles.Length / 3));
    }

    [Fact]
    public void A_source_larger_than_one_mesh_is_split_between_triangles_and_none_is_lost()
    {
        var terrain = Grid(100, 1000);

        var meshes = terrain.ToMeshes("terrain");

        Assert.True(meshes.Count > 1);
        Assert.All(meshes, m => Assert.InRange(m.vertexCount, 1, Mesh.MaxVertices));
        Assert.Equal(["terrain 0", "terrain 1"], meshes.Select(m => m.name));
        var pieces = meshes.SelectMany(m => MeshAssert.Triangles(MeshData.From(m)).Select(t => (t.a, t.b, t.c))).ToList();
        Assert.Equal(terrain.triangleCount, pieces.Count);
        // The count above rules out repeated triangles and the set rules out lost ones; together
        // they show that each appears once.
        Assert.True(MeshAssert.Triangles(terrain).Select(t => (t.a, t.b, t.c)).ToHashSet().SetEquals(pieces));
    }

    [Fact]
    public void A_large_source_first_fills_what_is_left_of_the_current_mesh()
    {
        var cone = MeshBuilder.Cone(1f, 1f, 3);
        // Unwelded, so every triangle needs three fresh vertices, and the room left is not a multiple of three.
        var facets = MeshBuilder.FlatShaded(Grid(151, 151));

        var meshes = new MeshCombiner().Add(cone).Add(facets).Build();

        Assert.All(meshes, m => Assert.InRange(m.vertexCount, 1, Mesh.MaxVertices));
        // The cone takes 11 vertices, leaving 65,524: room for 21,841 triangles, or 65,523
        // vertices. The first mesh thus ends at 65,534, one short of full.
        Assert.InRange(meshes[0].vertexCount, Mesh.MaxVertices - 2, Mesh.MaxVertices);
        Assert.Equal(cone.vertices, meshes[0].vertices[..cone.vertexCount]);
        Assert.Equal(cone.triangleCount + facets.triangleCount, meshes.Sum(m => m.triangles.Length / 3));
    }

    [Fact]
    public void One_mesh_refuses_more_vertices_than_16_bit_indices_reach()
    {
        // 257 × 257 = 66,049 vertices; ToMesh throws where ToMeshes would split.
        Assert.Throws<InvalidOperationException>(() => Grid(257, 257).ToMesh());
    }

    [Fact]
    public void Building_empties_the_combiner()
    {
        var combiner = new MeshCombiner().Add(MeshBuilder.Box(Vector3.One));
        combiner.Build();

        Assert.Empty(combiner.Build());
        // The cone's own 11 vertices; a box left behind would make it 35.
        Assert.Equal(11, Assert.Single(combiner.Add(MeshBuilder.Cone(1f, 1f, 3)).Build()).vertexCount);
    }

    /// <summary>
    /// Takes counts of points, while PlaneGrid takes cells, hence the − 1; the result has columns ×
    /// rows vertices.
    /// </summary>
    private static MeshData Grid(int columns, int rows) => MeshBuilder.PlaneGrid(columns, rows, columns - 1, rows - 1);
}
