using System.Numerics;
using Railwright.Platform;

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
        EngineObject.FindObjectsOfType<Canvas>(includeInactive: true)
            .Where(c => c.renderMode != RenderMode.WorldSpace && c.transform.parent is null)
            .SelectMany(c => c.GetComponentsInChildren<Graphic>(includeInactive: true)
                .Where(g => g is Text || g.GetComponent<Selectable>() is not null)
                .Select(g => (g.rectTransform, c)));

    public static string Path(Transform t) => t.parent is { } parent && parent.GetComponent<Canvas>() is null ? $"{Path(parent)}/{t.gameObject.name}" : t.gameObject.name;
}
