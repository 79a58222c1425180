/*
 * Checks how canvas units become screen pixels, and how anchors, pivots, offsets and transforms
 * place an element. Tests build a canvas and elements with UiBuild, set the screen size where it
 * matters, and compare PointIn, which gives the pixel position of a fraction of an element's
 * rectangle, with figures worked out by hand. Pixels count from the bottom left corner with y
 * upwards. Where no size is set the screen is 1280 x 800, so the scale is 1 and the centre is
 * (640, 400).
 */
using System.Numerics;

namespace Railwright.Platform.Tests.UI;

public sealed class CanvasLayoutTests : EngineTest
{
    /// <summary>
    /// The scale blends the width and height ratios to the 1280 x 800 reference as powers, not as
    /// an average. For 1920 x 1080 the ratios are 1.5 and 1.35: match 0 takes the first, match 1
    /// the second, and 0.5 gives the square root of 1.5 * 1.35 = 2.025, about 1.42302.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1.4230249f)]
    [InlineData(1920, 1080, 0f, 1.5f)]
    [InlineData(1920, 1080, 1f, 1.35f)]
    [InlineData(640, 400, 0.5f, 0.5f)]
    public void Reference_units_map_to_pixels_by_the_blended_scale(int width, int height, float match, float scale)
    {
        Screen.SetSize(width, height);
        var canvas = UiBuild.Canvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        (scaler.screenMatchMode, scaler.matchWidthOrHeight) = (ScreenMatchMode.MatchWidthOrHeight, match);
        var marker = UiBuild.Element(canvas, "marker", new Vector2(100f, -50f), new Vector2(40f, 20f));

        Near.Equal(scale, canvas.scaleFactor, 1e-4f);
        // The marker is anchored to the centre, so only its offset is scaled: 1920 x 1080 at scale
        // 1.5 gives (960 + 150, 540 - 75) = (1110, 465).
        Near.Equal(new Vector2(width / 2f + 100f * scale, height / 2f - 50f * scale), UiBuild.PointIn(marker));
        Near.Equal(new Vector2(40f * scale, 20f * scale), UiBuild.PointIn(marker, 1f, 1f) - UiBuild.PointIn(marker, 0f, 0f));
        // The canvas keeps filling the screen, so its size in units shrinks as the scale grows:
        // 1920 x 1080 at 1.5 is 1280 x 720 units.
        Near.Equal(new Vector2(width / scale, height / scale), canvas.GetComponent<RectTransform>()!.rect.size);
    }

    // The factory's canvases take the smaller ratio, so the whole 1280 x 800 reference is always on the screen.
    [Theory]
    [InlineData(1280, 800, 1f, 1280f, 800f)]
    [InlineData(640, 400, 0.5f, 1280f, 800f)]
    [InlineData(1024, 768, 0.8f, 1280f, 960f)]
    [InlineData(1920, 1080, 1.35f, 1422.2222f, 800f)]
    [InlineData(800, 1280, 0.625f, 1280f, 2048f)]
    public void A_factory_canvas_holds_the_whole_reference_in_every_shape_of_window(int width, int height, float scale, float unitsWide, float unitsHigh)
    {
        // For 1024 x 768 the ratios are 0.8 and 0.96. The smaller one makes the canvas 1280 x 960
        // units, so the spare room appears in the height and nothing of the reference is cut off.
        Screen.SetSize(width, height);
        var canvas = UiBuild.Canvas();

        Near.Equal(scale, canvas.scaleFactor, 1e-4f);
        Near.Equal(new Vector2(unitsWide, unitsHigh), canvas.GetComponent<RectTransform>()!.rect.size, 1e-2f);
    }

    [Fact]
    public void A_canvas_without_a_scaler_counts_in_pixels()
    {
        Screen.SetSize(1920, 1080);
        var canvas = new GameObject("plain").AddComponent<Canvas>();
        var marker = UiBuild.Element(canvas, "marker", new Vector2(100f, 0f), new Vector2(10f, 10f));

        // One unit is one pixel here, so the offset is added unscaled to the screen centre: 960 +
        // 100 = 1060.
        Near.Equal(new Vector2(1060f, 540f), UiBuild.PointIn(marker));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 1280)]
    public void A_corner_anchored_element_stays_in_its_corner_when_the_screen_changes(int width, int height)
    {
        var canvas = UiBuild.Canvas();
        var badge = UiBuild.Element(canvas, "badge", new Vector2(-10f, -10f), new Vector2(100f, 40f));
        (badge.anchorMin, badge.anchorMax, badge.pivot) = (Vector2.One, Vector2.One, Vector2.One);
        // Anchor and pivot are both the top right corner, so the position is the gap between the
        // two corners: 1280 - 10 and 800 - 10.
        Near.Equal(new Vector2(1270f, 790f), UiBuild.PointIn(badge, 1f, 1f));

        // The screen changes after positions were already read, so a layout kept from the old size
        // would fail below.
        Screen.SetSize(width, height);
        var scale = canvas.scaleFactor;
        var topRight = new Vector2(width - 10f * scale, height - 10f * scale);
        // At 1024 x 768 the scale is 0.8, which puts the top right corner at (1016, 760) and the
        // bottom left at (936, 728).
        Near.Equal(topRight, UiBuild.PointIn(badge, 1f, 1f));
        Near.Equal(topRight - new Vector2(100f, 40f) * scale, UiBuild.PointIn(badge, 0f, 0f));
    }

    [Fact]
    public void A_stretched_element_keeps_its_offsets_from_the_parent_edges()
    {
        var canvas = UiBuild.Canvas();
        var panel = UiBuild.Element(canvas, "panel", Vector2.Zero, Vector2.Zero);
        (panel.anchorMin, panel.anchorMax) = (Vector2.Zero, Vector2.One);
        // Offsets run from the lower left and upper right anchors, so a positive minimum and a
        // negative maximum both move the edge inwards.
        panel.offsetMin = new Vector2(10f, 20f);
        panel.offsetMax = new Vector2(-30f, -40f);
        Screen.SetSize(1920, 1080);
        var scale = canvas.scaleFactor;

        Near.Equal(new Vector2(10f, 20f) * scale, UiBuild.PointIn(panel, 0f, 0f));
        Near.Equal(new Vector2(1920f - 30f * scale, 1080f - 40f * scale), UiBuild.PointIn(panel, 1f, 1f));
        // The insets on both sides come off the canvas size: 10 + 30 in width and 20 + 40 in
        // height.
        Near.Equal(new Vector2(1920f / scale - 40f, 1080f / scale - 60f), panel.rect.size);
    }

    [Fact]
    public void Setting_a_size_with_stretched_anchors_leaves_the_anchors_alone()
    {
        var canvas = UiBuild.Canvas();
        var bar = UiBuild.Element(canvas, "bar", Vector2.Zero, new Vector2(0f, 30f));
        (bar.anchorMin, bar.anchorMax) = (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));

        bar.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300f);

        Assert.Equal(new Vector2(0f, 0.5f), bar.anchorMin);
        Near.Equal(new Vector2(300f, 30f), bar.rect.size);
        // With stretched anchors sizeDelta is what is added to the anchor span. The span is the
        // full 1280 units, so a width of 300 needs -980.
        Near.Equal(300f - 1280f, bar.sizeDelta.X);
    }

    [Fact]
    public void Scale_and_turn_of_the_transform_apply_about_the_pivot_and_carry_to_children()
    {
        var canvas = UiBuild.Canvas();
        var panel = UiBuild.Element(canvas, "panel", new Vector2(100f, 0f), new Vector2(200f, 100f));
        panel.pivot = new Vector2(0f, 0.5f);
        var dot = UiBuild.Element(panel, "dot", Vector2.Zero, new Vector2(20f, 20f));
        panel.transform.localScale = new Vector3(0.5f, 1f, 1f);

        // The pivot is the middle of the left edge and sits at (740, 400). Half scale in x shrinks
        // the width from 200 to 100 pixels away from that point, so the panel spans 740 to 840.
        Near.Equal(new Vector2(740f, 350f), UiBuild.PointIn(panel, 0f, 0f));
        Near.Equal(new Vector2(840f, 450f), UiBuild.PointIn(panel, 1f, 1f));
        // The dot sits at the panel's centre, 100 units from the pivot, which the parent's scale
        // halves to 50 pixels. Its own width is halved too.
        Near.Equal(new Vector2(790f, 400f), UiBuild.PointIn(dot));
        Near.Equal(new Vector2(10f, 20f), UiBuild.PointIn(dot, 1f, 1f) - UiBuild.PointIn(dot, 0f, 0f));

        panel.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        Near.Equal(new Vector2(740f, 400f), UiBuild.PointIn(panel, 0f, 0.5f));
        // A quarter turn points the panel's x axis upwards, so the dot's 50 pixels from the pivot
        // now count in y.
        Near.Equal(new Vector2(740f, 450f), UiBuild.PointIn(dot));
    }

    [Fact]
    public void Anchored_position_is_the_transforms_local_position()
    {
        var canvas = UiBuild.Canvas();
        var message = UiBuild.Element(canvas, "message", new Vector2(0f, 100f), new Vector2(200f, 40f));

        message.transform.localPosition += new Vector3(0f, 30f, 0f);

        Assert.Equal(new Vector2(0f, 130f), message.anchoredPosition);
        // The element is centred, so its y is 400 + 100 + 30.
        Near.Equal(new Vector2(640f, 530f), UiBuild.PointIn(message));
    }

    [Fact]
    public void A_screen_point_maps_back_into_a_turned_element()
    {
        var canvas = UiBuild.Canvas();
        var card = UiBuild.Element(canvas, "card", Vector2.Zero, new Vector2(200f, 100f));
        card.transform.localEulerAngles = new Vector3(0f, 0f, 90f);

        Assert.True(card.ScreenPointToLocal(new Vector2(640f, 480f), out var local));
        // The point lies 80 pixels above the card's centre. The card's x axis points up after the
        // turn, so that distance comes back as local x.
        Near.Equal(new Vector2(80f, 0f), local);
        Assert.True(card.ContainsScreenPoint(new Vector2(640f, 480f)));
        // The turned card covers x from 590 to 690. This point would be inside the card if it were
        // not turned, so it shows that the rotation counts.
        Assert.False(card.ContainsScreenPoint(new Vector2(720f, 400f)));
    }
}
