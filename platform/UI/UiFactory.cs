using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;
using Railwright.Platform.Render;

namespace Railwright.Platform.UI;

/// <summary>
/// Builds the usual widget hierarchies in code: a scaled canvas, elements anchored to a point of their
/// parent, images, texts, buttons with labels, sliders and toggles.
/// </summary>
public static class UiFactory
{
    /// <summary>A screen canvas whose 1280 × 800 reference always fits on the screen (<see cref="ScreenMatchMode.Expand"/>).</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().screenMatchMode = ScreenMatchMode.Expand;
        return canvas;
    }

    /// <summary>An element whose pivot and anchor are both <paramref name="anchor"/> (fractions of the parent from its bottom-left), placed <paramref name="position"/> from it.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        var rect = RectTransform.Of(go);
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (anchor, anchor, anchor);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>An element that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(Component parent, string name, float inset = 0f)
    {
        var rect = Element(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        (rect.anchorMin, rect.anchorMax) = (Vector2.Zero, Vector2.One);
        rect.sizeDelta = new Vector2(-2f * inset, -2f * inset);
        return rect;
    }

    public static Image Image(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = Element(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    public static Text Text(Component parent, string name, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Fill(parent, name).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A text in a box of its own, placed like <see cref="Element"/>; it lets pointers through.</summary>
    public static Text Label(Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Element(parent, name, anchor, position, size).gameObject.AddComponent<Text>();
        (label.text, label.fontSize, label.color, label.alignment, label.raycastTarget) = (text, fontSize, color, alignment, false);
        return label;
    }

    public static Button Button(Component parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Color face, Sprite? sprite = null) =>
        Button<Button>(parent, name, label, anchor, position, size, face, sprite);

    /// <summary>A button of a kind of its own, such as a <see cref="HoldButton"/>, made like <see cref="Button(Component, string, string, Vector2, Vector2, Vector2, Color, Sprite?)"/>.</summary>
    public static T Button<T>(Component parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Color face, Sprite? sprite = null)
        where T : Button, new()
    {
        var image = Image(parent, name, anchor, position, size, face, sprite);
        var button = image.gameObject.AddComponent<T>();
        button.targetGraphic = image;
        if (label.Length > 0)
            Text(image, "Text", label, (int)(size.Y * 0.42f), Color.white);
        return button;
    }

    /// <summary>A left-to-right slider: a track, a fill over the whole track, and a handle sliding inside an area inset by half its width.</summary>
    public static Slider Slider(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color track, Color fill, Color handle)
    {
        var background = Image(parent, name, anchor, position, size, track);
        var fillImage = Image(Fill(background, "Fill Area"), "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, fill);
        (fillImage.rectTransform.anchorMin, fillImage.rectTransform.anchorMax) = (Vector2.Zero, Vector2.One);
        var handleWidth = size.Y * 1.4f;
        var slideArea = Fill(background, "Handle Slide Area");
        slideArea.sizeDelta = new Vector2(-handleWidth, 0f);
        var handleImage = Image(slideArea, "Handle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(handleWidth, size.Y * 1.6f), handle);
        var slider = background.gameObject.AddComponent<Slider>();
        (slider.fillRect, slider.handleRect, slider.targetGraphic) = (fillImage.rectTransform, handleImage.rectTransform, handleImage);
        return slider;
    }

    /// <summary>A box with a check mark shown while the toggle is on, and a label to its right.</summary>
    public static Toggle Toggle(Component parent, string name, string label, Vector2 anchor, Vector2 position, float boxSize, Color box, Color check, Color text)
    {
        var background = Image(parent, name, anchor, position, new Vector2(boxSize, boxSize), box);
        var mark = Image(background, "Checkmark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(boxSize * 0.6f, boxSize * 0.6f), check);
        var toggle = background.gameObject.AddComponent<Toggle>();
        (toggle.targetGraphic, toggle.graphic) = (background, mark);
        var caption = Label(background, "Label", label, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(boxSize * 8f, boxSize), (int)(boxSize * 0.7f), text, TextAnchor.MiddleLeft);
        // Pivot on its left edge, anchored at the box's right edge: the words start just right of the box.
        caption.rectTransform.anchorMin = caption.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        caption.rectTransform.anchoredPosition = new Vector2(boxSize * 0.4f, 0f);
        return toggle;
    }
}
