/*
 * Checks the geometry and texture coordinates an Image produces for radial and linear fills and
 * for a sprite. The constructor places one 200 x 100 image at the screen centre, spanning x 540 to
 * 740 and y 350 to 450. Tests set its properties, call Drawn to rebuild the draw list and inspect
 * the vertices, mostly through DrawGeometry.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.UI;

public sealed class ImageTests : EngineTest
{
    private static readonly Vector2 Center = new(640f, 400f);

    private readonly Image image;

    public ImageTests() => image = UiBuild.Image(UiBuild.Canvas(), "gauge", Vector2.Zero, new Vector2(200f, 100f));

    private ReadOnlySpan<UiVertex> Drawn() => UiDrawing.BuildCanvases().Vertices;

    /// <summary>
    /// Origins 0 to 3 stand for the bottom, right, top and left side. A clockwise quarter from the
    /// bottom covers the lower left, 100 x 50 units, whose centre lies 50 left of and 25 below the
    /// image's centre.
    /// </summary>
    [Theory]
    [InlineData(0, true, -1f, -1f)]
    [InlineData(0, false, 1f, -1f)]
    [InlineData(1, true, 1f, -1f)]
    [InlineData(2, true, 1f, 1f)]
    [InlineData(3, true, -1f, 1f)]
    [InlineData(3, false, -1f, -1f)]
    public void A_radial_fill_at_a_quarter_covers_the_quarter_after_its_origin(int origin, bool clockwise, float right, float up)
    {
        (image.type, image.fillMethod, image.fillOrigin, image.fillClockwise, image.fillAmount) = (ImageType.Filled, FillMethod.Radial360, origin, clockwise, 0.25f);

        var drawn = Drawn();

        Near.Equal(200f * 100f / 4f, DrawGeometry.Area(drawn), 0.5f);
        Near.Equal(Center + new Vector2(right * 50f, up * 25f), DrawGeometry.Centroid(drawn), 0.05f);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.5f)]
    [InlineData(0.875f)]
    [InlineData(1f)]
    public void A_radial_fill_covers_its_share_at_each_eighth_of_a_turn(float amount)
    {
        (image.type, image.fillAmount) = (ImageType.Filled, amount);

        // An eighth of a turn has to reach the corner of this 2:1 image: that triangle covers 100
        // * 50 / 2 = 2500, an eighth of 20000, which a true 45 degree cut would not.
        Near.Equal(200f * 100f * amount, DrawGeometry.Area(Drawn()), 0.5f);
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        (image.type, image.fillAmount) = (ImageType.Filled, 0f);

        Assert.True(Drawn().IsEmpty);
    }

    /// <summary>
    /// Origin 0 is the left or bottom side and 1 the opposite one: a quarter from the right covers
    /// 690 to 740.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 540f, 350f, 640f, 450f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 690f, 350f, 740f, 450f)]
    [InlineData(FillMethod.Vertical, 0, 0.3f, 540f, 350f, 740f, 380f)]
    [InlineData(FillMethod.Vertical, 1, 0.3f, 540f, 420f, 740f, 450f)]
    public void A_linear_fill_grows_from_its_origin_side(FillMethod method, int origin, float amount, float xMin, float yMin, float xMax, float yMax)
    {
        (image.type, image.fillMethod, image.fillOrigin, image.fillAmount) = (ImageType.Filled, method, origin, amount);

        Near.Equal(Rect.MinMax(xMin, yMin, xMax, yMax), DrawGeometry.Bounds(Drawn()));
    }

    [Fact]
    public void A_sprite_keeps_its_shape_and_maps_its_region_of_the_texture()
    {
        var texture = new Texture2D(100, 100);
        image.sprite = new Sprite(texture, new RectInt(10, 20, 40, 10));
        image.rectTransform.sizeDelta = new Vector2(100f, 100f);
        image.preserveAspect = true;

        var drawn = Drawn();
        // With y pointing up, x - y is smallest at the top left corner and largest at the bottom
        // right.
        var topLeft = drawn.ToArray().MinBy(v => v.position.X - v.position.Y);
        var bottomRight = drawn.ToArray().MaxBy(v => v.position.X - v.position.Y);

        // The 4:1 sprite region fits the 100 x 100 box as 100 x 25, centred on y = 400.
        Near.Equal(Rect.MinMax(590f, 387.5f, 690f, 412.5f), DrawGeometry.Bounds(drawn));
        // Texture rows count from the top: row 20 of 100 gives v = 0.2 at the upper edge.
        Near.Equal(new Vector2(0.1f, 0.2f), topLeft.uv, 1e-5f);
        Near.Equal(new Vector2(0.5f, 0.3f), bottomRight.uv, 1e-5f);
        Assert.Same(texture, UiDrawing.canvases.Commands[0].texture);
        image.SetNativeSize();
        Assert.Equal(new Vector2(40f, 10f), image.rectTransform.sizeDelta);
    }
}
