using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>
/// The primary pointer as the cab levers read it, and the grab test: a press grabs a lever when the ray
/// from the cab camera through the pointer first hits a collider whose object carries the lever's name.
/// </summary>
public static class CabPointer
{
    public const string DriverCamTag = "DriverCam";

    public static bool Pressed => Input.GetMouseButtonDown(0);

    public static bool Held => Input.GetMouseButton(0);

    public static bool Released => Input.GetMouseButtonUp(0);

    /// <summary>The pointer as fractions of the screen, from the bottom-left.</summary>
    public static Vector2 Viewport => new(Input.mousePosition.X / Screen.width, Input.mousePosition.Y / Screen.height);

    /// <summary>The camera of the active object tagged "DriverCam", if there is one now.</summary>
    public static Camera? DriverCam() => GameObject.FindWithTag(DriverCamTag)?.GetComponent<Camera>();

    /// <summary>
    /// Whether the pointer lies on the lever through <paramref name="cam"/>, found by its tag when unset.
    /// The cab camera must be live: a switched-off cab camera would otherwise let a tap in another view
    /// grab a lever nobody sees. Lever colliders are triggers, so that they never push the train about;
    /// the ray therefore hits triggers.
    /// </summary>
    public static bool Grabs(ref Camera? cam, GameObject lever)
    {
        // A press on an on-screen control (the cab view's throttle, brake and horn) is that control's, not the lever's behind it.
        if (UiEvents.IsPointerOverUi)
            return false;
        // The rig may have had the cab camera off when the lever woke; look again on a press.
        cam ??= DriverCam();
        if (cam is not { isActiveAndEnabled: true })
            return false;
        var ray = cam.ScreenPointToRay(Input.mousePosition);
        return Physics.Raycast(ray, out var hit, float.PositiveInfinity, Physics.AllLayers, hitTriggers: true)
            && string.Equals(hit.collider.gameObject.name, lever.name, StringComparison.Ordinal);
    }
}
