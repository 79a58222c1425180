/*
 * Checks that a sprite's bounds follow from its pixel size, pixels per unit and pivot, and not
 * from where its rect lies in the texture.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Render;

public sealed class SpriteTests : EngineTest
{
    /// <summary>
    /// 200 pixels at 100 per unit span 2 units, so the half extent is 1. A pivot of 0 puts the
    /// centre that far to the positive side, a pivot of 1 to the negative.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 100f, 0.5f, 0.5f, 0f, 0f, 1f, 0.5f)]
    [InlineData(200, 100, 50f, 0.5f, 0.5f, 0f, 0f, 2f, 1f)]
    [InlineData(64, 32, 32f, 0f, 0f, 1f, 0.5f, 1f, 0.5f)]
    [InlineData(64, 32, 32f, 1f, 0.5f, -1f, 0f, 1f, 0.5f)]
    public void Bounds_are_the_pixel_rect_in_world_units_around_the_pivot(
        int width, int height, float pixelsPerUnit, float pivotX, float pivotY, float centreX, float centreY, float extentX, float extentY)
    {
        var sprite = new Sprite(new Texture2D(256, 256), new RectInt(16, 16, width, height), new Vector2(pivotX, pivotY), pixelsPerUnit: pixelsPerUnit);

        Assert.Equal(new Bounds(new Vector3(centreX, centreY, 0f), new Vector3(extentX, extentY, 0f)), sprite.bounds);
    }
}
