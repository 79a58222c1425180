using System.Numerics;
using Railwright.Game.Services;
using Railwright.Platform.Storage;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Shell;

/// <summary>
/// The main menu over its 3D title scene: the title and strip slide in, the big buttons rise, the six
/// mini buttons pop up one after another, and Play fades out to train selection.
/// </summary>
public sealed class Menu : Behaviour
{
    public const string SceneName = "Menu";
    public const string NextScene = TrainSelection.SceneName;

    public const float TitleDelayS = 0.5f;
    /// <summary>
    /// Longer than SceneFader.FadeSeconds (0.8 s), so the screen is fully black before the next
    /// scene loads.
    /// </summary>
    public const float PlayDelayS = 1f;
    public const float FlareDelayS = 10f;
    public const float FlareTravelS = 40f;
    public const float ButtonsRise = 2f;
    public const float ButtonsFurtherRise = 4f;

    public GameObject? SettingsPanel;
    public GameObject? ExitPage;
    public GameObject? AllButns;

    /// <summary>The 3D title camera's object.</summary>
    public GameObject? TitleCam;
    public GameObject? NewTitle;
    public GameObject? Strip;

    /// <summary>
    /// ShellPilot takes element 0 as the Play button, so the order matters.
    /// </summary>
    public GameObject[] MenuButtons = [];
    public GameObject[] miniButtons = [];

    public GameObject? FlareObj;
    public Transform? FlarePos;

    public AudioSource? btnclz;
    public bool tweenDone;

    /// <summary>
    /// Set by the first Play and not cleared here; a second press during the fade would restart it
    /// and queue another load.
    /// </summary>
    private bool leaving;

    protected override void Start()
    {
        // Asked for now, so an ad is ready by the time a level ends or the player wants a video.
        PluginManager.Instance?.RequestInterstitial();
        PluginManager.Instance?.RequestRewardedVideoAd();
        BGSoundManager.instance?.ResumeShellMusic();
        if (!StoredSettings.HasKey(StoredKeys.CheckGplusForFirst))
            StoredSettings.SetInt(StoredKeys.CheckGplusForFirst, 1);
        Invoke(nameof(ShowTitle), TitleDelayS);
        if (NewTitle is not null)
            Tween.MoveFrom(NewTitle, TweenVector.Y(400f), new TweenOptions { time = 0.5f, delay = 2.2f, easeType = EaseType.easeOutCirc, isLocal = true });
        if (Strip is not null)
            Tween.MoveFrom(Strip, TweenVector.Y(-10f), new TweenOptions { time = 0.5f, easeType = EaseType.easeOutQuad, isLocal = true });
        foreach (var button in MenuButtons)
            button.transform.localPosition += new Vector3(0f, ButtonsRise, 0f);
        PopMiniButtons();
        Invoke(nameof(DelayedMove), 0.1f);
        SceneFader.instance?.FadeIn(true);
        Invoke(nameof(moveFlare), FlareDelayS);
    }

    public void Play()
    {
        if (leaving)
            return;
        leaving = true;
        Click();
        SceneFader.instance?.FadeIn(false);
        Invoke(nameof(GotoNext), PlayDelayS);
    }

    public void GotoNext()
    {
        Click();
        SceneManager.LoadScene(NextScene);
    }

    public void ShowSettings(bool show)
    {
        SettingsPanel?.SetActive(show);
        SetMenuShown(!show);
    }

    public void ShowMenu() => SetMenuShown(true);

    public void HideMenu() => SetMenuShown(false);

    /// <summary>
    /// Exit and Back: with the services hub, its exit dialog (offline) or the maker's exit page (online);
    /// without it, the menu's own page asks before the game closes, the menu and the title hidden behind it.
    /// </summary>
    public void ShowExit()
    {
        Click();
        if (Services.KestrelLibHandler_Kestrel.Instance is { } bridge)
        {
            bridge.BackPressed();
            return;
        }
        HideMenu();
        if (ExitPage is null)
            return;
        ExitPage.SetActive(true);
        ExitPage.transform.localScale = Vector3.Zero;
        Tween.ScaleTo(ExitPage, Vector3.One, new TweenOptions { time = 0.3f, easeType = EaseType.easeOutBack });
    }

    public void closeExit()
    {
        Click();
        ShowMenu();
        if (ExitPage is null)
            return;
        // A page closed within the 0.3 s of its opening tween would otherwise go on growing after
        // its scale is set to zero.
        Tween.Stop(ExitPage);
        ExitPage.transform.localScale = Vector3.Zero;
        // Hidden too, so that its keys go back to the menu.
        ExitPage.SetActive(false);
    }

    public void ConfirmExit()
    {
        Click();
        Application.Quit();
    }

    /// <summary>The games service's achievements, signed in to first.</summary>
    public void Achievment()
    {
        Click();
        PluginManager.Instance?.ShowAcheivments();
    }

    /// <summary>The games service's leaderboard, signed in to first (the button used to open the achievements too).</summary>
    public void LeaderBoard()
    {
        Click();
        PluginManager.Instance?.ShowLeaderboard();
    }

    public void mGames() => Click();

    public void ShowTitle() => tweenDone = true;

    public void DelayedMove()
    {
        foreach (var button in MenuButtons)
            Tween.MoveTo(button, TweenVector.Y(button.transform.localPosition.Y + ButtonsFurtherRise), new TweenOptions { time = 0.2f, delay = 0.2f, easeType = EaseType.easeOutQuad, isLocal = true });
    }

    public void moveFlare()
    {
        // The target is FlarePos's local position applied as FlareObj's own, so the two meet only
        // under parents with the same frame. Travel ends about 50 s after Start.
        if (FlareObj is not null && FlarePos is not null)
            Tween.MoveTo(FlareObj, FlarePos.localPosition, new TweenOptions { time = FlareTravelS, isLocal = true });
    }

    /// <summary>The delay before mini button <paramref name="index"/> starts to grow: 1.0 s, then 0.2 s more for each.</summary>
    public static float MiniButtonDelayS(int index) => 1f + 0.2f * index;

    private void PopMiniButtons()
    {
        for (var i = 0; i < miniButtons.Length; i++)
        {
            // Zeroed now, so a button stays invisible while its delay runs; with six, the last
            // starts at 1 + 0.2 * 5 = 2 s.
            miniButtons[i].transform.localScale = Vector3.Zero;
            Tween.ScaleTo(miniButtons[i], Vector3.One, new TweenOptions { delay = MiniButtonDelayS(i) });
        }
    }

    private void SetMenuShown(bool shown)
    {
        TitleCam?.SetActive(shown);
        AllButns?.SetActive(shown);
    }

    private void Click() => btnclz?.Play();
}
