namespace Railwright.Game.Level;

/// <summary>
/// A zone on the track that the save-point respawn starts from: its transform stands on the rails, facing
/// along the route, at <see cref="distanceM"/> along <see cref="segment"/>, where the fresh train is put on
/// the track. A train that has run past a stop it still has to make does not record it: a respawn must
/// come back before the missed stop, not after it.
/// </summary>
public sealed class SavePoint : Behaviour
{
    public TrackSegment? segment;
    public float distanceM;

    private void OnTriggerStay(Collider other)
    {
        if (ZoneRules.IsEngine(other) && TrainController.instance is { Run.PassedStop: false } controller)
            controller.SavePoint = transform;
    }
}
