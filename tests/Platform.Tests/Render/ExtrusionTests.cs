/*
 * Checks MeshBuilder.Extrude, which sweeps a 2D profile along a path: where vertices land, how
 * corners are mitred, texture coordinates, facing, normals and refused input. The tests look
 * vertices up by position or by texture v, not by index, so the builder may reorder them freely.
 * Texture v is the distance along the path, which lets the corner tests pick out the vertices of a
 * bend 10 units along by v == 10.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Render;

public sealed class ExtrusionTests
{
    /// <summary>
    /// Two points make a valid open profile but are too few for a closed one; InvalidExtrusions
    /// relies on both.
    /// </summary>
    private static readonly Vector2[] Wall = [new(0f, 0f), new(0f, 1f)];

    /// <summary>
    /// The expected right is up × heading, normalised: for (1, 0, 1) that is (1, 0, −1) ÷ √2. A
    /// climb drops out of the product, so (0, 3, 10) still gives +X.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Headings() => new()
    {
        { Vector3.UnitZ, Vector3.UnitX },
        { Vector3.UnitX, -Vector3.UnitZ },
        { -Vector3.UnitZ, -Vector3.UnitX },
        { new(1f, 0f, 1f), Vector3.Normalize(new(1f, 0f, -1f)) },
        // Climbing does not tilt the section: it stands along up.
        { new(0f, 3f, 10f), Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void Profile_x_lies_to_the_right_of_the_heading_and_y_along_up(Vector3 heading, Vector3 right)
    {
        var start = new Vector3(5f, 2f, -3f);
        Vector3[] path = [start, start + heading];

        var data = MeshBuilder.Extrude([new(-1f, 0f), new(2f, 0.5f)], path, Vector3.UnitY, closedProfile: false);

        Vector3[] expected =
        [
            start - right, start + right * 2f + new Vector3(0f, 0.5f, 0f),
            path[1] - right, path[1] + right * 2f + new Vector3(0f, 0.5f, 0f),
        ];
        Assert.Equal(expected.Length, data.vertexCount);
        // Matched by nearest position, so the order of the four vertices does not matter.
        Assert.All(expected, e => Assert.Contains(data.vertices, v => Vector3.Distance(v, e) < 1e-5f));
    }

    /// <summary>
    /// Positive offsets lie inside the right turn and negative ones outside. An offset of 1 lands
    /// at (1, 0, −1) from the corner, 1.41421 away, which keeps the strip 1 unit from both legs.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-0.75f)]
    [InlineData(2.5f)]
    public void A_right_angle_corner_puts_its_vertices_on_the_bisector_stretched_by_one_over_cos_45(float offset)
    {
        var corner = new Vector3(0f, 0f, 10f);
        // North, then a right turn to east.
        Vector3[] path = [Vector3.Zero, corner, new(10f, 0f, 10f)];

        var data = MeshBuilder.Extrude([new(offset, 0f), new(offset, 1f)], path, Vector3.UnitY, closedProfile: false);

        var atCorner = Enumerable.Range(0, data.vertexCount).Where(i => data.uv[i].Y == 10f).Select(i => data.vertices[i] - corner).ToList();
        // One vertex for each profile point: the two legs share the corner's vertices.
        Assert.Equal(2, atCorner.Count);
        var bisector = Vector3.Normalize(new Vector3(1f, 0f, -1f)) * MathF.Sign(offset);
        foreach (var v in atCorner)
        {
            // Drops the profile's own height, leaving only the sideways distance.
            var flat = v with { Y = 0f };
            Assert.Equal(MathF.Abs(offset) / MathF.Cos(MathF.PI / 4f), flat.Length(), 4);
            MeshAssert.Near(bisector, Vector3.Normalize(flat));
        }
        Assert.Equal([0f, 1f], atCorner.Select(v => v.Y).Order());
    }

    [Fact]
    public void Texture_v_is_the_distance_along_the_path_and_u_the_distance_along_the_profile()
    {
        // The legs are 3 and √(4² + 3²) = 5 long, so v is 0, 3, 8; the profile's are 5 and 1, so u
        // is 0, 5, 6. Both are in units of length, not scaled to 0..1.
        Vector3[] path = [Vector3.Zero, new(0f, 0f, 3f), new(4f, 0f, 6f)];

        var data = MeshBuilder.Extrude([new(0f, 0f), new(3f, 4f), new(3f, 5f)], path, Vector3.UnitY, closedProfile: false);

        Assert.Equal([0f, 3f, 8f], data.uv.Select(t => t.Y).Distinct().Order());
        Assert.Equal([0f, 5f, 6f], data.uv.Select(t => t.X).Distinct().Order());
    }

    [Fact]
    public void A_clockwise_closed_profile_along_a_straight_path_faces_away_from_the_centre_line()
    {
        Vector3[] path = [Vector3.Zero, new(0f, 0f, 4f), new(0f, 0f, 9f)];

        var data = MeshBuilder.Extrude(Shapes.Square, path, Vector3.UnitY, closedProfile: true);

        foreach (var (a, b, c, first) in MeshAssert.Triangles(data))
        {
            var centroid = (a + b + c) / 3f;
            // The path runs along Z, so dropping Z leaves the direction away from the axis. A cap
            // over an end would fail as well, because its normal lies along Z and the product
            // would be 0.
            var fromAxis = centroid with { Z = 0f };
            Assert.True(Vector3.Dot(Mesh.FaceNormal(a, b, c), fromAxis) > 0f, $"Triangle at {first} faces the centre line.");
        }
    }

    [Fact]
    public void At_a_corner_each_side_keeps_its_own_normal_turned_halfway_round_the_bend()
    {
        Vector3[] path = [Vector3.Zero, new(0f, 0f, 10f), new(10f, 0f, 10f)];

        var data = MeshBuilder.Extrude(Shapes.Square, path, Vector3.UnitY, closedProfile: true);

        // The left side faces −X on the first leg and +Z on the second, so halfway round it faces
        // (−1, 0, 1); the right side is the opposite.
        var (outer, inner) = (Vector3.Normalize(new Vector3(-1f, 0f, 1f)), Vector3.Normalize(new Vector3(1f, 0f, -1f)));
        (Vector3 position, Vector3 normal)[] expected =
        [
            (new(-1f, -1f, 11f), outer), (new(-1f, 1f, 11f), outer),
            (new(-1f, 1f, 11f), Vector3.UnitY), (new(1f, 1f, 9f), Vector3.UnitY),
            (new(1f, 1f, 9f), inner), (new(1f, -1f, 9f), inner),
            (new(1f, -1f, 9f), -Vector3.UnitY), (new(-1f, -1f, 11f), -Vector3.UnitY),
        ];
        var atCorner = Enumerable.Range(0, data.vertexCount).Where(i => data.uv[i].Y == 10f).ToList();
        // Four sides with two ends each give eight vertices. Each position occurs twice, once for
        // each side that meets there, because the two normals differ.
        Assert.Equal(expected.Length, atCorner.Count);
        Assert.All(expected, e => Assert.Contains(atCorner, i =>
            Vector3.Distance(data.vertices[i], e.position) < 1e-5f && Vector3.Distance(data.normals[i], e.normal) < 1e-5f));
    }

    /// <summary>
    /// In order: a single path point, a single profile point, a closed profile of two points, no up
    /// direction, a path along up (which leaves no right), a repeated point (which has no heading)
    /// and a path that doubles back, where the mitre's 1 ÷ cos 90° has no finite value.
    /// </summary>
    public static TheoryData<string, Action> InvalidExtrusions() => new()
    {
        { "path", () => MeshBuilder.Extrude(Wall, [Vector3.Zero], Vector3.UnitY, false) },
        { "profile", () => MeshBuilder.Extrude([Vector2.Zero], [Vector3.Zero, Vector3.UnitZ], Vector3.UnitY, false) },
        { "profile", () => MeshBuilder.Extrude(Wall, [Vector3.Zero, Vector3.UnitZ], Vector3.UnitY, true) },
        { "up", () => MeshBuilder.Extrude(Wall, [Vector3.Zero, Vector3.UnitZ], Vector3.Zero, false) },
        { "path", () => MeshBuilder.Extrude(Wall, [Vector3.Zero, Vector3.UnitY], Vector3.UnitY, false) },
        { "path", () => MeshBuilder.Extrude(Wall, [Vector3.Zero, Vector3.UnitZ, Vector3.UnitZ], Vector3.UnitY, false) },
        { "path", () => MeshBuilder.Extrude(Wall, [Vector3.Zero, Vector3.UnitZ, Vector3.Zero], Vector3.UnitY, false) },
    };

    /// <summary>
    /// Assert.Throws wants exactly ArgumentException, not a derived type, and compares the
    /// parameter name too.
    /// </summary>
    [Theory]
    [MemberData(nameof(InvalidExtrusions))]
    public void Extrusions_that_cannot_be_built_are_refused_naming_the_argument(string argument, Action build) =>
        Assert.Throws<ArgumentException>(argument, build);
}
