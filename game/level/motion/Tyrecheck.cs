namespace Railwright.Game.Level;

/// <summary>A wheel body's set-up: free to spin fast enough for the top speeds, and clear of the default layer.</summary>
public sealed class Tyrecheck : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is { } body)
            body.maxAngularVelocity = MoveTrain.MaxWheelSpin;
        TrainLayers.SeparatePlayerTrain();
    }
}
