using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>
/// Screen pixels for the on-screen controls that place their parts by pointer position. A UI element's
/// transform position means nothing on a canvas, so positions here are the pivot's place on screen,
/// and moves are turned into canvas units by the canvas scale. Parents are taken as unturned.
/// </summary>
internal static class ScreenPlacement
{
    /// <summary>The element's rectangle in screen pixels, from the bottom-left.</summary>
    public static Rect PixelRect(RectTransform element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        return Rect.MinMax(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    /// <summary>Where the element's pivot is on the screen, in pixels.</summary>
    public static Vector2 PivotOnScreen(RectTransform element)
    {
        var area = PixelRect(element);
        return new Vector2(area.x, area.y) + area.size * element.pivot;
    }

    public static void MovePivotTo(RectTransform element, Vector2 screenPoint) => MoveBy(element, screenPoint - PivotOnScreen(element));

    /// <summary>Moves the pivot <paramref name="share"/> of the way to a screen point; one already there is left alone.</summary>
    public static void GlidePivotTo(RectTransform element, Vector2 screenPoint, float share)
    {
        var at = PivotOnScreen(element);
        if (at != screenPoint)
            MoveBy(element, Vector2.Lerp(at, screenPoint, Mathf.Clamp01(share)) - at);
    }

    public static void MoveBy(RectTransform element, Vector2 pixels) => element.anchoredPosition += pixels / PixelsPerUnit(element);

    /// <summary>Sizes an element anchored at a point to a size in pixels.</summary>
    public static void SetPixelSize(RectTransform element, Vector2 pixels) => element.sizeDelta = pixels / PixelsPerUnit(element);

    private static float PixelsPerUnit(RectTransform element) =>
        element.gameObject.GetComponentInParent<Canvas>()?.rootCanvas.scaleFactor is > 0f and var scale ? scale : 1f;
}
