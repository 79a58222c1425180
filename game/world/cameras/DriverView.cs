namespace Railwright.Game.World;

/// <summary>The cab camera: on its first frame it hangs itself under <see cref="Target"/>, so that it rides with the train.</summary>
public sealed class DriverView : CamController
{
    public Transform? Target;

    // The pose it was built with is kept: it is already where the driver's head should be.
    protected override void Start()
    {
        if (Target is not null)
            transform.SetParent(Target);
    }
}
