using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// Poses a figure's limbs from its animator's "CurAnim" each frame: 0 stands, 1 walks (legs and arms
/// swing), 2 waves the right arm, 3 looks round; any other value stands. "Transit" restarts the
/// movement from the standing pose, so a walk always sets off on the same foot.
/// </summary>
public sealed class FigurePose : Behaviour
{
    public const int Stand = 0;
    public const int Walk = 1;
    public const int Wave = 2;
    public const int LookAround = 3;

    public const float StrideSeconds = 1.1f;
    public const float LegSwingDegrees = 28f;
    public const float ArmSwingDegrees = 22f;
    public const float WaveSeconds = 0.7f;
    public const float WaveRaiseDegrees = 150f;
    public const float WaveSwingDegrees = 18f;
    public const float LookSeconds = 6f;
    public const float LookDegrees = 55f;

    /// <summary>Beyond this distance from the live camera a limb is under a pixel, and the limbs are left as they are.</summary>
    public const float PoseRangeM = 150f;

    /// <summary>Arms hang a little away from the body.</summary>
    public const float ArmRestDegrees = 4f;

    /// <summary>The ids of the parameters figures are driven by, for every component that sets them.</summary>
    public static readonly int CurAnimId = Animator.StringToHash("CurAnim");
    public static readonly int TransitId = Animator.StringToHash("Transit");

    // The standing pose is the same every frame: worked out once, not five times per figure per frame.
    private static readonly Quaternion Straight = Rotations.Euler(0f, 0f, 0f);
    private static readonly Quaternion LeftArmHanging = Rotations.Euler(0f, 0f, -ArmRestDegrees);
    private static readonly Quaternion RightArmHanging = Rotations.Euler(0f, 0f, ArmRestDegrees);

    public Transform? head;
    public Transform? leftArm;
    public Transform? rightArm;
    public Transform? leftLeg;
    public Transform? rightLeg;

    /// <summary>Seconds into its movement a figure starts at, so that a crowd does not move in step.</summary>
    public float phase;

    private Animator? animator;
    private float clock;

    // The pose the limbs were last set up for: a figure entering a pose starts from standing, and
    // after that only the limbs the pose moves are turned, so a standing crowd costs nothing a frame.
    private int posed = -1;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        clock = phase;
    }

    protected override void Update()
    {
        if (animator is null)
            return;
        if (animator.ConsumeTrigger(TransitId))
            clock = 0f;
        clock += Time.deltaTime * animator.speed;
        if (OutOfSight())
            return;
        var pose = animator.GetInteger(CurAnimId);
        if (pose != posed)
        {
            Rest();
            posed = pose;
        }
        switch (pose)
        {
            case Walk:
                Stride(Swing(StrideSeconds));
                break;
            case Wave:
                Turn(rightArm, 0f, 0f, WaveRaiseDegrees + WaveSwingDegrees * Swing(WaveSeconds));
                break;
            case LookAround:
                Turn(head, 0f, LookDegrees * Swing(LookSeconds), 0f);
                break;
        }
    }

    private bool OutOfSight() =>
        Camera.live is { } eye && Vector3.DistanceSquared(eye.transform.position, transform.position) > PoseRangeM * PoseRangeM;

    /// <summary>A sine of the figure's clock, one full swing every <paramref name="seconds"/>.</summary>
    private float Swing(float seconds) => MathF.Sin(clock * (2f * MathF.PI / seconds));

    private void Stride(float swing)
    {
        Turn(head, Straight);
        Turn(leftLeg, LegSwingDegrees * swing, 0f, 0f);
        Turn(rightLeg, -LegSwingDegrees * swing, 0f, 0f);
        Turn(leftArm, -ArmSwingDegrees * swing, 0f, -ArmRestDegrees);
        Turn(rightArm, ArmSwingDegrees * swing, 0f, ArmRestDegrees);
    }

    private void Rest()
    {
        Turn(head, Straight);
        Turn(leftLeg, Straight);
        Turn(rightLeg, Straight);
        Turn(leftArm, LeftArmHanging);
        Turn(rightArm, RightArmHanging);
    }

    private static void Turn(Transform? part, float x, float y, float z) => Turn(part, Rotations.Euler(x, y, z));

    private static void Turn(Transform? part, Quaternion rotation)
    {
        if (part is not null)
            part.localRotation = rotation;
    }
}
