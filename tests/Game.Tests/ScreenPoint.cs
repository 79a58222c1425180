using System.Numerics;

namespace Railwright.Game.Tests;

/// <summary>Where a screen control is drawn, for a pointer to press it there as a player would.</summary>
public static class ScreenPoint
{
    public static Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(middle.X, middle.Y);
    }
}
