/*
 * Checks the orthographic camera in three ways: world points to pixels, pixels back to rays, and
 * culling against the frustum. MakeCamera builds the camera for each case, and the expected values
 * rest on a 1280 by 800 view with its pixel origin at the low x and y corner.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Render;

public sealed class OrthographicCameraTests : EngineTest
{
    private static Camera MakeCamera(float orthographicSize, Vector3 position, Vector3 lookAt)
    {
        var camera = new GameObject("ortho").AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = orthographicSize;
        // The frustum cases depend on this distance: depth 50 is inside and depth 150 is beyond
        // it.
        camera.farClipPlane = 100f;
        camera.transform.position = position;
        camera.transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>
    /// The size is half the view's height, so size 5 gives 400 / 5 = 80 pixels per unit and x = 4
    /// lands at 640 + 4 * 80 = 960, at depth 10 and 60 alike.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, 10f, 640f, 400f)]
    [InlineData(5f, 4f, 0f, 10f, 960f, 400f)]
    [InlineData(5f, 4f, 0f, 60f, 960f, 400f)]
    [InlineData(5f, 0f, 5f, 3f, 640f, 800f)]
    [InlineData(2f, -3.2f, -2f, 10f, 0f, 0f)]
    public void World_points_map_to_pixels_whatever_their_distance(float size, float x, float y, float z, float screenX, float screenY)
    {
        var camera = MakeCamera(size, Vector3.Zero, Vector3.UnitZ);
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(screenX, screen.X, 2);
        Assert.Equal(screenY, screen.Y, 2);
        Assert.Equal(z, screen.Z, 3);
    }

    [Theory]
    [InlineData(2f, 0.5f, 8f)]
    [InlineData(-4f, 3f, 30f)]
    public void A_ray_through_a_screen_point_runs_straight_ahead_back_through_the_world_point(float x, float y, float z)
    {
        var camera = MakeCamera(6f, new Vector3(3f, 4f, -10f), new Vector3(0f, 1f, 5f));
        var target = new Vector3(x, y, z);
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(target));
        // Projecting the target onto the ray gives the ray's nearest point to it, so the distance
        // below is the miss.
        var along = Vector3.Dot(target - ray.origin, ray.direction);

        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
        Assert.True(Vector3.Distance(camera.transform.forward, ray.direction) < 1e-5f);
    }

    /// <summary>
    /// The half width is 5 * 1280 / 800 = 8. Bounds takes half sizes, so the box at y = 5.4 reaches
    /// down to 4.9 and shows, while the one at x = 9 starts at 8.5 and does not.
    /// </summary>
    [Theory]
    [InlineData(7f, 0f, 50f, true)]
    [InlineData(0f, 5.4f, 50f, true)]
    [InlineData(0f, 6.5f, 50f, false)]
    [InlineData(9f, 0f, 2f, false)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(0f, 0f, 150f, false)]
    public void The_frustum_is_a_box_as_wide_and_tall_as_the_view(float x, float y, float z, bool visible)
    {
        var camera = MakeCamera(5f, Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(visible, camera.frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(0.5f))));
    }
}
