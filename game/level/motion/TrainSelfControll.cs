using System.Globalization;

namespace Railwright.Game.Level;

/// <summary>
/// The player train's speed keeper on its root: measures the speed in the level's units, holds the
/// top speed for the driven bodies, runs the running sound, relays the doors and shows the cab hints.
/// </summary>
public sealed class TrainSelfControll : Behaviour
{
    public const float SmallTrainFactor = 4.5f;
    public const float TrainFactor = 5f;
    public const float MovingSoundThreshold = 5f;

    /// <summary>The name of the engine's trigger, the only collider the zones along the route react to.</summary>
    public const string EngineCollider = "EngineCollider";

    public static TrainSelfControll? instance;

    public const float SlowingWindowS = 0.2f;

    public float CurSpeed;

    /// <summary>How fast the speed is falling, in units per second, smoothed over about <see cref="SlowingWindowS"/>; negative while it rises.</summary>
    public float Slowing;
    public float MaxSpeed = 20f;
    public Rigidbody? engineRb;
    public GameObject? AccelHelp;
    public GameObject? BreakHelp;
    public GameObject? TurnHelp;
    public bool CanShowHelp;

    private TrainSound? sound;

    /// <summary>World units per second to speed units: trains 1 and 2 read 4.5, the others 5.0.</summary>
    public static float SpeedFactor(int selectedTrain) => selectedTrain > 2 ? TrainFactor : SmallTrainFactor;

    protected override void Awake()
    {
        instance = this;
        foreach (var mover in GetComponentsInChildren<MoveTrain>(includeInactive: true))
            mover.Scont = this;
    }

    protected override void Start()
    {
        sound = GetComponent<TrainSound>();
        Debug.Log(string.Create(CultureInfo.InvariantCulture, $"MaxSpeed {MaxSpeed}"));
        InvokeRepeating(nameof(TrackSpeed), 2f, 1f);
    }

    protected override void Update()
    {
        var factor = SpeedFactor(Shell.StoredKeys.SelTrainKey.Read());
        var speed = factor * (engineRb?.velocity.Length() ?? 0f);
        // Smoothed, as frames without a physics step show no change and the next one shows two steps'.
        var dt = Time.deltaTime;
        if (dt > 0f)
            Slowing += ((CurSpeed - speed) / dt - Slowing) * MathF.Min(1f, dt / SlowingWindowS);
        CurSpeed = speed;
    }

    public void AccelHelper3D(bool enable) => ShowHelp(AccelHelp, enable);

    public void BreakHelper3D(bool enable) => ShowHelp(BreakHelp, enable);

    public void TurnHelper3D(bool enable) => ShowHelp(TurnHelp, enable);

    public void DropThem()
    {
        Debug.Log("dROPPING");
        BroadcastMessage("OpenDoor");
        BroadcastMessage("StepOut");
    }

    public void OpenAllDoors()
    {
        BroadcastMessage("OpenDoor");
        BroadcastMessage("StepIn");
    }

    public void CloseAllDoors() => BroadcastMessage("CloseDoor");

    private void ShowHelp(GameObject? marker, bool enable)
    {
        if (CanShowHelp)
            marker?.SetActive(enable);
    }

    /// <summary>Once a second: the running sound follows the speed, except during a station stop.</summary>
    private void TrackSpeed()
    {
        if (TrainController.instance is { inAction: true })
            return;
        if (sound?.Running is not { } running)
            return;
        if (CurSpeed < MovingSoundThreshold)
        {
            if (running.isPlaying)
                sound.StopMovingSound();
            return;
        }
        if (!running.isPlaying)
            sound.StartMovingSound();
        var (pitch, volume) = RunningBand(CurSpeed);
        running.pitch = pitch;
        running.volume = volume;
    }

    /// <summary>The running sound's pitch and volume for a speed of at least 5 units.</summary>
    public static (float pitch, float volume) RunningBand(float speed) => speed switch
    {
        < 30f => (0.6f, 0.3f),
        < 60f => (0.8f, 0.5f),
        < 122f => (1f, 0.8f),
        _ => (1.1f, 1f),
    };
}
