using System.Numerics;

namespace Railwright.Platform.Tests.UI;

/// <summary>Small UI trees for tests: a scaled overlay canvas and elements placed by centre and size.</summary>
internal static class UiBuild
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0) => UiFactory.Canvas(name, sortingOrder);

    /// <summary>An element anchored at its parent's centre, <paramref name="position"/> from it.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size) =>
        UiFactory.Element(parent, name, new Vector2(0.5f, 0.5f), position, size);

    public static Image Image(Component parent, string name, Vector2 position, Vector2 size) =>
        Element(parent, name, position, size).gameObject.AddComponent<Image>();

    public static Button Button(Component parent, string name, Vector2 position, Vector2 size)
    {
        var image = Image(parent, name, position, size);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>The screen point at fractions (0..1 from the bottom-left) of an element's rectangle, seen flat (no perspective).</summary>
    public static Vector2 PointIn(Component element, float x = 0.5f, float y = 0.5f)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.Of(element.gameObject).GetWorldCorners(corners);
        var bottomLeft = new Vector2(corners[0].X, corners[0].Y);
        var right = new Vector2(corners[3].X, corners[3].Y) - bottomLeft;
        var up = new Vector2(corners[1].X, corners[1].Y) - bottomLeft;
        return bottomLeft + right * x + up * y;
    }

    /// <summary>A left-to-right slider: the handle slides in an area inset by half its width, the fill in the whole track.</summary>
    public static Slider Slider(Component parent, Vector2 size, float handleWidth = 20f)
    {
        var track = Image(parent, "slider", Vector2.Zero, size);
        var fill = Image(Stretched(Element(track, "Fill Area", Vector2.Zero, Vector2.Zero)), "Fill", Vector2.Zero, Vector2.Zero);
        var slideArea = Stretched(Element(track, "Handle Slide Area", Vector2.Zero, new Vector2(-handleWidth, 0f)));
        var handle = Image(slideArea, "Handle", Vector2.Zero, new Vector2(handleWidth, 0f));
        var slider = track.gameObject.AddComponent<Slider>();
        (slider.fillRect, slider.handleRect, slider.targetGraphic) = (fill.rectTransform, handle.rectTransform, handle);
        return slider;
    }

    private static RectTransform Stretched(RectTransform rect)
    {
        (rect.anchorMin, rect.anchorMax) = (Vector2.Zero, Vector2.One);
        return rect;
    }
}
