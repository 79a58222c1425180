using Railwright.Game.Level;

namespace Railwright.Game.World;

/// <summary>
/// A zone beside the track where a fixed camera takes over the view (<see cref="enable"/> true), or
/// hands it back (false). Only the engine's own trigger sets it off.
/// </summary>
public sealed class SpotCameraTrigger : Behaviour
{
    /// <summary>Where the spot camera is to stand; it stays where it is when unset.</summary>
    public Transform? Spot;

    public bool enable;

    private void OnTriggerEnter(Collider other)
    {
        if (!ZoneRules.IsEngine(other))
            return;
        var controller = TrainController.instance;
        if (controller is null)
            return;
        controller.CManager?.TriggerSpotCam(enable);
        if (controller.SpotCam is not { } spotCam)
            return;
        if (Spot is not null)
            spotCam.transform.position = Spot.position;
        spotCam.SetActive(enable);
    }
}
