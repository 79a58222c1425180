/*
 * Checks that MeshData accepts only arrays that agree with its vertices, and what MeshData.From
 * does when a Mesh lacks some of them. Malformed supplies constructor calls with one bad array
 * each, paired with the parameter name the exception must carry. The two facts go through a Mesh
 * instead, once with normals and once without.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Render;

public sealed class MeshDataTests
{
    private static readonly Vector3[] Corners = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX];

    /// <summary>
    /// With three corners, two indices make no whole triangle, and indices 3 and -1 fall outside 0
    /// to 2. The rows hold factories, so each constructor throws inside the assertion and not while
    /// the table is built.
    /// </summary>
    public static TheoryData<string, Func<MeshData>> Malformed() => new()
    {
        { "normals", () => new MeshData(Corners, [Vector3.UnitZ], new Vector2[3], new Color32[3], [0, 1, 2]) },
        { "uv", () => new MeshData(Corners, new Vector3[3], new Vector2[4], new Color32[3], [0, 1, 2]) },
        { "colors", () => new MeshData(Corners, new Vector3[3], new Vector2[3], [], [0, 1, 2]) },
        { "triangles", () => new MeshData(Corners, new Vector3[3], new Vector2[3], new Color32[3], [0, 1]) },
        { "triangles", () => new MeshData(Corners, new Vector3[3], new Vector2[3], new Color32[3], [0, 1, 3]) },
        { "triangles", () => new MeshData(Corners, new Vector3[3], new Vector2[3], new Color32[3], [0, -1, 2]) },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Arrays_that_do_not_match_the_vertices_are_refused(string argument, Func<MeshData> make) =>
        Assert.Throws<ArgumentException>(argument, () => make());

    [Fact]
    public void A_mesh_without_texture_coordinates_or_colours_reads_as_zero_uv_and_white()
    {
        var mesh = new Mesh("bare") { vertices = Corners, triangles = [0, 1, 2] };
        // Normals have no default in From, so without this call the mesh would be refused as in
        // the next test.
        mesh.RecalculateNormals();

        var data = MeshData.From(mesh);

        Assert.Equal(new Vector2[3], data.uv);
        Assert.All(data.colors, c => Assert.Equal(new Color32(255, 255, 255), c));
        Assert.Same(mesh.vertices, data.vertices);
    }

    [Fact]
    public void A_mesh_without_normals_is_refused()
    {
        var mesh = new Mesh("bare") { vertices = Corners, triangles = [0, 1, 2] };

        Assert.Throws<ArgumentException>("mesh", () => MeshData.From(mesh));
    }
}
