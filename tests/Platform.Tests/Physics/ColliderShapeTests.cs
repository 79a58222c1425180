/*
 * Checks the world shape that colliders get from their object's scale and rotation, and that
 * physics notices a later change in size. Scaled makes a parent object with a given scale and yaw,
 * to which a test adds one collider and then reads its bounds or nearest point. Expected values
 * follow from the colliders' default sizes: a box one unit along each side, and a radius of 0.5
 * for the sphere and the capsule.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

/// <summary>Colliders take their object's scale and turn: the numbers follow from the sizes times the scale.</summary>
public sealed class ColliderShapeTests : PhysicsTest
{
    private static GameObject Scaled(Vector3 scale, float yaw)
    {
        var parent = new GameObject("Parent");
        parent.transform.localScale = scale;
        parent.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        // The object is kept away from the origin so that bounds left in local space would fail
        // the checks.
        parent.transform.position = new Vector3(10f, 0f, 0f);
        return parent;
    }

    [Fact]
    public void A_box_on_a_scaled_turned_object_covers_its_size_times_the_scale_along_the_turned_axes()
    {
        var box = Scaled(new Vector3(2f, 1f, 3f), 90f).AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0f, 1f);

        var bounds = box.bounds;

        // Turned 90° about Y, local z (3 × 1 long) lies along world x, and the centre moves 3 along it.
        Assert.Equal(new Vector3(13f, 0f, 0f), bounds.center, new VectorTolerance(1e-4f));
        // Half of each scaled side: the long 3 lies along world X, and the 2 from local x ends up
        // along world Z.
        Assert.Equal(new Vector3(1.5f, 0.5f, 1f), bounds.extents, new VectorTolerance(1e-4f));
    }

    [Fact]
    public void A_sphere_grows_with_the_largest_scale_and_a_capsule_with_the_scale_along_its_axis()
    {
        var sphere = Scaled(new Vector3(1f, 4f, 2f), 0f).AddComponent<SphereCollider>();
        // A sphere stays round under uneven scale: radius 0.5 times the largest factor, 4, gives 2
        // on all axes.
        Assert.Equal(new Vector3(2f), sphere.bounds.extents, new VectorTolerance(1e-4f));

        var capsule = Scaled(new Vector3(1f, 1f, 2f), 0f).AddComponent<CapsuleCollider>();
        // Direction 2 lays the capsule along Z. Its height of 4 doubles to 8, so it reaches 4 each
        // way, while the radius takes the cross scale of 1 and stays 0.5.
        capsule.direction = 2;
        capsule.height = 4f;
        Assert.Equal(new Vector3(0.5f, 0.5f, 4f), capsule.bounds.extents, new VectorTolerance(1e-4f));
    }

    [Fact]
    public void Closest_point_is_on_the_surface_for_a_point_outside_and_the_point_itself_inside()
    {
        var box = Scaled(Vector3.One, 0f).AddComponent<BoxCollider>();

        // The box spans 9.5 to 10.5 along X, so 14 is pulled back to 10.5, while 0.2 is already
        // within the height and stays.
        Assert.Equal(new Vector3(10.5f, 0.2f, 0f), box.ClosestPoint(new Vector3(14f, 0.2f, 0f)));
        Assert.Equal(new Vector3(10.1f, 0.2f, 0f), box.ClosestPoint(new Vector3(10.1f, 0.2f, 0f)));
    }

    [Fact]
    public void Resizing_a_collider_that_stands_still_is_seen_at_the_next_step()
    {
        var zone = Zones.Add("Zone", new Vector3(0f, 0f, 0f), Vector3.One);
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(3f, 0f, 0f);
        crate.AddComponent<BoxCollider>();
        RunSteps(60);
        Assert.Empty(zone.heard);

        // The zone now reaches 3 along X and overlaps the crate, which starts at 2.5. Neither
        // object moves, so the new size alone has to raise the event.
        zone.GetComponent<BoxCollider>()!.size = new Vector3(6f, 1f, 1f);
        RunSteps(1);

        Assert.Equal(["TriggerEnter:Crate"], zone.Lines);
    }
}
