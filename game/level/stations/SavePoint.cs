namespace Railwright.Game.Level;

/// <summary>A zone on the track that the save-point respawn starts from: its transform stands on the rails, facing along the route.</summary>
public sealed class SavePoint : Behaviour
{
    private void OnTriggerStay(Collider other)
    {
        if (ZoneRules.IsEngine(other) && TrainController.instance is { } controller)
            controller.SavePoint = transform;
    }
}
