using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// The older orbit camera that the follow camera switches on: a drag turns it round <see cref="target"/>,
/// and after the drag only the yaw coasts.
/// </summary>
public sealed class MouseorbitImproved : DragOrbitCamera
{
    private const float DragGain = 0.02f;
    private const float CoastShare = 0.06f;

    public bool CanMove;

    public MouseorbitImproved()
        : base(yawGain: 120f, pitchGain: 120f)
    {
    }

    protected override void Start() => AimFrom(transform.eulerAngles);

    protected override void LateUpdate()
    {
        ReadPointer();
        if (target is not null)
            Orbit(target);
    }

    private void ReadPointer()
    {
        var pointer = CameraPointer.MouseViewport;
        if (Input.GetMouseButtonDown(0) && CanMove && !CameraPointer.IsOverUi(0))
            BeginDrag(pointer);
        if (Input.GetMouseButtonUp(0))
            Scroller = false;
        else if (Scroller)
            FollowDrag(pointer, 3f * Time.deltaTime);
    }

    private void Orbit(Transform orbited)
    {
        var gain = distance * DragGain;
        x += DiffValue.X * xSpeed * gain;
        if (Scroller)
            y += DiffValue.Y * ySpeed * gain;
        else
            Coast(CoastShare);
        y = WrapAndClamp(y, yMinLimit, yMaxLimit);
        // Measured in the target's heading from its front, y degrees above it: the orbit keeps its shape
        // whichever way the train faces.
        var heading = Rotations.LookRotation(orbited.forward);
        transform.position = orbited.position + Rotations.Rotate(heading, Offset(y, x + 180f));
        transform.LookAt(orbited);
    }
}
