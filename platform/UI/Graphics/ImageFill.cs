using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>The part of an image's rectangle that a fill amount leaves drawn: a strip, or a sector swept about its centre.</summary>
internal static class ImageFill
{
    public static void Add(UiDrawList list, in UiBrush brush, Rect area, Image image)
    {
        var amount = image.fillAmount;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                var width = area.width * amount;
                list.AddRect(brush, area with { x = image.fillOrigin == 1 ? area.xMax - width : area.x, width = width });
                break;
            case FillMethod.Vertical:
                var height = area.height * amount;
                list.AddRect(brush, area with { y = image.fillOrigin == 1 ? area.yMax - height : area.y, height = height });
                break;
            default:
                Radial(list, brush, area, amount, image.fillOrigin, image.fillClockwise);
                break;
        }
    }

    /// <summary>
    /// A fan about the centre from the origin side round by amount × 360°. Angles are taken in the
    /// rectangle squashed to a square, so a quarter fills exactly a quarter of any rectangle; the
    /// sweep starts at the middle of a side, so its corners lie at 45°, 135°, 225° and 315°.
    /// </summary>
    private static void Radial(UiDrawList list, in UiBrush brush, Rect area, float amount, int origin, bool clockwise)
    {
        var center = area.center;
        var half = area.size / 2f;
        var start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var turn = clockwise ? -1f : 1f;
        var sweep = amount * 360f;
        var previous = OnEdge(center, half, start);
        for (var corner = 45f; corner < sweep; corner += 90f)
        {
            var next = OnEdge(center, half, start + turn * corner);
            list.AddTriangle(brush, center, previous, next);
            previous = next;
        }
        list.AddTriangle(brush, center, previous, OnEdge(center, half, start + turn * sweep));
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 OnEdge(Vector2 center, Vector2 half, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        var reach = 1f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return center + new Vector2(cos * reach * half.X, sin * reach * half.Y);
    }
}
