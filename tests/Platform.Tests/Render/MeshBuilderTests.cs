/*
 * Checks the basic shapes of MeshBuilder, along with FlatShaded and the conversion to a Mesh.
 * Shapes supplies a named sample of each shape; tests that hold for any shape run over
 * Shapes.Names, and the others list their cases. MeshAssert does the geometric work on the
 * returned MeshData. A change to a sample's size or segment count also changes the counts and
 * bounds written out here.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Render;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Vertices are repeated wherever a normal or texture coordinate changes. A box has 6 × 4 = 24,
    /// not 8. The six-sided cylinder has two side rings of 7, the seam counted twice, and two caps
    /// of 6 rim points and a centre: 14 + 14 = 28.
    /// </summary>
    [Theory]
    [InlineData("box", 24, 12)]
    [InlineData("quad", 4, 2)]
    [InlineData("cylinder", 28, 24)]
    [InlineData("cone", 20, 12)]
    [InlineData("sphere", 45, 48)]
    [InlineData("grid", 12, 12)]
    [InlineData("open extrusion", 12, 8)]
    [InlineData("closed extrusion", 24, 16)]
    public void Each_shape_has_the_vertices_and_triangles_of_its_low_poly_form(string shape, int vertices, int triangles)
    {
        var data = Shapes.ByName[shape]();

        Assert.Equal(vertices, data.vertexCount);
        Assert.Equal(triangles, data.triangleCount);
    }

    [Theory]
    [MemberData(nameof(Shapes.Names), MemberType = typeof(Shapes))]
    public void Stored_normals_are_unit_and_on_the_front_of_their_triangles(string shape) =>
        MeshAssert.NormalsFollowWinding(Shapes.ByName[shape]());

    [Theory]
    [MemberData(nameof(Shapes.Names), MemberType = typeof(Shapes))]
    public void Textures_are_not_mirrored_each_triangle_runs_clockwise_in_uv_as_it_does_seen_from_its_front(string shape)
    {
        var data = Shapes.ByName[shape]();

        for (var i = 0; i < data.triangles.Length; i += 3)
        {
            var (a, b, c) = (data.uv[data.triangles[i]], data.uv[data.triangles[i + 1]], data.uv[data.triangles[i + 2]]);
            var (ab, ac) = (b - a, c - a);
            // With v up, clockwise corners give a negative signed area.
            Assert.True(ab.X * ac.Y - ab.Y * ac.X < 0f, $"Triangle at {i} of the {shape} maps its texture mirrored.");
        }
    }

    /// <summary>
    /// Only shapes that enclose a volume are listed. insideY picks a point within each: the box and
    /// sphere are centred on the origin, while the cylinder and cone stand on y = 0 and are 2 high.
    /// </summary>
    [Theory]
    [InlineData("box", 0f)]
    [InlineData("cylinder", 1f)]
    [InlineData("cone", 0.5f)]
    [InlineData("sphere", 0f)]
    public void Closed_solids_are_watertight_and_face_outward(string shape, float insideY)
    {
        var data = Shapes.ByName[shape]();

        // Edges are matched by exact position, so vertices repeated along a hard edge or a seam
        // must have identical coordinates.
        MeshAssert.Watertight(data);
        MeshAssert.FacesOutward(data, new Vector3(0f, insideY, 0f));
    }

    public static TheoryData<string, Vector3, Vector3> BoundsCases() => new()
    {
        { "box", new(-0.5f, -1f, -1.5f), new(0.5f, 1f, 1.5f) },
        { "quad", new(-1f, -0.5f, 0f), new(1f, 0.5f, 0f) },
        // Six segments from +Z reach x = ±sin 60° but z = ±1.
        { "cylinder", new(-0.8660254f, 0f, -1f), new(0.8660254f, 2f, 1f) },
        { "cone", new(-0.8660254f, 0f, -1f), new(0.8660254f, 2f, 1f) },
        { "sphere", new(-1f, -1f, -1f), new(1f, 1f, 1f) },
        { "grid", new(-1.5f, -0.125f, -1f), new(1.5f, 0.875f, 1f) },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void Bounds_follow_each_shapes_origin_convention(string shape, Vector3 min, Vector3 max)
    {
        var mesh = Shapes.ByName[shape]().ToMesh();

        MeshAssert.Near(min, mesh.bounds.min);
        MeshAssert.Near(max, mesh.bounds.max);
    }

    [Theory]
    [MemberData(nameof(Shapes.Names), MemberType = typeof(Shapes))]
    public void A_mesh_made_from_a_shape_has_every_array_filled_and_no_shared_arrays(string shape)
    {
        var data = Shapes.ByName[shape]();
        var mesh = data.ToMesh(shape);

        Assert.All(mesh.colors, c => Assert.Equal(new Color32(255, 255, 255), c));
        Assert.Equal(data.uv, mesh.uv);
        // The write must reach the mesh's own array and leave the source alone. If the property
        // handed out a copy, the change would be lost and the next assertion would fail.
        mesh.vertices[0] += Vector3.One;
        Assert.NotEqual(mesh.vertices[0], data.vertices[0]);
    }

    [Fact]
    public void The_colour_argument_reaches_every_vertex()
    {
        var orange = new Color(1f, 0.5f, 0f);

        // 0.5 × 255 = 127.5 has to round to 128; cutting it off would give 127.
        Assert.All(MeshBuilder.Cone(1f, 1f, 5, orange).colors, c => Assert.Equal(new Color32(255, 128, 0), c));
        Assert.All(MeshBuilder.Box(Vector3.One, orange).colors, c => Assert.Equal(new Color32(255, 128, 0), c));
    }

    [Fact]
    public void A_quad_faces_minus_z_with_the_texture_upright_as_seen_from_its_front()
    {
        var quad = MeshBuilder.Quad(new Vector2(4f, 2f));

        Assert.All(quad.normals, n => Assert.Equal(-Vector3.UnitZ, n));
        // Seen from -Z looking along +Z, +X is to the right.
        Assert.Equal(new Vector2(0f, 0f), quad.uv[Array.IndexOf(quad.vertices, new Vector3(-2f, -1f, 0f))]);
        Assert.Equal(new Vector2(1f, 1f), quad.uv[Array.IndexOf(quad.vertices, new Vector3(2f, 1f, 0f))]);
    }

    [Fact]
    public void A_grid_takes_its_heights_from_the_function_and_its_normals_from_the_slope()
    {
        var grid = MeshBuilder.PlaneGrid(8f, 4f, 4, 2, (x, z) => 0.5f * x + 0.25f * z);

        // The surface y = 0.5x + 0.25z is a plane, so its normal is (−0.5, 1, −0.25) normalised at
        // the borders as well as inside.
        var expected = Vector3.Normalize(new Vector3(-0.5f, 1f, -0.25f));
        Assert.All(grid.normals, n => MeshAssert.Near(expected, n));
        Assert.All(grid.vertices, v => Assert.Equal(0.5f * v.X + 0.25f * v.Z, v.Y, 5));
        // Texture coordinates are metres from the -X, -Z corner.
        for (var i = 0; i < grid.vertexCount; i++)
            Assert.Equal(new Vector2(grid.vertices[i].X + 4f, grid.vertices[i].Z + 2f), grid.uv[i]);
    }

    [Theory]
    [MemberData(nameof(Shapes.Names), MemberType = typeof(Shapes))]
    public void Flat_shading_gives_every_corner_its_own_vertex_and_its_face_normal(string shape)
    {
        var source = Shapes.ByName[shape]();

        var flat = MeshBuilder.FlatShaded(source);

        Assert.Equal(source.triangleCount * 3, flat.vertexCount);
        // As many distinct indices as vertices: no two corners share one and none is left unused.
        Assert.Equal(flat.vertexCount, flat.triangles.Distinct().Count());
        for (var i = 0; i < flat.triangles.Length; i += 3)
        {
            var corners = flat.triangles[i..(i + 3)];
            var face = Vector3.Normalize(Mesh.FaceNormal(flat.vertices[corners[0]], flat.vertices[corners[1]], flat.vertices[corners[2]]));
            Assert.All(corners, c => MeshAssert.Near(face, flat.normals[c]));
            // Triangles and their corners keep the source's order, so the same slice of both index
            // arrays can be compared directly.
            Assert.Equal(source.triangles[i..(i + 3)].Select(c => (source.vertices[c], source.uv[c])), corners.Select(c => (flat.vertices[c], flat.uv[c])));
        }
    }

    /// <summary>
    /// Values at or just under the limit: two segments enclose nothing, and a grid needs at least
    /// one cell and a size above zero.
    /// </summary>
    public static TheoryData<string, Action> InvalidShapes() => new()
    {
        { "segments", () => MeshBuilder.Cylinder(1f, 1f, 2) },
        { "segments", () => MeshBuilder.Cone(1f, 1f, 2) },
        { "rings", () => MeshBuilder.Sphere(1f, 8, 1) },
        { "cellsX", () => MeshBuilder.PlaneGrid(1f, 1f, 0, 3) },
        { "sizeX", () => MeshBuilder.PlaneGrid(0f, 1f, 2, 2) },
    };

    /// <summary>
    /// The exception must be exactly ArgumentOutOfRangeException and carry the given parameter
    /// name.
    /// </summary>
    [Theory]
    [MemberData(nameof(InvalidShapes))]
    public void Shapes_that_cannot_be_built_are_refused_naming_the_argument(string argument, Action build) =>
        Assert.Throws<ArgumentOutOfRangeException>(argument, build);
}
