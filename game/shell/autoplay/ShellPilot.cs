using System.Collections;
using Railwright.Game.Level;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Shell;

/// <summary>
/// Plays the game from the menu as a player would: Play on the menu, Select on the train selection,
/// the newest open level on the map and the objective's Play, the level autopilot through the level,
/// and it stops on the results screen once that screen's first frame has run, so the reward, the
/// unlock and the stars are stored. Each press waits until the screen has come to rest (fades and
/// tweens done, the map no longer gliding) and a moment of reading after that. Panels that stand over a
/// screen (the daily rewards, the free gift, the rating pop-up) are answered first, once each: the
/// rewards claimed, the rating put off with Later.
/// </summary>
public sealed class ShellPilot : Behaviour
{
    public const string ObjectName = "ShellPilot";

    /// <summary>Real seconds a player looks at a screen at rest before pressing.</summary>
    public const float ReadingS = 0.5f;

    /// <summary>The one mistake the level autopilot makes, if any.</summary>
    public DrivingMistake mistake;

    /// <summary>The results scene the drive ended on, set at the end of that scene's first frame.</summary>
    public string? resultsScene;

    /// <summary>Called once, with the results scene's name, at the end of its first frame.</summary>
    public Action<string>? reachedResults;

    private string scene = "";
    private Button? press;
    // Presses that follow the current one on the same screen (the login's two boxes, then Guest).
    private readonly Queue<Button> thenPress = new();
    // The panels that may stand over this screen, each with the button that gets past it.
    private readonly List<(GameObject panel, Button pass)> panels = [];
    private LevelSelection? map;
    private LevelButton? tap;
    private bool atResults;
    private float restedS;

    /// <summary>Puts a pilot into the run, kept across scene loads; it drives the scene open now, if any, and every one after.</summary>
    public static ShellPilot Begin(DrivingMistake mistake = DrivingMistake.None)
    {
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        var pilot = go.AddComponent<ShellPilot>();
        pilot.mistake = mistake;
        if (SceneManager.GetActiveScene() is { name.Length: > 0 } open)
            pilot.OnSceneLoaded(open, LoadSceneMode.Single);
        return pilot;
    }

    /// <summary>The shell scenes the pilot leads on from (the hub's move on by themselves); a level is told by its controller.</summary>
    public static bool Leads(string sceneName) =>
        sceneName is Menu.SceneName or TrainSelection.SceneName or LevelSelection.SceneName or Loading.SceneName
            or Services.PluginManager.StartSceneName or Services.PluginManager.BaseSceneName or Services.PluginManager.LoginSceneName;

    protected override void Awake() => SceneManager.sceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => SceneManager.sceneLoaded -= OnSceneLoaded;

    protected override void Update()
    {
        if (atResults)
        {
            atResults = false;
            StartCoroutine(ReportAtFrameEnd());
        }
        else if (ShownPanel() is var shown and >= 0)
        {
            PassWhenRead(shown);
        }
        else if (map is not null && !MapAtRest(map))
        {
            restedS = 0f;
        }
        else if (tap is not null)
        {
            TapWhenRead(map!, tap);
        }
        else if (press is not null)
        {
            PressWhenRead(press);
        }
    }

    private void OnSceneLoaded(Scene loaded, LoadSceneMode mode)
    {
        (scene, press, map, tap, atResults, restedS) = (loaded.name, null, null, null, false, 0f);
        thenPress.Clear();
        panels.Clear();
        if (resultsScene is not null)
            return;
        switch (scene)
        {
            case Menu.SceneName:
                press = FindObjectOfType<Menu>()?.MenuButtons is [var play, ..] ? play.GetComponent<Button>() : null;
                WatchPanel(FindObjectsOfType<RatePopHandler>(includeInactive: true) is [var rating, ..] ? rating.RatePopObj : null, keys => keys.backButton);
                var bonus = FindObjectOfType<DailyBonusScript>();
                WatchPanel(bonus?.DailyBonusObj, keys => bonus?.TodayClaimBtn?.GetComponent<Button>());
                break;
            case TrainSelection.SceneName:
                press = FindObjectOfType<TrainSelection>()?.Play?.GetComponent<Button>();
                break;
            case LevelSelection.SceneName:
                map = FindObjectOfType<LevelSelection>();
                tap = map is null ? null : NewestPlayable(map);
                foreach (var cover in map?.Covers ?? [])
                    WatchPanel(cover, keys => keys.defaultButton);
                WatchPanel(map?.FreeGift, keys => map?.freeClaim?.GetComponent<Button>());
                press = tap is null ? null : map!.playbt?.GetComponent<Button>();
                break;
            case Services.PluginManager.BaseSceneName:
                // A player closes the menu ad to go on; when none shows, the scene goes on by itself.
                press = FindObjectOfType<MenuAdHandler_Kestrel>()?.MenuAd?.GetComponent<ScreenKeys>()?.backButton;
                break;
            case Services.PluginManager.LoginSceneName:
                SignInAsGuest(FindObjectOfType<Social.LoginSceneCalls>());
                break;
            case LevelComplete.SceneName or LevelFail.SceneName:
                atResults = true;
                break;
            default:
                PutAutopilotOn(FindObjectOfType<TrainController>());
                break;
        }
    }

    private void WatchPanel(GameObject? panel, Func<ScreenKeys, Button?> pass)
    {
        if (panel is not null && panel.GetComponent<ScreenKeys>() is { } keys && pass(keys) is { } button)
            panels.Add((panel, button));
    }

    // Checked each frame: a panel shows on its screen's first frame, after the scene has loaded.
    private int ShownPanel()
    {
        for (var i = 0; i < panels.Count; i++)
        {
            if (panels[i].panel.activeInHierarchy)
                return i;
        }
        return -1;
    }

    private void PassWhenRead(int index)
    {
        var pass = panels[index].pass;
        if (!Read(pass.gameObject, pass.IsInteractable()))
            return;
        panels.RemoveAt(index);
        ScreenKeys.Press(pass);
    }

    /// <summary>Ticks both agreements by their lines, as a player clicks them, then presses Guest.</summary>
    private void SignInAsGuest(Social.LoginSceneCalls? login)
    {
        if (login is null || login.GetComponent<ScreenKeys>()?.Buttons is not { } buttons)
            return;
        foreach (var box in (Toggle?[])[login.privacyPolicyCheckbox, login.userAgreementCheckbox])
        {
            if (box is { isOn: false } && box.transform.parent?.GetComponent<Button>() is { } line)
                thenPress.Enqueue(line);
        }
        if (Array.Find(buttons, b => b.name == "Guest") is { } guest)
            thenPress.Enqueue(guest);
        press = thenPress.Count > 0 ? thenPress.Dequeue() : null;
    }

    private void PutAutopilotOn(TrainController? level)
    {
        if (level is not null && level.GetComponent<AutoPilot>() is null)
            level.gameObject.AddComponent<AutoPilot>().mistake = mistake;
    }

    private static LevelButton? NewestPlayable(LevelSelection map) =>
        map.NewestPlayable is var level && level >= 1 && level <= map.AllLevels.Length && map.AllLevels[level - 1].unLocked ? map.AllLevels[level - 1] : null;

    // A release counts as a tap only while the map stands still; the pilot never ends a swipe.
    private static bool MapAtRest(LevelSelection map) =>
        !map.Dragging && MathF.Abs(map.xDif) < LevelSelection.TapTolerance && !map.Blocked;

    private void TapWhenRead(LevelSelection screen, LevelButton button)
    {
        if (!Read(button.gameObject, usable: button.unLocked))
            return;
        tap = null;
        screen.Choose(button.LevelNum);
    }

    private void PressWhenRead(Button button)
    {
        if (!Read(button.gameObject, button.IsInteractable()))
            return;
        // One press a screen, or the screen's queue of them: the next one comes on the scene it leads to.
        press = thenPress.Count > 0 ? thenPress.Dequeue() : null;
        ScreenKeys.Press(button);
    }

    /// <summary>True once <paramref name="target"/>, usable and shown, and the fader have been at rest for the reading time.</summary>
    private bool Read(GameObject target, bool usable)
    {
        if (!usable || !target.activeInHierarchy || Tween.Count(target) > 0 || !FaderClear())
        {
            restedS = 0f;
            return false;
        }
        restedS += Time.unscaledDeltaTime;
        if (restedS < ReadingS)
            return false;
        restedS = 0f;
        return true;
    }

    private static bool FaderClear() =>
        SceneFader.instance is not { Fader: { } fader } faderHolder || (fader.color.a <= 0f && Tween.Count(faderHolder.gameObject) == 0);

    private IEnumerator ReportAtFrameEnd()
    {
        yield return new WaitForEndOfFrame();
        resultsScene = scene;
        reachedResults?.Invoke(scene);
    }
}
