/*
 * Checks which camera counts as live and how a camera maps between world, screen and view volume.
 * The tests place cameras with MakeCamera, mostly at the origin looking along +Z, so the expected
 * pixels can be worked out by hand.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Cameras;

public sealed class CameraTests : EngineTest
{
    private static Camera MakeCamera(string name, float depth, Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject(name);
        var camera = go.AddComponent<Camera>();
        camera.depth = depth;
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        return camera;
    }

    [Fact]
    public void The_live_camera_is_the_enabled_one_of_highest_depth()
    {
        var low = MakeCamera("orbit", 0f, Vector3.Zero, Vector3.UnitZ);
        var high = MakeCamera("cab", 2f, Vector3.Zero, Vector3.UnitZ);
        Assert.Same(high, Camera.live);

        // One camera is taken out through its object and the other through its own enabled flag;
        // either way it stops being a candidate.
        high.gameObject.SetActive(false);
        Assert.Same(low, Camera.live);
        low.enabled = false;
        Assert.Null(Camera.live);
    }

    [Fact]
    public void An_inset_drawn_over_part_of_the_screen_is_live_only_when_no_camera_fills_the_screen()
    {
        var view = MakeCamera("train view", 0f, Vector3.Zero, Vector3.UnitZ);
        var inset = MakeCamera("way camera", 5f, Vector3.UnitX, Vector3.UnitZ);
        inset.rect = new Rect(0.645f, 0.76f, 0.215f, 0.21f);
        // The inset has the higher depth, 5 against 0, and still loses, because filling the screen
        // is weighed before depth.
        Assert.Same(view, Camera.live);

        view.enabled = false;
        Assert.Same(inset, Camera.live);
    }

    /// <summary>
    /// The centre at (640, 400) means a 1280 by 800 screen. A point 5 aside at distance 10 lands
    /// 346 pixels off centre, which is 400 * 0.5 / tan 30°, so the vertical field of view is 60°. Z
    /// comes back as the distance in front of the camera.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 640f, 400f)]
    [InlineData(5f, 0f, 10f, 986f, 400f)]
    [InlineData(0f, 5f, 10f, 640f, 746f)]
    public void World_points_map_to_pixels_from_the_bottom_left(float x, float y, float z, float screenX, float screenY)
    {
        var camera = MakeCamera("cam", 0f, Vector3.Zero, Vector3.UnitZ);
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(screenX, screen.X, 0);
        Assert.Equal(screenY, screen.Y, 0);
        Assert.Equal(z, screen.Z, 3);
    }

    [Fact]
    public void A_ray_through_a_screen_point_passes_back_through_the_world_point()
    {
        var camera = MakeCamera("cam", 0f, new Vector3(3f, 4f, -10f), new Vector3(0f, 1f, 5f));
        var target = new Vector3(2f, 0.5f, 8f);
        var screen = camera.WorldToScreenPoint(target);
        var ray = camera.ScreenPointToRay(screen);
        // Finds how far along the ray the target lies, so that the point there can be compared
        // with the target itself.
        var along = Vector3.Dot(target - ray.origin, ray.direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
    }

    [Fact]
    public void The_frustum_keeps_what_is_in_view_and_drops_what_is_behind_or_beyond()
    {
        var camera = MakeCamera("cam", 0f, Vector3.Zero, Vector3.UnitZ);
        camera.farClipPlane = 100f;
        var frustum = camera.frustum;
        Assert.True(frustum.Intersects(new Bounds(new Vector3(0f, 0f, 50f), Vector3.One)));
        Assert.True(frustum.Intersects(new Bounds(new Vector3(0f, 0f, 100.5f), Vector3.One)), "a box straddling the far plane counts");
        Assert.False(frustum.Intersects(new Bounds(new Vector3(0f, 0f, -5f), Vector3.One)));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(0f, 0f, 150f), Vector3.One)));
        // At distance 50 the view reaches only about 46 to each side, so a box at 200 is well
        // outside.
        Assert.False(frustum.Intersects(new Bounds(new Vector3(200f, 0f, 50f), Vector3.One)));
    }

    [Fact]
    public void An_inset_camera_maps_into_its_own_viewport()
    {
        var camera = MakeCamera("way", 1f, Vector3.Zero, Vector3.UnitZ);
        camera.rect = new Rect(0.75f, 0.75f, 0.25f, 0.25f);
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        // The viewport covers 960 to 1280 across and 600 to 800 up, so its middle is (1120, 700).
        Assert.Equal(1120f, centre.X, 0);
        Assert.Equal(700f, centre.Y, 0);
    }
}
