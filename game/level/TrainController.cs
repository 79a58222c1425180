using Railwright.Platform;
using Railwright.Platform.Storage;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Level;

/// <summary>
/// The level's controller on "GameManager", reached through <see cref="instance"/>: it wakes the chosen
/// train (keeping an inactive copy for a restart), holds the level state, the throttle and brake, the
/// XP and the posted limit, shows the HUD's speed and floating messages, pauses, and turns XP into
/// stars at the end. Stops, views and tutorial prompts join it as the rest of the level is built.
/// </summary>
public sealed class TrainController : Behaviour
{
    public const int FirstSpeedLimit = 50;
    public const string CompleteScene = "LevelComplete";
    public const string FailScene = "LevelFail";

    public static TrainController? instance;

    /// <summary>True while a finger is on a driving control, so the free cameras do not turn with the same drag.</summary>
    public static bool mouseOverUI;

    private static readonly Color Over = Color.red;
    private static readonly Color Within = new(1f, 0.92f, 0.016f);

    // Scene content.
    public GameObject[] Trains = [];
    public int[] maxXP = [];
    public Slider? AccelSlider;
    public GameObject? HUD;
    public Text? SpeedLimitText;
    public Text? XPText;
    public Text? SpeedText;
    public Text? TimerText;
    public Text? msgText;
    public GameObject? CanvasRef;
    public GameObject? PausePanel;
    public GameObject[] TurnIndicators = [];

    // Run-time state.
    public int CurLevel;
    public int TotalTime = 1000;
    public int TotalStations;
    public int StationsReached;
    public int SelTrain;
    public GameObject? TrainOnTrack;

    /// <summary>An inactive copy of the chosen train, made before it woke.</summary>
    public GameObject? BackUpTrain;

    public TrainSelfControll? Scon;
    public Gamestate State = Gamestate.Active;
    public FailType failTyepe = FailType.TimeOut;
    public CamView CurCamView = CamView.FreeOrbit;

    /// <summary>The throttle, 0 to 1, read by the driven bodies every physics step.</summary>
    public float Accel;

    public bool Breaking;
    public bool LeftTurn;
    public bool RightTurn;
    public bool soundingHorn;
    public int curSpeedLimit = FirstSpeedLimit;
    public int Speed;
    public int TotalXP;
    public int LevelStars;

    /// <summary>A station stop is in progress.</summary>
    public bool inAction;

    public bool TrainStarted;
    public bool GameStarted;

    protected override void Awake()
    {
        CurCamView = CamView.FreeOrbit;
        CurLevel = AssignCurLevel();
        Time.timeScale = 1f;
        soundingHorn = false;
        instance = this;
        ActivateSelectedTrain();
        State = Gamestate.Active;
        Scon = TrainOnTrack?.GetComponent<TrainSelfControll>();
        GetComponent<Timer>()?.startTimer(TotalTime);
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
    }

    protected override void Update()
    {
        if (CurCamView != CamView.DriveView && AccelSlider is not null)
            Accel = AccelSlider.value;
    }

    /// <summary>After the frame's updates, the HUD speed: within 2 units of the top speed it shows the top speed.</summary>
    protected override void LateUpdate()
    {
        var train = TrainSelfControll.instance;
        if (train is null)
            return;
        Speed = (int)train.CurSpeed;
        var top = (int)train.MaxSpeed;
        if (Speed >= top - 2)
            Speed = top;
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
        msgText.text = text;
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

    /// <summary>Each third of the level's star scale earns a star; a scale below 3 earns none.</summary>
    public static int StarsFor(int totalXP, int scale)
    {
        var third = scale / 3;
        return third == 0 ? 0 : Math.Clamp(totalXP / third, 0, 3);
    }

    public void LevelCompleted()
    {
        var scale = CurLevel >= 1 && CurLevel <= maxXP.Length ? maxXP[CurLevel - 1] : 0;
        LevelStars = StarsFor(TotalXP, scale);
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

    public void HornAction(bool hold) => soundingHorn = hold;

    public void PauseGame(bool pause)
    {
        PausePanel?.SetActive(pause);
        Time.timeScale = pause ? 0f : 1f;
        State = pause ? Gamestate.Paused : Gamestate.Active;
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
        SelTrain = StoredSettings.GetInt("SelTrain");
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
