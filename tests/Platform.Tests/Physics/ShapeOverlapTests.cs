/*
 * Checks the overlap test between boxes, spheres and capsules directly on world-space shapes,
 * without a running engine. Small helpers build the shapes, Cases holds the pairs by name, and
 * Pairs feeds each name with its expected answer to the theory. A last test checks the contact's
 * normal, depth and point on two pairs simple enough to work out by eye.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

public sealed class ShapeOverlapTests
{
    /// <summary>
    /// The sine and cosine of 45°. It must stay above Cases: static fields are set in textual
    /// order, and Cases builds its tilted cubes from this value, which would still be 0.
    /// </summary>
    private static readonly float Half = MathF.Sqrt(0.5f);

    /// <summary>
    /// The last argument is half the size along each axis, so 0.5 makes a unit cube.
    /// </summary>
    private static WorldShape Cube(Vector3 center) => WorldShape.Box(center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.5f));

    // A unit cube turned 45° about X and then 45° about Y: its axes in world space.
    private static WorldShape Tilted(Vector3 center) =>
        WorldShape.Box(center, new Vector3(Half, 0f, -Half), new Vector3(0.5f, Half, 0.5f), new Vector3(0.5f, -Half, 0.5f), new Vector3(0.5f));

    /// <summary>
    /// A sphere is a round shape whose segment has no length, so the axis given does not matter.
    /// </summary>
    private static WorldShape Sphere(Vector3 center, float radius) => WorldShape.Round(center, Vector3.UnitY, 0f, radius);

    /// <summary>
    /// The half segment leaves out the round ends, so the whole capsule is 2 × (halfSegment +
    /// radius) long.
    /// </summary>
    private static WorldShape Capsule(Vector3 center, Vector3 axis, float halfSegment, float radius) => WorldShape.Round(center, axis, halfSegment, radius);

    // Internal shapes cannot be theory arguments, so the table names each pair.
    private static readonly Dictionary<string, (WorldShape a, WorldShape b)> Cases = new()
    {
        ["cubes 0.9 apart"] = (Cube(Vector3.Zero), Cube(new Vector3(0.9f, 0f, 0f))),
        ["cubes 1.1 apart"] = (Cube(Vector3.Zero), Cube(new Vector3(1.1f, 0f, 0f))),
        ["cubes that only touch"] = (Cube(Vector3.Zero), Cube(new Vector3(0f, 1f, 0f))),
        // Worked out on the 15 axes by hand: an overlap of 0.07 at (0.95, 0, 0.95); at (1.05, 0, 1.05)
        // every face axis still overlaps and only the cross axis of A's y and B's x parts them.
        ["tilted cube near a corner"] = (Cube(Vector3.Zero), Tilted(new Vector3(0.95f, 0f, 0.95f))),
        ["tilted cube parted by an edge axis"] = (Cube(Vector3.Zero), Tilted(new Vector3(1.05f, 0f, 1.05f))),
        ["sphere at a cube's edge"] = (Cube(Vector3.Zero), Sphere(new Vector3(0.8f, 0.8f, 0f), 0.5f)),
        ["sphere past a cube's edge"] = (Cube(Vector3.Zero), Sphere(new Vector3(0.9f, 0.9f, 0f), 0.5f)),
        ["sphere inside a cube"] = (Cube(Vector3.Zero), Sphere(new Vector3(0.1f, 0f, 0f), 0.1f)),
        ["crossing capsules 0.5 apart"] = (Capsule(Vector3.Zero, Vector3.UnitX, 2f, 0.3f), Capsule(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 2f, 0.3f)),
        ["crossing capsules 0.7 apart"] = (Capsule(Vector3.Zero, Vector3.UnitX, 2f, 0.3f), Capsule(new Vector3(0f, 0.7f, 0f), Vector3.UnitZ, 2f, 0.3f)),
        ["capsule lying across a cube"] = (Cube(Vector3.Zero), Capsule(new Vector3(0f, 0.7f, 0f), Vector3.UnitX, 3f, 0.3f)),
        ["capsule end short of a cube"] = (Cube(Vector3.Zero), Capsule(new Vector3(3f, 0f, 0f), Vector3.UnitX, 2f, 0.4f)),
    };

    /// <summary>
    /// Each name must be a key of Cases, or the lookup throws. The pairs sit close to either side
    /// of the limit: the sphere's centre is 0.3 × √2 ≈ 0.42 from the cube's edge, then 0.4 × √2 ≈
    /// 0.57, against a radius of 0.5. The crossing capsules touch at 0.3 + 0.3 = 0.6. The capsule
    /// short of the cube ends at 3 − 2 − 0.4 = 0.6, past the face at 0.5.
    /// </summary>
    public static TheoryData<string, bool> Pairs => new()
    {
        { "cubes 0.9 apart", true },
        { "cubes 1.1 apart", false },
        { "cubes that only touch", false },
        { "tilted cube near a corner", true },
        { "tilted cube parted by an edge axis", false },
        { "sphere at a cube's edge", true },
        { "sphere past a cube's edge", false },
        { "sphere inside a cube", true },
        { "crossing capsules 0.5 apart", true },
        { "crossing capsules 0.7 apart", false },
        { "capsule lying across a cube", true },
        { "capsule end short of a cube", false },
    };

    /// <summary>
    /// Mere contact counts as no overlap. For the tilted cubes the deciding axis is the diagonal of
    /// X and Z, where each cube reaches 0.707 from its centre, 1.414 together: centres 0.95 × √2 ≈
    /// 1.344 apart overlap, and 1.05 × √2 ≈ 1.485 do not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Shapes_overlap_only_when_they_interpenetrate(string name, bool overlap)
    {
        var (a, b) = Cases[name];
        Assert.True(ShapeOverlap.Test(a, b, out _) == overlap, name);
        // The answer must not depend on which shape comes first, even when the two are of
        // different kinds.
        Assert.True(ShapeOverlap.Test(b, a, out _) == overlap, name + ", the other way round");
    }

    [Fact]
    public void The_contact_normal_points_from_the_second_shape_to_the_first_and_the_depth_is_the_overlap()
    {
        // The cubes share x from 0.4 to 0.5: a depth of 0.1, with the contact point midway at
        // 0.45. The second cube lies towards +X, so the normal points to −X.
        Assert.True(ShapeOverlap.Test(Cube(Vector3.Zero), Cube(new Vector3(0.9f, 0f, 0f)), out var boxes));
        Assert.Equal(-Vector3.UnitX, boxes.normal);
        Assert.Equal(0.1f, boxes.depth, 4);
        Assert.Equal(0.45f, boxes.point.X, 4);

        // With the sphere first the normal points up to it. Its lowest point is at 0.4 and the
        // cube's top at 0.5.
        Assert.True(ShapeOverlap.Test(Sphere(new Vector3(0f, 0.9f, 0f), 0.5f), Cube(Vector3.Zero), out var onTop));
        Assert.Equal(Vector3.UnitY, onTop.normal);
        Assert.Equal(0.1f, onTop.depth, 4);
        Assert.Equal(0.45f, onTop.point.Y, 4);
    }
}
