namespace Railwright.Game.World;

/// <summary>
/// On each wheel set of an AI train: frozen until "StartTrain", then driven with a torque of
/// <see cref="SpeedOfTrain"/> about its axle every physics step; the physics makes a speed of it.
/// </summary>
public sealed class AiTrainMove : Behaviour
{
    public const float MaxWheelSpin = 100f;

    public bool CanMove;
    public int SpeedOfTrain;
    public Rigidbody? rb;

    protected override void Awake()
    {
        TrafficLayers.Apply();
        rb = GetComponent<Rigidbody>();
        if (rb is null)
            return;
        rb.maxAngularVelocity = MaxWheelSpin;
        if (!CanMove)
            rb.constraints = RigidbodyConstraints.FreezeAll;
    }

    // Torque is given per physics step, as the player's train does, so the speed does not depend on the frame rate.
    protected override void FixedUpdate()
    {
        if (CanMove && rb is not null)
            rb.AddRelativeTorque(SpeedOfTrain, 0f, 0f);
    }

    public void StartTrain()
    {
        rb ??= GetComponent<Rigidbody>();
        if (rb is not null)
            rb.constraints = RigidbodyConstraints.None;
        CanMove = true;
    }
}
