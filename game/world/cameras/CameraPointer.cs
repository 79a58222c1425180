using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.World;

/// <summary>Where a pointer is for the touch cameras, and whether it may steer them.</summary>
internal static class CameraPointer
{
    public static Vector3 MouseViewport => Viewport(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));

    /// <summary>A pixel position as fractions of the screen, from the bottom-left corner.</summary>
    public static Vector3 Viewport(Vector2 pixels) => new(pixels.X / Screen.width, pixels.Y / Screen.height, 0f);

    /// <summary>A finger on a HUD control, or any finger while one holds a driving control, steers no camera.</summary>
    public static bool IsOverUi(int fingerId) => TrainController.mouseOverUI || UiEvents.IsTouchOverUi(fingerId);
}
