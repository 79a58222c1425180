using System.Numerics;

namespace Railwright.Game.Tests.Cameras;

/// <summary>How a camera looks, as a player would read it: signed yaw and pitch (positive looks down), and how far it stands.</summary>
internal static class Look
{
    public static float Yaw(Transform camera) => Mathf.DeltaAngle(0f, camera.eulerAngles.Y);

    public static float Pitch(Transform camera) => Mathf.DeltaAngle(0f, camera.eulerAngles.X);

    public static float Roll(Transform camera) => Mathf.DeltaAngle(0f, camera.eulerAngles.Z);

    public static float DistanceTo(Transform camera, Transform target) => Vector3.Distance(camera.position, target.position);

    /// <summary>How far off the line to the target the camera looks, in degrees.</summary>
    public static float AimError(Transform camera, Transform target) => Vectors.Angle(camera.forward, target.position - camera.position);
}
