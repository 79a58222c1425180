/*
 * Checks what Physics.Raycast hits and what it reports: the collider, distance, point, normal and
 * body. The constructor lines up four boxes that the first tests share; later tests add shapes of
 * their own, away from that line. No test runs a physics step, so a query has to see colliders as
 * soon as they are made, moved or disabled.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

// The folder's namespace would hide the engine's Physics class.
using Physics = Railwright.Platform.Physics.Physics;

/// <summary>Unit boxes stand along +Z: a trigger at 5, one on layer 9 at 7, "Near" at 10 and "Far" at 20.</summary>
public sealed class RaycastTests : PhysicsTest
{
    /// <summary>
    /// Every layer but 9, which takes the box at 7 out of the ray's way.
    /// </summary>
    private const int NotNine = ~(1 << 9);

    private readonly BoxCollider near;

    public RaycastTests()
    {
        Box("Trigger", 5f).isTrigger = true;
        Box("Layer9", 7f).gameObject.layer = 9;
        near = Box("Near", 10f);
        Box("Far", 20f);
    }

    private static BoxCollider Box(string name, float z)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(0f, 0f, z);
        return go.AddComponent<BoxCollider>();
    }

    [Theory]
    [InlineData(Physics.AllLayers, false, false, "Layer9", 6.5f)]
    [InlineData(NotNine, false, false, "Near", 9.5f)]
    [InlineData(NotNine, true, false, "Trigger", 4.5f)]
    [InlineData(NotNine, false, true, "Far", 19.5f)]
    public void A_ray_hits_the_nearest_enabled_collider_on_its_layers(int mask, bool hitTriggers, bool nearDisabled, string expected, float distance)
    {
        // With Near disabled the ray must go on to Far, whose front face is at 20 − 0.5 = 19.5.
        near.enabled = !nearDisabled;

        // The direction is 3 long on purpose: the distance must still come out in world units, 6.5
        // for the box at 7, and not as a multiple of the direction.
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ * 3f), out var hit, layerMask: mask, hitTriggers: hitTriggers));

        Assert.Equal(expected, hit.collider.name);
        Assert.Equal(distance, hit.distance, 4);
        Assert.Equal(new Vector3(0f, 0f, distance), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
    }

    [Fact]
    public void A_ray_stops_at_its_distance_and_misses_what_lies_beyond()
    {
        // Near's front face is at 9.5, just beyond the limit of 9. The trigger in front of it is
        // not hit, as triggers are not asked for.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 9f, layerMask: NotNine));
        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        // A ray without a direction is a plain miss, not an error.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_passes_out_of_it_to_the_next()
    {
        // The start at 10.2 lies inside Near, which reaches from 9.5 to 10.5.
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 10.2f), Vector3.UnitZ, out var hit));

        Assert.Equal("Far", hit.collider.name);
    }

    /// <summary>
    /// Each row gives a name for the failure message, a function that adds the shape to an object
    /// at (0, 3, 30), the ray's origin, and the expected distance and normal. A zero normal means
    /// that the normal is not checked, as on the edge of the turned box, where two faces meet.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, Vector3, float, Vector3> Shapes => new()
    {
        // √(1 − 0.5²) = 0.866 short of the centre, on the sphere's surface.
        { "sphere", go => go.AddComponent<SphereCollider>().radius = 1f, new Vector3(0.5f, 3f, 0f), 30f - 0.866025f, new Vector3(0.5f, 0f, -0.866025f) },
        // A capsule across X, 4 long with radius 0.5: its round end is centred at x = 1.5.
        { "capsule side", Capsule, new Vector3(1f, 3f, 0f), 29.5f, -Vector3.UnitZ },
        { "capsule end", Capsule, new Vector3(1.8f, 3f, 0f), 30f - 0.4f, Vector3.Normalize(new Vector3(0.3f, 0f, -0.4f)) },
        // A 2-unit box turned 45° about Y meets the ray with a vertical edge, √2 short of its centre.
        { "turned box", go => { go.transform.eulerAngles = new Vector3(0f, 45f, 0f); go.AddComponent<BoxCollider>().size = Vector3.One * 2f; }, new Vector3(0f, 3f, 0f), 30f - MathF.Sqrt(2f), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Spheres_capsules_and_turned_boxes_are_hit_on_their_surface(string name, Action<GameObject> make, Vector3 origin, float distance, Vector3 normal)
    {
        // The target has layer 3 to itself and the ray's mask names that layer alone, so the
        // constructor's boxes cannot be hit.
        var target = new GameObject(name) { layer = 3 };
        target.transform.position = new Vector3(0f, 3f, 30f);
        make(target);

        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out var hit, layerMask: 1 << 3), name);

        Assert.Equal(distance, hit.distance, 3);
        if (normal != Vector3.Zero)
            Assert.Equal(normal, hit.normal, new VectorTolerance(1e-3f));
    }

    [Fact]
    public void A_hit_on_a_collider_of_a_body_names_the_body_and_its_transform()
    {
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(0f, 50f, 0f);
        var body = crate.AddComponent<Rigidbody>();
        body.useGravity = false;
        // The collider is on the child and the body on the parent: the hit names the lid as its
        // collider, but its transform is that of the body.
        var lid = new GameObject("Lid");
        lid.transform.SetParent(crate.transform, worldPositionStays: false);
        lid.AddComponent<BoxCollider>();

        Assert.True(Physics.Raycast(new Vector3(0f, 60f, 0f), -Vector3.UnitY, out var hit));

        Assert.Equal("Lid", hit.collider.name);
        Assert.Same(body, hit.rigidbody);
        Assert.Same(crate.transform, hit.transform);
    }

    /// <summary>
    /// Direction 0 lays the capsule along X. The height includes the round ends, so their centres
    /// are at ±(4 / 2 − 0.5) = ±1.5. A ray at x = 1.8 passes 0.3 from that centre and hits √(0.5² −
    /// 0.3²) = 0.4 short of it.
    /// </summary>
    private static void Capsule(GameObject go)
    {
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.direction = 0;
        capsule.height = 4f;
        capsule.radius = 0.5f;
    }
}
