using Railwright.Platform;
using Railwright.Platform.Storage;

namespace Railwright.Game.Level;

/// <summary>
/// The level's controller on "GameManager", reached through <see cref="instance"/>. It wakes the chosen
/// train and keeps an inactive copy of it for a restart; the level state, XP, stops, messages and
/// the HUD join it as the rest of the level is built.
/// </summary>
public sealed class TrainController : Behaviour
{
    public static TrainController? instance;

    /// <summary>True while a finger is on a driving control, so the free cameras do not turn with the same drag.</summary>
    public static bool mouseOverUI;

    public CamView CurCamView = CamView.FreeOrbit;

    /// <summary>The time limit in seconds.</summary>
    public int TotalTime = 1000;

    public Gamestate State = Gamestate.Active;

    public FailType failTyepe = FailType.TimeOut;

    /// <summary>The HUD's timer text.</summary>
    public Text? TimerText;

    /// <summary>The throttle, 0 to 1, read by the driven bodies every physics step.</summary>
    public float Accel;

    /// <summary>The brake is applied.</summary>
    public bool Breaking;

    /// <summary>A station stop is in progress.</summary>
    public bool inAction;

    /// <summary>The level's player trains, entry i being train i + 1; all authored inactive.</summary>
    public GameObject[] Trains = [];

    public int SelTrain;

    public GameObject? TrainOnTrack;

    /// <summary>An inactive copy of the chosen train, made before it woke.</summary>
    public GameObject? BackUpTrain;

    public TrainSelfControll? Scon;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        instance = this;
        ActivateSelectedTrain();
        State = Gamestate.Active;
        Scon = TrainOnTrack?.GetComponent<TrainSelfControll>();
        GetComponent<Timer>()?.startTimer(TotalTime);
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
