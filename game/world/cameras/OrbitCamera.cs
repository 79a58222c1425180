using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// Orbits <see cref="target"/> as one finger (or the mouse) drags, and coasts on after a flick. It is the
/// free-orbit start view of a level and, with <see cref="TrainSelection"/>, the train shown on the train-selection screen.
/// </summary>
public sealed class OrbitCamera : DragOrbitCamera
{
    private const float DragGain = 0.05f;
    private const float CoastShare = 0.1f;
    private const float SelectionMinYaw = -15f;
    private const float SelectionMaxYaw = 65f;

    // The wheel moves the camera a tenth nearer or farther per notch, and the drag gain scales with
    // distance, so the limits keep the train in frame and a drag from spinning it wildly.
    private const float ZoomPerNotch = 0.9f;
    private const float MinZoomDistance = 8f;
    public const float MaxZoomDistance = 30f;

    public bool TrainSelection;

    public OrbitCamera()
        : base(yawGain: 105f, pitchGain: 100f)
    {
    }

    protected override void Start()
    {
        distance = 12f;
        xSpeed = 600f;
        ySpeed = 550f;
        // A small push, so that the camera drifts for a moment when it is first shown.
        DiffValue = new Vector3(-0.0015f, 0.001f, 0f);
        AimFrom(transform.localEulerAngles);
    }

    protected override void LateUpdate()
    {
        ReadFingers();
        Zoom();
        if (target is null)
            return;
        Turn();
        Place(target);
    }

    private void ReadFingers()
    {
        if (Input.touchCount > 1)
        {
            // A second finger stops the orbit at once, and ends the drag: otherwise the finger left
            // behind would replay its whole move as a spin once the other one lifts.
            DiffValue = Vector3.Zero;
            Scroller = false;
        }
        else if (Input.touchCount == 1)
        {
            Drag(Input.GetTouch(0));
        }
    }

    private void Drag(Touch touch)
    {
        var pointer = CameraPointer.Viewport(touch.position);
        var overUi = CameraPointer.IsOverUi(touch.fingerId);
        if (touch.phase == TouchPhase.Began && !overUi)
            BeginDrag(pointer);
        else if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            Scroller = false;
        else if (Scroller && !overUi)
            FollowDrag(pointer, 2f * Time.deltaTime);
    }

    private void Zoom()
    {
        var notches = Input.mouseScrollDelta.Y;
        if (notches == 0f || CameraPointer.IsOverUi(0))
            return;
        distance = Mathf.Clamp(distance * MathF.Pow(ZoomPerNotch, notches), MinZoomDistance, MaxZoomDistance);
    }

    private void Turn()
    {
        var gain = distance * DragGain;
        x += DiffValue.X * xSpeed * gain;
        y += DiffValue.Y * ySpeed * gain;
        if (!Scroller)
            Coast(CoastShare);
        y = WrapAndClamp(y, yMinLimit, yMaxLimit);
        if (TrainSelection)
            x = WrapAndClamp(x, SelectionMinYaw, SelectionMaxYaw);
    }

    private void Place(Transform orbited)
    {
        // Train selection shows the train level, from behind along the yaw; the level's orbit looks at the target from
        // its front, y degrees above it, so the pitch limits keep the camera out of the ground.
        var offset = TrainSelection ? Offset(0f, x) : Offset(y, x + 180f);
        transform.localPosition = offset + orbited.localPosition;
        transform.LookAt(orbited);
    }
}
