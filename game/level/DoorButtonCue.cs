using Railwright.Game.World;

namespace Railwright.Game.Level;

/// <summary>
/// Offers the door button once the boarding shot is under way: at the start platform during the
/// intro, and at every pickup stop. The drop-off at the last stop flies the other path and offers none.
/// </summary>
public sealed class DoorButtonCue : Behaviour
{
    /// <summary>Seconds into the boarding shot, when the camera has turned to the doors.</summary>
    public float delay = 1.5f;

    private TrainController? controller;
    private bool cued;

    protected override void Start() => controller = GetComponent<TrainController>();

    protected override void Update()
    {
        if (controller is null || CamManager.instance?.pickupPath is not { } shot)
            return;
        if (!shot.gameObject.activeInHierarchy || shot.currentTime < delay)
        {
            cued = false;
            return;
        }
        if (cued)
            return;
        cued = true;
        var boarding = controller.inAction || controller.StationsReached == 0;
        if (boarding && !controller.DoorCanbeClosed && controller.State == Gamestate.Active)
            controller.ShowDoorButton();
    }
}
