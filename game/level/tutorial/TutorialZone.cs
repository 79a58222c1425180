namespace Railwright.Game.Level;

/// <summary>A tutorial zone along the route: only the engine's own trigger sets it off, every time it enters.</summary>
public abstract class TutorialZone : Behaviour
{
    protected abstract void EngineEntered(TrainController controller);

    private void OnTriggerEnter(Collider other)
    {
        if (ZoneRules.IsEngine(other) && TrainController.instance is { } controller)
            EngineEntered(controller);
    }
}
