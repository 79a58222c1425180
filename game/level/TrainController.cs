using Railwright.Game.Content;
using Railwright.Game.Localization;
using Railwright.Game.Shell;
using Railwright.Game.World;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Level;

/// <summary>
/// The level's controller on "GameManager", reached through <see cref="instance"/>: it wakes the chosen
/// train (keeping an inactive copy for a restart), holds the throttle and brake and the posted limit,
/// shows the HUD's speed and floating messages, runs the stops, views and tutorial prompts, pauses, and
/// turns XP into stars at the end. The level's own data and the run's score live in its <see cref="Run"/>;
/// the level fields here are views of it, and the run is handed to the result screens as the scene closes.
/// </summary>
public sealed class TrainController : Behaviour
{
    public const int FirstSpeedLimit = 50;
    public const string CompleteScene = "LevelComplete";
    public const string FailScene = "LevelFail";
    public const int HornClip = 0;
    public const int BrakeSound = 1;

    /// <summary>Slower machines play without fog.</summary>
    public const float FogFrameRate = 30f;
    public const string MorePassengers = "More Passengers are waiting";

    public static TrainController? instance;

    /// <summary>True while a finger is on a driving control, so the free cameras do not turn with the same drag.</summary>
    public static bool mouseOverUI;

    private static readonly Color Over = Color.red;
    private static readonly Color Within = Color.yellow;

    // Scene content.
    public GameObject[] Trains = [];
    public Slider? AccelSlider;

    /// <summary>The on-screen driving controls, hidden in the cab view and during stops.</summary>
    public GameObject? UIControlles;

    public GameObject? HUD;
    public GameObject? DoorButton;

    /// <summary>Door button faces: 0 opens the doors, 1 closes them.</summary>
    public Sprite[] DoorSprites = [];

    public GameObject? CamButton;
    public Image? CamBtn;

    /// <summary>Camera button faces; each shows the view the next press selects.</summary>
    public Sprite[] allCamSprites = [];

    public Text? SpeedLimitText;
    public Text? XPText;
    public Text? SpeedText;
    public Text? TimerText;
    public Text? msgText;
    public GameObject? CanvasRef;
    public GameObject? PausePanel;
    public GameObject? SpotCam;
    public GameObject[] TurnIndicators = [];
    public GameObject? AccelHelp;
    public GameObject? SwipeHelp;
    public GameObject? BrakeHelp;
    public GameObject? TurnHelp;
    public GameObject? CameraHelp;
    public GameObject? DoorHelp1;
    public GameObject? DoorHelp2;
    public GameObject? HornXP;
    public GameObject? SignalHelpr;
    public GameObject? SavePannel;

    private LevelRun? run;
    private Timer? timer;

    /// <summary>This run of the level, made by the level's builder; a hand-made scene gets one with no objectives.</summary>
    public LevelRun Run
    {
        get => run ??= LevelRun.Unknown(AssignCurLevel());
        set => run = value;
    }

    public int CurLevel => Run.Level;

    /// <summary>The time limit in seconds.</summary>
    public int TotalTime => Run.TimeLimitS;

    public int TotalStations => Run.Stations;

    public int StationsReached { get => Run.StationsReached; set => Run.StationsReached = value; }

    public int SelTrain { get => Run.Train; private set => Run.Train = value; }

    public Gamestate State { get => Run.State; set => Run.State = value; }

    public FailType failTyepe { get => Run.FailCause; set => Run.FailCause = value; }

    public int TotalXP { get => Run.XP; private set => Run.XP = value; }

    public int LevelStars { get => Run.Stars; private set => Run.Stars = value; }

    // Run-time state.
    public GameObject? TrainOnTrack;

    /// <summary>An inactive copy of the chosen train, made before it woke.</summary>
    public GameObject? BackUpTrain;

    public TrainSelfControll? Scon;
    public CamManager? CManager;

    /// <summary>The last save-point zone the engine stood in.</summary>
    public Transform? SavePoint;

    public CamView CurCamView = CamView.FreeOrbit;

    /// <summary>The throttle, 0 to 1, read by the driven bodies every physics step.</summary>
    public float Accel;

    public bool Breaking;
    public bool LeftTurn;
    public bool RightTurn;
    public bool soundingHorn;
    public int curSpeedLimit = FirstSpeedLimit;
    public int Speed;

    /// <summary>A station stop is in progress.</summary>
    public bool inAction;

    /// <summary>The doors are open and the passengers have boarded: the door button now closes them.</summary>
    public bool DoorCanbeClosed;

    private Gamestate stateBeforePause = Gamestate.Active;
    private float scaleBeforePause = 1f;

    public bool TrainStarted;
    public bool GameStarted;

    private const int NotWatching = -1;

    /// <summary>The frame the train-start watch began in, or <see cref="NotWatching"/>.</summary>
    private int startWatchFrame = NotWatching;

    /// <summary>The controller on the scene's "GameManager", which the train's parts look up by name as they wake.</summary>
    public static TrainController? OnGameManager() => GameObject.Find(LevelTrains.GameManagerName)?.GetComponent<TrainController>();

    protected override void Awake()
    {
        UIControlles?.SetActive(false);
        ShellSource(BGSoundManager.MusicSource)?.Stop();
        RenderSettings.fog = AvgFps.maxFps >= FogFrameRate;
        CurCamView = CamView.FreeOrbit;
        SceneFader.instance?.FadeIn(true);
        CheckRun();
        Time.timeScale = 1f;
        soundingHorn = false;
        instance = this;
        ActivateSelectedTrain();
        State = Gamestate.Active;
        DoorCanbeClosed = false;
        TakeTrainParts();
        timer = GetComponent<Timer>();
        timer?.startTimer(TotalTime);
        Invoke(nameof(StartTest), 1f);
    }

    protected override void Start()
    {
        curSpeedLimit = FirstSpeedLimit;
        TotalXP = 0;
        LevelStars = 0;
        XPText?.SetText(0);
        SpeedLimitText?.SetText(FirstSpeedLimit);
        mouseOverUI = false;
        if (CurLevel == 1)
            Scon?.AccelHelper3D(true);
        SpotCam?.SetActive(false);
    }

    protected override void Update()
    {
        if (CurCamView == CamView.DriveView)
            AccelLiver.enabled = true;
        else if (AccelSlider is not null)
            Accel = AccelSlider.value;
    }

    /// <summary>After the frame's updates, the HUD speed: within 2 units of the top speed it shows the top speed.</summary>
    protected override void LateUpdate()
    {
        if (startWatchFrame >= 0 && Time.frameCount > startWatchFrame)
            WatchTrainStart();
        var train = TrainSelfControll.instance;
        if (train is null)
            return;
        Speed = SpeedReadout.Value(train.CurSpeed, train.MaxSpeed);
        if (SpeedText is null)
            return;
        SpeedText.SetText(Speed);
        SpeedText.color = Speed > curSpeedLimit ? Over : Within;
    }

    /// <summary>The level number from the scene name: "Level12" gives 12.</summary>
    public int AssignCurLevel()
    {
        var name = SceneManager.GetActiveScene().name;
        return name.Length > 5 && int.TryParse(name.AsSpan(5), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var level) ? level : 0;
    }

    public void updateXP(int xp)
    {
        TotalXP = Math.Max(0, TotalXP + xp);
        XPText?.SetText(TotalXP);
    }

    public void updateSpeedLimit(int limit)
    {
        curSpeedLimit = limit;
        SpeedLimitText?.SetText(limit);
    }

    public void ShowMsg(string text, bool isNegative)
    {
        if (msgText is null || CanvasRef is null)
            return;
        var message = msgText.gameObject;
        message.transform.position = CanvasRef.transform.position;
        msgText.text = Localized.Of(text);
        msgText.color = isNegative ? Color.red : Color.white;
        message.SetActive(true);
        Debug.Log("ShowMsg");
        var rise = CanvasRef.transform.position.Y + 30f;
        Tween.MoveTo(message, TweenVector.Y(rise), new TweenOptions { time = 1f, easeType = EaseType.easeInOutSine });
        Invoke(nameof(hideMsg), 1.1f);
    }

    public void hideMsg()
    {
        if (msgText is null)
            return;
        Tween.Stop(msgText.gameObject);
        msgText.gameObject.SetActive(false);
        Debug.Log("HideMsg");
    }

    public void LevelCompleted()
    {
        LevelStars = Run.StarsEarned();
        Debug.Log($"Stars {LevelStars} xp {TotalXP}");
        SceneManager.LoadScene(CompleteScene);
    }

    public void turnLeft(bool isLeft)
    {
        LeftTurn = isLeft;
        RightTurn = !isLeft;
    }

    public void resetTurns() => LeftTurn = RightTurn = false;

    public void indicateTurn(bool isLeft)
    {
        if (TurnIndicators.Length < 2)
            return;
        TurnIndicators[isLeft ? 0 : 1].SetActive(true);
        Invoke(nameof(hideIndicators), 4f);
    }

    public void hideIndicators()
    {
        foreach (var indicator in TurnIndicators)
            indicator.SetActive(false);
    }

    /// <summary>Steps to the next view: FreeOrbit, EndCam, cabinView, TrackView, DriveView and round again.</summary>
    public void UpdateCamIndex()
    {
        if (Time.timeScale <= 0f)
            return;
        CurCamView = CurCamView == CamView.FreeOrbit ? CamView.EndCam : CurCamView + 1;
        var face = CurCamView == CamView.FreeOrbit ? 0 : (int)CurCamView + 1;
        if (CamBtn is not null && face < allCamSprites.Length)
            CamBtn.sprite = allCamSprites[face];
        TrainOnTrack?.SendMessage("SetCam");
        TakeThrottleForView();
    }

    /// <summary>Near a station the cab view is forced and the camera button hidden.</summary>
    public void LockCam()
    {
        if (CurCamView != CamView.DriveView)
        {
            CurCamView = CamView.DriveView;
            TrainOnTrack?.SendMessage("SetCam");
            // The cab lever takes over, as on a press of the camera button: a slider left showing would drive nothing.
            TakeThrottleForView();
        }
        // Hidden after the view change: returning to a view shows the camera button again.
        CamButton?.SetActive(false);
    }

    public void UnlockCam() => CamButton?.SetActive(true);

    public void ShowDoorButton()
    {
        if (CurLevel == 1 && StationsReached == 0)
            DoorHelp(!DoorCanbeClosed);
        if (StationsReached < TotalStations)
            DoorButton?.SetActive(true);
        var face = DoorCanbeClosed ? 1 : 0;
        if (DoorButton?.GetComponent<Image>() is { } image && face < DoorSprites.Length)
            image.sprite = DoorSprites[face];
    }

    public void HideDoorButton() => DoorButton?.SetActive(false);

    public void DoorHelp(bool open)
    {
        if (open)
        {
            DoorHelp1?.SetActive(true);
            return;
        }
        DoorHelp1?.SetActive(false);
        DoorHelp2?.SetActive(true);
    }

    public void DoorButtonAction()
    {
        if (CurLevel == 1)
        {
            DoorHelp1?.SetActive(false);
            DoorHelp2?.SetActive(false);
        }
        Debug.Log("Doooor");
        if (DoorCanbeClosed)
        {
            TrainOnTrack?.SendMessage("CloseAllDoors");
            HideDoorButton();
            DoorCanbeClosed = false;
            Invoke(nameof(FinishAction), 1f);
            return;
        }
        TrainOnTrack?.SendMessage("OpenAllDoors");
        DoorCanbeClosed = false;
        HideDoorButton();
    }

    /// <summary>Starts a station stop: the train is held, the stop counted, and the boarding or final shot played.</summary>
    public void StationArrived(ParkingSpot Spot)
    {
        if (inAction)
            return;
        Accel = 0f;
        Breaking = true;
        TrainOnTrack?.BroadcastMessage("FreezTrain");
        StationsReached++;
        var last = StationsReached >= TotalStations;
        if (last)
        {
            State = Gamestate.LevelCompleted;
            Debug.Log("Level Finished");
            Invoke(nameof(LevelCompleted), 5f);
        }
        RestartPickupPath();
        if (last)
            CamManager.instance?.DropAction();
        else
            CamManager.instance?.PickupAction();
        inAction = true;
        Spot.gameObject.SetActive(false);
    }

    /// <summary>The end of a stop, a second after the doors closed: the train is released and the view restored.</summary>
    public void FinishAction()
    {
        Debug.Log("FinishAction");
        StartWatchingTrainStart();
        inAction = false;
        UIControlles?.SetActive(true);
        ShowUI();
        if (TrainOnTrack is { } train)
        {
            train.SendMessage("SetCam");
            train.BroadcastMessage("unFreezTrain");
            train.SendMessage("FinishAction");
        }
        TakeThrottleForView();
        if (CurLevel == 1)
            Invoke(nameof(ShowStartHelp), 1f);
        if (StationsReached > 0 && StationsReached < TotalStations)
            ShowMsg(MorePassengers, false);
    }

    /// <summary>Respawns a fresh copy of the train at the last save point; XP, stops and the clock stay.</summary>
    public void StartFromSavePoint()
    {
        Debug.Log("SavePoint");
        if (SavePoint is null || BackUpTrain is null)
        {
            // Offered only once a save point was passed; a press before that has nowhere to go.
            SavePannel?.SetActive(false);
            return;
        }
        TrainOnTrack?.SetActive(false);
        var train = Instantiate(BackUpTrain, BackUpTrain.transform.parent);
        train.transform.SetPositionAndRotation(SavePoint.position, SavePoint.rotation);
        PutOnTrack(train, SavePoint);
        TrainOnTrack = train;
        // Save points are recorded only before a missed stop, so the fresh train has it ahead again.
        Run.PassedStop = false;
        TakeTrainParts();
        train.SetActive(true);
        // The fresh train stands: the throttle in the driver's hand shows closed.
        Accel = 0f;
        TakeThrottleForView();
        Time.timeScale = 1f;
        GameObject.Find("ActionCamera")?.SetActive(false);
        SavePannel?.SetActive(false);
    }

    public void ShowBrakeHelp() => ShowStoppingHelp(BrakeHelp);

    public void ShowSwipeHelp()
    {
        if (CurCamView != CamView.DriveView)
            SwipeHelp?.SetActive(true);
    }

    public void ShowTurnHelp() => ShowStoppingHelp(TurnHelp);

    public void ShowCamHelp() => CameraHelp?.SetActive(true);

    public void HornXPHelp()
    {
        Time.timeScale = 0f;
        HornXP?.SetActive(true);
    }

    public void SignalHelp()
    {
        Debug.Log("Signal Help");
        SignalHelpr?.SetActive(true);
        Time.timeScale = 0f;
    }

    public void HideOtherHelps()
    {
        SwipeHelp?.SetActive(false);
        AccelHelp?.SetActive(false);
    }

    public void ShowHelp() => AccelHelp?.SetActive(true);

    // The throttle hint is for a train still standing: one that started within the second keeps it hidden,
    // as the start watch, which hides it, has already ended.
    private void ShowStartHelp()
    {
        if (!TrainStarted)
            ShowHelp();
    }

    /// <summary>The brake button: the brake squeals, the throttle closes and the brake goes on.</summary>
    public void HaltBreak()
    {
        BGSoundManager.instance?.PlaySound(BrakeSound);
        if (AccelSlider is not null)
            AccelSlider.value = 0f;
        Breaking = true;
    }

    public void StopBreakSound() => ShellSource(BGSoundManager.EffectsSource)?.Stop();

    public void HornSound() => BGSoundManager.instance?.PlaySound(HornClip);

    public void HornAction(bool hold) => soundingHorn = hold;

    /// <summary>
    /// Pauses or resumes. A resume gives back what the pause took: the state and the time scale before it,
    /// so that pausing during a crash shot or the drop-off does not bring a finished level back to life.
    /// </summary>
    public void PauseGame(bool pause)
    {
        PausePanel?.SetActive(pause);
        if (pause)
        {
            if (State != Gamestate.Paused)
                (stateBeforePause, scaleBeforePause) = (State, Time.timeScale);
            Time.timeScale = 0f;
            State = Gamestate.Paused;
            return;
        }
        var wasPaused = State == Gamestate.Paused;
        State = wasPaused ? stateBeforePause : Gamestate.Active;
        Time.timeScale = wasPaused ? scaleBeforePause : 1f;
    }

    public void Replay()
    {
        Time.timeScale = 1f;
        Loading.LevelToGO = SceneManager.GetActiveScene().name;
        SceneManager.LoadScene(Loading.SceneName);
    }

    public void Exit()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene("Menu");
    }

    public void RestartLevel() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);

    public void Crashed() => Fail(FailType.Crashed);

    public void WrongStation() => Fail(FailType.WrongStation);

    public void TimeOut() => Fail(FailType.TimeOut);

    public void ShowUI() => HUD?.SetActive(true);

    public void HideUI() => HUD?.SetActive(false);

    private void StartTest() => GameStarted = true;

    /// <summary>The run must be this scene's level: the scene's name says which level it is.</summary>
    private void CheckRun()
    {
        var level = AssignCurLevel();
        if (run is null)
            Debug.LogWarning($"No objectives for level {level}; the clock starts at {LevelRun.UnknownTimeLimitS} s.");
        else if (run.Level != level)
            Debug.LogWarning($"Scene {SceneManager.GetActiveScene().name} was built with level {run.Level}'s data.");
    }

    /// <summary>
    /// The scene is closing: the run, with the clock's time left, goes to the result screens, and nothing
    /// can reach this level's components any more.
    /// </summary>
    protected override void OnDestroy()
    {
        if (timer is not null)
            Run.TimeLeftS = timer.timeLeft;
        ResultScreen.Hand(Run);
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    // The shell's player collects its sources on its first frame, which a level opened first may precede.
    private static AudioSource? ShellSource(int index) =>
        BGSoundManager.instance is { } sound && index < sound.Sources.Length ? sound.Sources[index] : null;

    // The copy was made off the track: without a place on it, its consist would never move it.
    private static void PutOnTrack(GameObject train, Transform savePoint)
    {
        if (savePoint.GetComponent<SavePoint>() is not { segment: { } piece } point || train.GetComponent<Consist>() is not { } consist)
            return;
        consist.Place(piece, point.distanceM);
        consist.CollectParts();
    }

    private void TakeTrainParts()
    {
        Scon = TrainOnTrack?.GetComponent<TrainSelfControll>();
        CManager = TrainOnTrack?.GetComponent<CamManager>();
    }

    // Every boarding and drop shot starts from the beginning of its path.
    private void RestartPickupPath()
    {
        if (CamManager.instance?.pickupPath is not { } shot)
            return;
        shot.Seek(0f);
        shot.Play();
    }

    /// <summary>The cab lever takes the throttle in the cab view; in every other view the slider does.</summary>
    private void TakeThrottleForView()
    {
        if (CurCamView == CamView.DriveView)
        {
            TrainOnTrack?.BroadcastMessage("RepositionLiver");
            UIControlles?.SetActive(false);
            return;
        }
        AccelLiver.enabled = false;
        UIControlles?.SetActive(true);
        if (AccelSlider is not null)
            AccelSlider.value = Accel;
    }

    private void ShowStoppingHelp(GameObject? prompt)
    {
        if (CurCamView == CamView.DriveView)
            return;
        Time.timeScale = 0f;
        prompt?.SetActive(true);
    }

    /// <summary>
    /// The train-start watch: a step now and one a frame after the updates until the train has started.
    /// It is a frame field, not a routine, because a routine costs an allocation at every stop.
    /// </summary>
    private void StartWatchingTrainStart()
    {
        startWatchFrame = Time.frameCount;
        WatchTrainStart();
    }

    /// <summary>One step of the watch: once the throttle opens after a stop, the running sound starts and the hint goes.</summary>
    private void WatchTrainStart()
    {
        if (!TrainStarted && Accel > 0f)
        {
            TrainStarted = true;
            TrainSound.instance?.StartMovingSound();
            AccelHelp?.SetActive(false);
        }
        if (TrainStarted)
            startWatchFrame = NotWatching;
    }

    // A routine stops when its object is deactivated, so the watch does too.
    protected override void OnDisable()
    {
        if (!gameObject.activeInHierarchy)
            startWatchFrame = NotWatching;
    }

    private void Fail(FailType cause)
    {
        failTyepe = cause;
        SceneManager.LoadScene(FailScene);
    }

    /// <summary>
    /// Wakes the stored train. A level started without the train selection has no stored choice (it reads
    /// 0), and a choice outside the level's trains would index past them: both take train 1, with a warning.
    /// </summary>
    private void ActivateSelectedTrain()
    {
        SelTrain = StoredKeys.SelTrainKey.Read();
        if (Trains.Length == 0)
            return;
        if (SelTrain < 1 || SelTrain > Trains.Length)
        {
            Debug.LogWarning($"No train {SelTrain} in this level; taking train 1.");
            SelTrain = 1;
        }
        TrainOnTrack = Trains[SelTrain - 1];
        BackUpTrain = Instantiate(TrainOnTrack, TrainOnTrack.transform.parent);
        TrainOnTrack.SetActive(true);
        Debug.Log("SelTrain " + TrainOnTrack.name);
    }
}
