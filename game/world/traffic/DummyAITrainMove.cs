namespace Railwright.Game.World;

/// <summary>A scenery train that slides along its own −z by its transform; "velmohorn" sounds its horn.</summary>
public sealed class DummyAITrainMove : Behaviour
{
    public float Speed = 1f;
    public bool CanMove;

    protected override void Update()
    {
        if (CanMove)
            transform.position -= transform.forward * (Speed * Time.deltaTime);
    }

    public void StartTrain() => CanMove = true;

    /// <summary>Enabling the source plays its horn clip.</summary>
    public void velmohorn()
    {
        if (GetComponent<AudioSource>() is { } horn)
            horn.enabled = true;
    }
}
