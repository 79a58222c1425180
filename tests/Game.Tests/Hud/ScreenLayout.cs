using System.Numerics;

namespace Railwright.Game.Tests.Hud;

/// <summary>Where UI elements land on the screen, in pixels from the bottom-left, as a player sees them.</summary>
internal static class ScreenLayout
{
    public static Rect PixelRect(RectTransform element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        return Rect.MinMax(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    public static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>Every text and every control on the screen canvases, shown or hidden, with the canvas it draws on.</summary>
    public static IEnumerable<(RectTransform rect, Canvas canvas)> TextsAndControls() =>
        ScreenCanvases().SelectMany(c => c.GetComponentsInChildren<Graphic>(includeInactive: true)
                .Where(g => g is Text || g.GetComponent<Selectable>() is not null)
                .Select(g => (g.rectTransform, c)));

    public static bool Contains(Rect outer, Rect inner, float slack = 1f) =>
        inner.xMin >= outer.xMin - slack && inner.yMin >= outer.yMin - slack && inner.xMax <= outer.xMax + slack && inner.yMax <= outer.yMax + slack;

    /// <summary>The screen canvases at the top of their trees.</summary>
    public static Canvas[] ScreenCanvases() =>
        EngineObject.FindObjectsOfType<Canvas>(includeInactive: true).Where(c => c.renderMode != RenderMode.WorldSpace && c.transform.parent is null).ToArray();

    /// <summary>A canvas's graphics in the order they are drawn, shown or hidden: parents before children, earlier siblings and components first.</summary>
    public static List<Graphic> DrawOrder(Canvas canvas)
    {
        var order = new List<Graphic>();
        Visit(canvas.transform, order);
        return order;
    }

    /// <summary>The contrast ratio of two colours, 1 to 21, from their relative luminance (alpha is not counted).</summary>
    public static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static void Visit(Transform node, List<Graphic> order)
    {
        order.AddRange(node.GetComponents<Graphic>());
        foreach (var child in node.Children())
            Visit(child, order);
    }

    public static string Path(Transform t) => t.parent is { } parent && parent.GetComponent<Canvas>() is null ? $"{Path(parent)}/{t.gameObject.name}" : t.gameObject.name;
}
