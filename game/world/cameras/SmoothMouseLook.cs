using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// Turns the cab camera, the driver's head, by the turn rates that <see cref="TouchDragControll"/> hands
/// it, easing towards the wanted pose and never rolling.
/// </summary>
public sealed class SmoothMouseLook : Behaviour
{
    public float sensitivity = 2f;
    public float sensitivityAmt = 4f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -85f;
    public float maximumY = 85f;
    public float rotationX;
    public float rotationY;
    public float smoothSpeed = 0.35f;
    public Quaternion originalRotation = Quaternion.Identity;
    public float SenXMult = 1f;
    public float SenYMult = 1f;
    public float offsetX;
    public float offsetY;
    public bool MobileControll;
    public bool AutoReset;

    protected override void Awake()
    {
        sensitivityAmt = sensitivity;
        originalRotation = transform.localRotation;
        MobileControll = true;
    }

    // The return to the rest pose when the finger lifts is the drag component's call ("ResetRotation"),
    // so that its dontreset holds and letting go of a HUD control leaves the view where it is.
    protected override void Update()
    {
        if (Time.timeScale <= 0f || Time.smoothDeltaTime <= 0f)
            return;
        if (!CameraPointer.IsOverUi(0))
        {
            rotationX += offsetX * sensitivityAmt * SenXMult * Time.timeScale;
            rotationY += offsetY * sensitivityAmt * SenYMult * Time.timeScale;
        }
        rotationX = Mathf.Clamp(rotationX % 360f, minimumX, maximumX);
        rotationY = Mathf.Clamp(rotationY % 360f, minimumY, maximumY);
        var wanted = originalRotation * Rotations.AngleAxis(rotationX, Vector3.UnitY) * Rotations.AngleAxis(rotationY, -Vector3.UnitX);
        var share = Mathf.Clamp01(smoothSpeed * Time.smoothDeltaTime * 60f / Time.timeScale);
        var eased = Rotations.ToEuler(Quaternion.Slerp(transform.localRotation, wanted, share));
        transform.localRotation = Rotations.Euler(eased.X, eased.Y, 0f);
    }

    /// <summary>Snaps back to the rest pose and drops the turn, when the camera is set to reset.</summary>
    public void ResetRotation()
    {
        if (!AutoReset)
            return;
        offsetX = offsetY = 0f;
        rotationX = rotationY = 0f;
        transform.localRotation = originalRotation;
    }
}
