using System.Numerics;

namespace Railwright.Game.World;

/// <summary>What the two orbit cameras share: the target, the orbit's size, gains and angles, and the drag that turns it.</summary>
public abstract class DragOrbitCamera : CamController
{
    public Transform? target;
    public float distance = 5f;
    public float xSpeed;
    public float ySpeed;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float x;
    public float y;
    public Vector3 IniialValue;
    public Vector3 DiffValue;
    public bool Scroller;

    protected DragOrbitCamera(float yawGain, float pitchGain) => (xSpeed, ySpeed) = (yawGain, pitchGain);

    /// <summary>Brings an angle back by one turn at most, then holds it between the limits.</summary>
    protected static float WrapAndClamp(float angle, float min, float max)
    {
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return Mathf.Clamp(angle, min, max);
    }

    /// <summary>Where the camera stands from its target to look along yaw and pitch from <see cref="distance"/> away.</summary>
    protected Vector3 Offset(float pitch, float yaw) => Rotations.Rotate(Rotations.Euler(pitch, yaw, 0f), new Vector3(0f, 0f, -distance));

    /// <summary>
    /// Starts the orbit from the way the camera was aimed. Stored angles run from 0 to 360, so they are
    /// read signed: a camera aimed 10° up starts at −10°, not clamped to the far limit of 80°. A body on
    /// the camera's own object stops turning, so physics never fights the orbit.
    /// </summary>
    protected void AimFrom(Vector3 eulerAngles)
    {
        x = Mathf.DeltaAngle(0f, eulerAngles.Y);
        y = Mathf.DeltaAngle(0f, eulerAngles.X);
        if (GetComponent<Rigidbody>() is { } body)
            body.constraints |= RigidbodyConstraints.FreezeRotation;
    }

    protected void BeginDrag(Vector3 pointer)
    {
        IniialValue = pointer;
        DiffValue = Vector3.Zero;
        Scroller = true;
    }

    /// <summary>Eases the drag velocity towards the pointer's move since the last frame.</summary>
    protected void FollowDrag(Vector3 pointer, float share)
    {
        DiffValue = Vector3.Lerp(DiffValue, pointer - IniialValue, Mathf.Clamp01(share));
        IniialValue = pointer;
    }

    /// <summary>Lets a flick die away: the velocity loses <paramref name="share"/> of itself each frame.</summary>
    protected void Coast(float share)
    {
        DiffValue.X = Mathf.Lerp(DiffValue.X, 0f, share);
        DiffValue.Y = Mathf.Lerp(DiffValue.Y, 0f, share);
    }
}
