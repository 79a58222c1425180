using Railwright.Game.Content;

namespace Railwright.Game.Level;

/// <summary>
/// Drives the level on "GameManager" through a player's controls: it follows the speed its plan allows
/// along the route (the posted limits, the stops ahead, a signal showing red), crawls into each stop
/// zone so the zone takes the train, works the door button through the boarding, holds the horn through
/// the crossings and the route's branch at the junctions, closes the tutorial prompts that stop the game,
/// and drives on. It waits while the game stands still and while the train is not the driver's.
/// </summary>
public sealed class AutoPilot : Behaviour
{
    private readonly SpeedKeeper keeper = new();
    private readonly DoorHand doors = new();
    private readonly HeldControls held = new();
    private TrainController? controller;
    private ThrottleHand? hand;
    private PromptHand? prompts;
    private RouteOdometer? odometer;
    private SignalLights? lights;
    private GameObject? drivenTrain;
    private bool[] red = [];

    /// <summary>The plan; made from the level run's definition on the first frame unless one was given.</summary>
    public SpeedPlan? Plan;

    /// <summary>The one mistake the driver makes all along the level, if any; read on the first frame with the plan.</summary>
    public DrivingMistake mistake;

    /// <summary>Where the engine's front was along the route on the last frame driven.</summary>
    public float engineM;

    /// <summary>The speed the plan allowed on the last frame driven.</summary>
    public float allowedUnits;

    protected override void Start()
    {
        controller = GetComponent<TrainController>();
        if (controller is null)
        {
            Debug.LogWarning("AutoPilot needs the level's TrainController on the same object.");
            return;
        }
        Plan ??= controller.Run.Definition is { } level ? DrivingMistakes.Plan(level, mistake) : null;
        if (Plan is null)
        {
            Debug.LogWarning($"AutoPilot: level {controller.CurLevel} has no route to drive by.");
            return;
        }
        hand = new ThrottleHand(controller);
        prompts = new PromptHand(controller);
        red = new bool[Plan.signalCount];
    }

    protected override void Update()
    {
        if (controller is null || hand is null || Plan is null)
            return;
        if (controller.State == Gamestate.Active)
            prompts!.Tick(Time.unscaledDeltaTime);
        if (Time.timeScale <= 0f || controller.State != Gamestate.Active)
            return;
        doors.Tick(controller, Time.deltaTime);
        if (!ReadyToDrive(controller) || !TakeTrain(controller))
        {
            keeper.Reset();
            held.Release(controller);
            return;
        }
        var speed = controller.Scon!.CurSpeed;
        engineM = odometer!.EngineFrontM();
        LeaveCab(controller);
        lights?.Read(red);
        held.Hold(controller, Plan, engineM);
        allowedUnits = Plan.Allowed(engineM, Cruise(controller), controller.StationsReached, red);
        hand.Apply(keeper.Next(speed, allowedUnits, controller.Accel, Time.deltaTime));
    }

    /// <summary>The train is the driver's once the level has begun, outside stops and shots, with the doors shut.</summary>
    private bool ReadyToDrive(TrainController level) =>
        level.GameStarted && !level.inAction && !doors.busy && level.HUD is not { activeSelf: false };

    /// <summary>
    /// The posted limit less the driver's margin (which keeps the HUD's integer speed within the limit + 1
    /// that earns the XP points), and never closer to the top speed than the plan's own margin.
    /// </summary>
    private float Cruise(TrainController level) =>
        MathF.Min(level.curSpeedLimit - DrivingMistakes.LimitMargin(mistake), level.Scon!.MaxSpeed - AutoPilotPlan.LimitMarginUnits);

    /// <summary>Follows the live train, which a save-point restart replaces.</summary>
    private bool TakeTrain(TrainController level)
    {
        if (level.TrainOnTrack is not { } train || level.Scon is null)
            return false;
        if (ReferenceEquals(train, drivenTrain))
            return true;
        var consist = train.GetComponent<Consist>();
        var trigger = EngineTrigger(train);
        if (consist is null || trigger is null)
            return false;
        drivenTrain = train;
        odometer = new RouteOdometer(consist, RouteOdometer.FrontAhead(train.transform, trigger));
        hand!.Take(train.GetComponentInChildren<AccelLiver>(includeInactive: true));
        if (lights is null && red.Length > 0 && consist.segment is { } piece)
            lights = new SignalLights(SignalLights.SignalPlaces(Plan!), piece);
        return true;
    }

    private static BoxCollider? EngineTrigger(GameObject train)
    {
        foreach (var box in train.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            if (ZoneRules.IsEngine(box))
                return box;
        }
        return null;
    }

    /// <summary>Past a station that held the cab view, one press of the camera button brings back the slider.</summary>
    private void LeaveCab(TrainController level)
    {
        if (level.CurCamView == CamView.DriveView && level.CamButton is { activeInHierarchy: true } && !Plan!.Within(ConstraintKind.Station, engineM))
            level.UpdateCamIndex();
    }
}
