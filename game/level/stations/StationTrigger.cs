namespace Railwright.Game.Level;

/// <summary>The zone along a platform: while the engine is in it the cab view is forced and the camera button hidden.</summary>
public sealed class StationTrigger : Behaviour
{
    private void OnTriggerEnter(Collider other)
    {
        if (ZoneRules.IsEngine(other))
            TrainController.instance?.LockCam();
    }

    private void OnTriggerExit(Collider other)
    {
        if (ZoneRules.IsEngine(other))
            TrainController.instance?.UnlockCam();
    }
}
