namespace Railwright.Game.Level;

/// <summary>
/// The way back to a stop the train has run past, beside the controller on "GameManager": with the
/// train standing and the brake held, a press of the throttle-down key puts it in reverse; then, with
/// the brake let go, holding that key backs the train at walking pace, never above
/// <see cref="LimitUnits"/>. For the mouse and the touch screen, an on-screen button shows while the
/// train is past its stop: held at a stand it closes the throttle, puts the train in reverse and backs
/// it the same way. Opening the throttle, a stop or a fresh train takes it out of reverse.
/// </summary>
public sealed class ReverseGear : Behaviour
{
    /// <summary>Walking pace: under the speed a stop zone takes a train at, so a reversing train is taken as it rolls in.</summary>
    public const float LimitUnits = 8f;

    /// <summary>Below this the train counts as standing.</summary>
    public const float StandingUnits = 0.5f;

    /// <summary>The share of the engine's power that backs the train.</summary>
    public const float Throttle = 0.3f;

    public const string ForwardMsg = "Forward";

    // Named after the key map's first keys, so the words follow the keys.
    public static readonly string EngagedMsg = $"Reverse: let go of {Key(InputAction.Brake)}, hold {Key(InputAction.ThrottleDown)}";
    public static readonly string StandFirstMsg = $"Reverse: stop, hold {Key(InputAction.Brake)}, press {Key(InputAction.ThrottleDown)}";
    public static readonly string EngageMsg = $"Reverse: hold {Key(InputAction.Brake)}, press {Key(InputAction.ThrottleDown)}";

    /// <summary>The train is in reverse.</summary>
    public bool engaged;

    /// <summary>The train is being driven backwards this frame.</summary>
    public bool backing;

    /// <summary>The on-screen reverse button, shown while the train is past its stop (scene content).</summary>
    public GameObject? ReverseButton;

    /// <summary>The on-screen reverse button is held.</summary>
    public bool buttonHeld;

    private TrainController? controller;
    private GameObject? geared;

    /// <summary>What the driver of a train past its stop does next; nothing while the train is backing already.</summary>
    public static string? HowTo(TrainController controller)
    {
        var gear = controller.GetComponent<ReverseGear>();
        if (gear is { backing: true })
            return null;
        if (gear is { engaged: true })
            return EngagedMsg;
        return controller.Scon is { CurSpeed: >= StandingUnits } ? StandFirstMsg : EngageMsg;
    }

    protected override void Start() => controller = GetComponent<TrainController>();

    /// <summary>The on-screen reverse button's press and release.</summary>
    public void HoldReverse(bool held)
    {
        buttonHeld = held;
        if (held && controller is not null)
            CloseThrottle(controller);
    }

    // The throttle of the view in use: the cab lever in the cab view (the station approach forces it), else the slider.
    private static void CloseThrottle(TrainController level)
    {
        if (level.CurCamView == CamView.DriveView)
            level.TrainOnTrack?.GetComponentInChildren<AccelLiver>()?.Take(0f);
        else if (level.AccelSlider is { } throttle)
            throttle.value = 0f;
        level.Accel = 0f;
    }

    protected override void Update()
    {
        backing = false;
        ShowButton(controller is { Run.PassedStop: true, State: Gamestate.Active });
        if (controller is null || Time.timeScale <= 0f)
            return;
        if (!ReferenceEquals(geared, controller.TrainOnTrack) || controller.inAction || controller.State != Gamestate.Active)
        {
            geared = controller.TrainOnTrack;
            engaged = false;
            return;
        }
        if (engaged && controller.Accel > 0f)
            Disengage(controller);
        else if (!engaged && Standing(controller) && ((InputActions.Pressed(InputAction.ThrottleDown) && controller.Breaking) || buttonHeld))
            Engage(controller);
        backing = engaged && !controller.Breaking && (InputActions.Held(InputAction.ThrottleDown) || buttonHeld);
    }

    /// <summary>
    /// The backwards push on one driven body for this physics step: full up to a unit below walking pace,
    /// then easing off to none at it, so that one step's push cannot carry the train past it.
    /// </summary>
    public float Torque(int power, float speedUnits) =>
        backing ? -power * Throttle * Math.Clamp(LimitUnits - speedUnits, 0f, 1f) : 0f;

    private void ShowButton(bool show)
    {
        if (ReverseButton is not null && ReverseButton.activeSelf != show)
            ReverseButton.SetActive(show);
        if (!show)
            buttonHeld = false;
    }

    private static string Key(InputAction action) => InputActions.Table[(int)action].keys[0].ToString();

    private static bool Standing(TrainController level) => level.Scon is { CurSpeed: < StandingUnits };

    private void Engage(TrainController level)
    {
        engaged = true;
        level.ShowMsg(EngagedMsg, false);
    }

    private void Disengage(TrainController level)
    {
        engaged = false;
        level.ShowMsg(ForwardMsg, false);
    }
}
