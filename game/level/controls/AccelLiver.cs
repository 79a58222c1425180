using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>
/// The cab's throttle lever. A drag works as a rate control: holding the finger more than 2 % of the
/// screen height above the grab point raises the lever a little every frame, below it lowers it. The
/// throttle follows the lever angle; the brake snaps it to 0 and lets the lever swing back to rest.
/// </summary>
public sealed class AccelLiver : CabLever
{
    public const float DragThreshold = 0.02f;
    public const float DragPoseRate = 0.1f;
    public const float RestPoseRate = 0.3f;

    /// <summary>The throttle the lever last produced.</summary>
    public static float AccelValue;

    /// <summary>The lever is live; the controller keeps it set in the cab view and clears it in the others.</summary>
    public static new bool enabled = true;

    /// <summary>Degrees the lever turns per frame while it is dragged (or a throttle key is held).</summary>
    public float speed = 0.1f;

    // The angle range is scene content; 0..60 is the cab the game builds.
    public float min;
    public float max = 60f;

    public float rotationX;
    public Quaternion originalRotation = Quaternion.Identity;
    public TrainController? Controller;

    private float Range => max - min;

    protected override void Awake()
    {
        enabled = true;
        dragging = false;
        originalRotation = transform.localRotation;
        Controller = TrainController.OnGameManager();
        Cam = CabPointer.DriverCam();
        rotationX = 0f;
    }

    protected override void Update()
    {
        if (!enabled || Controller is null)
            return;
        if (dragging)
            PublishThrottle();
        if (Controller.Breaking)
            HoldAtRest();
        FollowPointer();
        if (dragging)
            Drive(direction);
    }

    /// <summary>Takes the current throttle into the lever: on entering the cab view and when a stop ends in it.</summary>
    public void RepositionLiver()
    {
        if (Controller is null)
            return;
        Debug.Log($"Reposition {Controller.Accel}");
        Place(Controller.Accel);
        enabled = true;
    }

    /// <summary>The cab view's on-screen throttle: the lever goes to that share of its range and the train takes it, as a drag there would.</summary>
    public void Take(float throttle)
    {
        if (!enabled || Controller is null)
            return;
        Controller.Breaking = false;
        Place(Mathf.Clamp01(throttle));
        Controller.Accel = AccelValue;
        HideLevelOneHint();
    }

    private void Place(float throttle)
    {
        rotationX = throttle * Range;
        AccelValue = ThrottleFor(rotationX);
        transform.localRotation = Pose(rotationX);
    }

    /// <summary>
    /// One frame of a held throttle key: the lever moves by <see cref="speed"/> degrees exactly as a held
    /// drag moves it, and the throttle takes the new angle. Positive opens, negative closes.
    /// </summary>
    public void Nudge(int way)
    {
        if (!enabled || Controller is null || way == 0)
            return;
        Drive(way > 0 ? 1f : -1f);
        PublishThrottle();
    }

    private void PublishThrottle()
    {
        AccelValue = ThrottleFor(rotationX);
        Controller!.Accel = AccelValue;
    }

    // A lever without a range gives no throttle rather than a division by zero.
    private float ThrottleFor(float angle) => Range == 0f ? 0f : angle / Range;

    private void HoldAtRest()
    {
        Debug.Log("Breking On");
        dragging = false;
        AccelValue = 0f;
        Controller!.Accel = 0f;
        rotationX = 0f;
        TurnTowards(originalRotation, RestPoseRate);
    }

    protected override float PointerAlong() => CabPointer.Viewport.Y;

    protected override void Grab()
    {
        base.Grab();
        Controller!.Breaking = false;
    }

    private void Drive(float way)
    {
        Controller!.Breaking = false;
        if (way > DragThreshold)
            rotationX += speed;
        else if (way < -DragThreshold)
            rotationX -= speed;
        rotationX = Mathf.Clamp(rotationX % 360f, min, max);
        TurnTowards(Pose(rotationX), DragPoseRate);
        HideLevelOneHint();
    }

    private void HideLevelOneHint()
    {
        if (Controller!.CurLevel == 1 && Controller.Scon is { AccelHelp.activeSelf: true } train)
            train.AccelHelper3D(false);
    }

    private Quaternion Pose(float angle) => originalRotation * Rotations.AngleAxis(angle, Vector3.UnitX);

    private void TurnTowards(Quaternion target, float rate) =>
        transform.localRotation = Quaternion.Slerp(transform.localRotation, target, FrameShare.Of(rate));
}
