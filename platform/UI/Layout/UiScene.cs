using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.UI;

/// <summary>
/// Lays out every enabled canvas and lists the graphics that are on screen in drawing order; pointers
/// are tested against the list from its end, so what is drawn on top is hit first.
/// </summary>
internal static class UiScene
{
    private static readonly List<Canvas> Canvases = new(16);

    public static readonly List<Graphic> Graphics = new(512);

    public static void Refresh()
    {
        Graphics.Clear();
        UiCanvases.Order(Canvases);
        foreach (var canvas in Canvases)
        {
            var layout = RectTransform.Resolve(canvas.transform);
            if (layout.visible)
                Visit(canvas.transform, layout);
        }
    }

    /// <summary>The object of the topmost graphic under a screen point that takes pointers.</summary>
    public static GameObject? TopmostAt(Vector2 screenPoint)
    {
        for (var i = Graphics.Count - 1; i >= 0; i--)
        {
            var graphic = Graphics[i];
            if (graphic.raycastTarget && graphic.isActiveAndEnabled && graphic.Raycast(screenPoint))
                return graphic.gameObject;
        }
        return null;
    }

    public static void Reset()
    {
        Canvases.Clear();
        Graphics.Clear();
    }

    private static void Visit(Transform node, in UiLayout layout)
    {
        var components = node.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { isActiveAndEnabled: true } graphic)
                Graphics.Add(graphic);
        }
        foreach (var child in node.children)
        {
            var go = child.gameObject;
            if (!go.activeInHierarchy)
                continue;
            // One pass over the child's components finds both what places it and whether it draws on its own.
            var (rect, drawsOnItsOwn) = Scan(go.components);
            if (!drawsOnItsOwn)
                Visit(child, RectTransform.Place(child, rect, layout));
        }
    }

    private static (RectTransform? rect, bool drawsOnItsOwn) Scan(List<Component> components)
    {
        RectTransform? rect = null;
        var drawsOnItsOwn = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.isDestroyed)
                continue;
            if (component is RectTransform own)
                rect ??= own;
            else if (component is Canvas { isActiveAndEnabled: true, overrideSorting: true })
                drawsOnItsOwn = true;
        }
        return (rect, drawsOnItsOwn);
    }
}
