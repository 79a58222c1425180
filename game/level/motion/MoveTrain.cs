/*
 * Drives one rigid body by torque, with speed held down through drag. Each physics step goes
 * either to DriveItself, for a body that runs on fixed figures, or to Drive, which follows the
 * shared TrainController. TrainSelfControll fills in Scont from its Awake, and Drive applies no
 * torque until that is set and CanDrive is true. LimitedFreez sets a flag that nothing here
 * clears, and it overrides the throttle's drag from then on.
 */
namespace Railwright.Game.Level;

/// <summary>
/// On each driven body: turns the controller's throttle and brake into torque, mass and drag every
/// physics step, and holds or damps the body on the freeze messages.
/// </summary>
public sealed class MoveTrain : Behaviour
{
    public const int FullPower = 80;
    public const int SmallTrainPower = 40;
    public const float MaxWheelSpin = 50f;
    public const float DrivingMass = 0.8f;
    public const float BrakingMass = 10f;
    public const float DragCap = 10f;
    public const float BrakeDragRate = 1.5f;

    public int power = FullPower;
    /// <summary>
    /// Holds the torque last asked for by the throttle, not a speed.
    /// </summary>
    public float TrainSpeed;
    public bool CanDrive;
    public bool isCustomAI;
    public TrainController? Controller;
    public TrainSelfControll? Scont;
    public Rigidbody? rb;

    private bool crashDamped;
    private ReverseGear? gear;

    /// <summary>The drag for a throttle setting: none at full throttle, 4 at none, 2.2 at half.</summary>
    public static float ThrottleDrag(float accel) => accel == 1f ? 0f : (2f - 1.8f * accel) * 2f;

    protected override void Start()
    {
        // Overwrites any power set beforehand. Selections up to 2 get half, the same split
        // TrainSelfControll.SpeedFactor makes.
        power = FullPower;
        if (Shell.StoredKeys.SelTrainKey.Read() <= 2)
        {
            power = SmallTrainPower;
            Debug.Log($"Power {SmallTrainPower}");
        }
        if (!isCustomAI)
            Controller = TrainController.OnGameManager();
        gear = Controller?.GetComponent<ReverseGear>();
        rb = GetComponent<Rigidbody>();
        if (rb is not null)
        {
            rb.maxAngularVelocity = MaxWheelSpin;
            // Shares its figure with the driving mass, so changing DrivingMass changes the spin
            // damping too.
            rb.angularDrag = DrivingMass;
        }
        SetLayerMatrix();
        // A live slider writes its own value over this in its next Update.
        vSliderRam.TrainSpeedValue = 0;
    }

    protected override void FixedUpdate()
    {
        if (rb is null)
            return;
        if (isCustomAI)
            DriveItself(rb);
        else if (Controller is not null)
            Drive(rb, Controller);
    }

    public void FreezTrain()
    {
        if (rb is null)
            return;
        rb.velocity = default;
        rb.angularVelocity = default;
        // Only rotation is locked, which is enough to stop torque from driving the body; its
        // position stays free.
        rb.constraints = RigidbodyConstraints.FreezeRotation;
    }

    public void unFreezTrain()
    {
        // Lifts all constraints, not just the rotation lock, and does not bring back the speed the
        // freeze removed.
        if (rb is not null)
            rb.constraints = RigidbodyConstraints.None;
    }

    public void LimitedFreez()
    {
        if (rb is null)
            return;
        crashDamped = true;
        rb.drag = DragCap;
        rb.angularDrag = DragCap;
    }

    private void Drive(Rigidbody body, TrainController controller)
    {
        if (controller.Breaking)
        {
            TrainSpeed = 0f;
            // Braking builds up instead of biting at once: from the closed throttle's drag of 4,
            // the cap of 10 is reached after 6 / 1.5 = 4 seconds.
            if (body.drag < DragCap)
            {
                body.mass = BrakingMass;
                body.drag = MathF.Min(DragCap, body.drag + BrakeDragRate * Time.fixedDeltaTime);
            }
            return;
        }
        TrainSpeed = controller.Accel * power;
        // Undoes the heavier braking mass on the first step after the brake is let go.
        if (body.mass != DrivingMass)
            body.mass = DrivingMass;
        // After a crash the drag stays at its cap until the scene ends; the throttle no longer lowers it.
        var drag = crashDamped ? DragCap : ThrottleDrag(controller.Accel);
        if (body.drag != drag)
            body.drag = drag;
        // Mass and drag are already set by now, so a body that may not drive still slows down.
        if (!CanDrive || Scont is not { } train)
            return;
        // Reverse replaces the throttle's torque and is not held to MaxSpeed, since
        // ReverseGear.Torque fades to none at its own limit. Forward torque simply stops at top
        // speed, leaving the body to coast.
        if (gear is { backing: true })
            body.AddRelativeTorque(gear.Torque(power, train.CurSpeed), 0f, 0f);
        else if (train.CurSpeed < train.MaxSpeed)
            body.AddRelativeTorque(TrainSpeed, 0f, 0f);
    }

    /// <summary>
    /// Ignores power, throttle and brake, and checks no top speed; only the drag works against the
    /// constant torque.
    /// </summary>
    private void DriveItself(Rigidbody body)
    {
        TrainSpeed = 10f;
        body.mass = 1.5f;
        body.drag = 1f;
        body.AddRelativeTorque(TrainSpeed, 0f, 0f);
    }

    /// <summary>
    /// These settings belong to layer pairs, not to this body, so each further body's Start just
    /// sets the same values again.
    /// </summary>
    private static void SetLayerMatrix()
    {
        TrainLayers.SeparatePlayerTrain();
        Physics.IgnoreLayerCollision(TrainLayers.Train, TrainLayers.Traffic, true);
        Physics.IgnoreLayerCollision(TrainLayers.Default, TrainLayers.Traffic, true);
        Physics.IgnoreLayerCollision(TrainLayers.Traffic, TrainLayers.Traffic, false);
    }
}
