namespace Railwright.Game.Level;

/// <summary>
/// The cab view's on-screen throttle, brake and horn. The controller hides its driving controls in the
/// cab view, where the cab's levers take over; this group stands in their place, so a player who cannot
/// reach the levers can still drive, and the throttle hint still names a control on the screen. Its
/// throttle moves the cab lever (and through it the train), and follows the throttle that the lever,
/// the keys or the brake leave; the brake and horn call what the other group's buttons call.
/// </summary>
public sealed class CabControls : Behaviour
{
    public TrainController? Controller;
    public GameObject? Group;
    public Slider? Throttle;

    private GameObject? leverTrain;
    private AccelLiver? lever;

    /// <summary>Shown in the cab view while no stop is in progress; the slider shows the live throttle.</summary>
    protected override void Update()
    {
        if (Controller is null || Group is null)
            return;
        var show = Controller.CurCamView == CamView.DriveView && !Controller.inAction;
        if (Group.activeSelf != show)
            Group.SetActive(show);
        if (show)
            Throttle?.SetValueWithoutNotify(Controller.Accel);
    }

    /// <summary>The on-screen throttle moved: the cab lever takes its place.</summary>
    public void Slide(float value) => Lever()?.Take(value);

    // The lever belongs to the live train, which a save-point respawn replaces.
    private AccelLiver? Lever()
    {
        if (Controller is not null && leverTrain != Controller.TrainOnTrack)
        {
            leverTrain = Controller.TrainOnTrack;
            lever = leverTrain?.GetComponentInChildren<AccelLiver>();
        }
        return lever;
    }
}
