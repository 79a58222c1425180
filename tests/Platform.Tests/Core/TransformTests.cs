/*
 * Pins down the conventions of the transform system: Y is up, Z is forward, X is right, and a
 * positive turn about Y takes forward towards right. The tests set poses on small object trees and
 * compare world positions and directions with values worked out by hand. Near allows for rounding
 * in vectors, and also compares sets of Euler angles. The last tests leave geometry and cover
 * sibling order, refused parenting and how an inactive parent hides its children from searches.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Core;

public sealed class TransformTests : EngineTest
{
    private const float Tolerance = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_positive_turn_about_up_takes_forward_towards_right()
    {
        var go = new GameObject("train");
        go.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        Near(Vector3.UnitX, go.transform.forward);
        Near(-Vector3.UnitZ, go.transform.right);

        go.transform.eulerAngles = new Vector3(30f, 0f, 0f);
        Assert.True(go.transform.forward.Y < 0f, "a positive pitch looks down");
    }

    /// <summary>
    /// One rotation can be written with several sets of angles. These pitches all lie within 90° of
    /// level (300 is -60), and the results are expected from 0 up to 360, so 350 must not come back
    /// as -10.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(80f, 45f, 350f)]
    [InlineData(300f, 10f, 5f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Near(new Vector3(x, y, z), back);
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        var combined = Rotations.Euler(30f, 60f, 45f);
        // In a quaternion product the right-hand factor acts first, so this turns about Z, then X,
        // then Y.
        var stepwise = Rotations.AngleAxis(60f, Vector3.UnitY) * Rotations.AngleAxis(30f, Vector3.UnitX) * Rotations.AngleAxis(45f, Vector3.UnitZ);
        // Comparing turned vectors avoids the sign question, since a quaternion and its negative
        // are the same rotation. Two axes are enough because they fix the third.
        Near(Vector3.Transform(Vector3.UnitZ, stepwise), Vector3.Transform(Vector3.UnitZ, combined));
        Near(Vector3.Transform(Vector3.UnitY, stepwise), Vector3.Transform(Vector3.UnitY, combined));
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_pose_when_reparented()
    {
        var car = new GameObject("car");
        var door = new GameObject("door");
        door.transform.SetParent(car.transform);
        door.transform.localPosition = new Vector3(0f, 0f, 2f);
        car.transform.position = new Vector3(10f, 0f, 0f);
        car.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        car.transform.localScale = new Vector3(2f, 2f, 2f);

        // The local offset of 2 along Z is doubled by the scale and turned onto X, giving 10 + 4 =
        // 14.
        Near(new Vector3(14f, 0f, 0f), door.transform.position);
        Near(new Vector3(14f, 0f, 0f), car.transform.TransformPoint(new Vector3(0f, 0f, 2f)));
        Near(new Vector3(0f, 0f, 2f), car.transform.InverseTransformPoint(door.transform.position));
        // A direction takes the rotation but not the scale or position, so the result keeps length
        // 1.
        Near(Vector3.UnitX, car.transform.TransformDirection(Vector3.UnitZ));

        door.transform.SetParent(null);
        Near(new Vector3(14f, 0f, 0f), door.transform.position);
        // With no parent left to supply it, the door's own scale must become 2 to keep its world
        // size.
        Near(new Vector3(2f, 2f, 2f), door.transform.localScale);

        door.transform.SetParent(car.transform, worldPositionStays: false);
        // Here the local position (14, 0, 0) is kept instead of the world one: doubled to 28,
        // turned from X onto -Z, then moved by the car's 10 along X.
        Near(new Vector3(10f, 0f, -28f), door.transform.position);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var camera = new GameObject("camera");
        camera.transform.position = new Vector3(0f, 5f, -10f);
        camera.transform.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0f, -5f, 10f)), camera.transform.forward);
        // The forward check alone would also accept a camera rolled upside down.
        Assert.True(camera.transform.up.Y > 0f);
    }

    [Fact]
    public void Rotate_turns_about_own_or_world_axes()
    {
        var go = new GameObject("go");
        go.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        go.transform.Rotate(new Vector3(0f, 0f, 90f));
        // A roll about the object's own Z leaves forward where it was; about the world's Z it
        // would have swung X up to Y.
        Near(Vector3.UnitX, go.transform.forward);

        var other = new GameObject("other");
        other.transform.eulerAngles = new Vector3(90f, 0f, 0f);
        other.transform.Rotate(Vector3.UnitY, 90f, Space.World);
        // Forward points straight down, along the world axis of the turn, so only right moves. A
        // turn about the object's own Y would have moved forward as well.
        Near(-Vector3.UnitY, other.transform.forward);
        Near(-Vector3.UnitZ, other.transform.right);
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_index_can_move_them()
    {
        var parent = new GameObject("canvas").transform;
        var names = new[] { "a", "b", "c" };
        foreach (var name in names)
            new GameObject(name).transform.SetParent(parent);

        // The order goes from a, b, c to c, a, b, and moving a to index 2 then gives c, b, a.
        parent.Find("c")!.SetAsFirstSibling();
        parent.Find("a")!.SetSiblingIndex(2);

        Assert.Equal(["c", "b", "a"], parent.Children().Select(t => t.name));
        Assert.Equal(1, parent.Find("b")!.GetSiblingIndex());
    }

    [Fact]
    public void Making_an_object_the_child_of_its_descendant_is_refused()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.transform.SetParent(a.transform);
        a.transform.SetParent(b.transform);
        // The refusal is a logged error and not an exception, and it leaves the hierarchy as it
        // was.
        Assert.Null(a.transform.parent);
        Assert.Contains(Log.Errors, e => e.Contains("ancestor", StringComparison.Ordinal));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_deactivates_and_finding_skips_inactive_objects()
    {
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var child = new GameObject("child") { tag = "XPTrigger" };
        // Shows the tag search works while the child is active, so the null results further down
        // come from the inactive parent.
        Assert.Same(child, GameObject.FindWithTag("XPTrigger"));

        child.transform.SetParent(hidden.transform);

        Assert.False(child.activeInHierarchy);
        // The child's own flag is untouched, which is why it can be found again as soon as the
        // parent is activated.
        Assert.True(child.activeSelf);
        Assert.Null(GameObject.Find("child"));
        Assert.Null(GameObject.FindWithTag("XPTrigger"));
        Assert.Null(GameObject.Find("hidden/child"));
        hidden.SetActive(true);
        Assert.Same(child, GameObject.Find("hidden/child"));
    }
}
