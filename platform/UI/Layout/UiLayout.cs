using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>
/// Where a UI element lies this frame: its rectangle in its own units (relative to its pivot) and the
/// map from those units to screen pixels (origin bottom-left). Invisible when its canvas is not on screen.
/// </summary>
internal readonly record struct UiLayout(Rect rect, Matrix4x4 toScreen, bool visible)
{
    /// <summary>The whole screen in pixels, for elements that have no canvas above them.</summary>
    public static UiLayout ScreenPixels => new(new Rect(0f, 0f, Screen.width, Screen.height), Matrix4x4.Identity, true);

    public static UiLayout Hidden => new(default, Matrix4x4.Identity, false);

    public Vector2 ToScreen(Vector2 local) => Planar.Map(toScreen, local);

    /// <summary>The point of the element's own units under a screen point; false when the map cannot be undone.</summary>
    public bool TryToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!visible || !Planar.TryInvert(toScreen, out var inverse))
            return false;
        local = Planar.Map(inverse, screen);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    public bool Contains(Vector2 screen) => TryToLocal(screen, out var local) && rect.Contains(local);
}
