using Railwright.Game.Localization;
using Railwright.Game.Services;

namespace Railwright.Game.Shell;

/// <summary>
/// The level-failed screen: why the level ended, by its failure cause, and the ways on, Retry and
/// Home. It stores nothing, but says so when the progress of this run could not be saved.
/// </summary>
public sealed class LevelFail : Behaviour
{
    public const string SceneName = Level.TrainController.FailScene;

    public Text? msg;
    public Text? msg2;

    /// <summary>The headlines and details, by failure cause.</summary>
    public string[] AllMsgs = [];
    public string[] msgs2 = [];

    /// <summary>The time-out's detail when the train had run past a stop and never got back to it.</summary>
    public string passedStopMsg = "";

    public GameObject[] AllButtons = [];
    public AudioSource? Btnclz;

    /// <summary>Shown, with the reason, while progress is kept for this session only.</summary>
    public Text? SaveProblemText;

    private int curLevel;

    protected override void Start()
    {
        Invoke(nameof(ShowAd), ResultScreen.AdDelayS);
        ResultScreen.ButtonsIn(AllButtons);
        Time.timeScale = 1f;
        if (ResultScreen.FinishedLevel(nameof(LevelFail)) is { } level)
        {
            curLevel = level.Level;
            ShowCause((int)level.FailCause);
            if (msg2 is not null && level is { FailCause: Level.FailType.TimeOut, PassedStop: true })
                msg2.text = Localized.Of(passedStopMsg);
        }
        ResultScreen.ShowSaveProblem(SaveProblemText);
        BGSoundManager.instance?.ResumeShellMusic();
    }

    public void Retry()
    {
        Click();
        LevelStart.Open(curLevel);
    }

    /// <summary>The hub's level-end interstitial, shown both after a completed and a failed level.</summary>
    public void ShowAd() => PluginManager.Instance?.ShowLevelFailedInterstitialAd();

    public void GoHome()
    {
        Click();
        SceneManager.LoadScene(Menu.SceneName);
    }

    private void ShowCause(int cause)
    {
        if (msg is not null && cause < AllMsgs.Length)
            msg.text = Localized.Of(AllMsgs[cause]);
        if (msg2 is not null && cause < msgs2.Length)
            msg2.text = Localized.Of(msgs2[cause]);
    }

    private void Click() => Btnclz?.Play();
}
