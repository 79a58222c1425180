using System.Numerics;
using Railwright.Game.Level;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Shell;

/// <summary>
/// The level map: level buttons joined by paths, scrolled sideways by a drag that glides on, a little
/// train that drives to the newest level, and the objective pop-up for the level tapped. A release
/// counts as a tap only once the map has come to rest, so the end of a swipe never opens a level.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    public const string SceneName = "LevelSelection";
    public const string BackScene = TrainSelection.SceneName;

    /// <summary>The single-precision value just below 1.6: the left end of the camera's travel.</summary>
    public static readonly float MinCameraX = MathF.BitDecrement(1.6f);
    public const float MaxCameraX = 54.61f;

    /// <summary>Below this glide (viewport widths a frame) the map is at rest and a release is a tap.</summary>
    public const float TapTolerance = 0.001f;

    /// <summary>How far one notch of the mouse wheel scrolls the map: about one level.</summary>
    public const float WheelStepX = 3.5f;

    public const int MaxCentredLevel = 20;
    public const float TrainDriveSeconds = 2f;

    public GameObject? LevelContainer;
    public GameObject? PathsContainer;
    public LevelButton[] AllLevels = [];
    public Transform[] AllPaths = [];
    public Transform[] PathtoGo = [];
    public GameObject? playbt;
    public GameObject? leveltext;
    public int LevelToGo;
    public GameObject? Train;
    public GameObject? MyCam;
    public float xPrev;
    public float xCur;
    public float xDif;
    public bool Dragging;
    public static int LevelSelected;
    public int LevelsUnlocked;
    public int[] StarsArray = [];
    public GameObject? Objective;
    public GameObject? FreeGift;
    public GameObject? FreeGiftChild;
    public GameObject? freeClaim;

    /// <summary>Where the free gift's countdown shows its time while the map is open.</summary>
    public Text? TimerGui;

    /// <summary>Other panels that, while shown, take the map's drags, taps and wheel as the gift's does.</summary>
    public GameObject[] Covers = [];

    public const int FreeGiftCash = 500;

    private Camera? view;
    private ObjectivePopUp? popUp;

    /// <summary>The level the pop-up shows, or the newest open level while it is closed.</summary>
    public int ChosenLevel => Objective is { activeSelf: true } && popUp is not null ? popUp.Level : LevelToGo;

    private bool GiftShown => FreeGift is { activeSelf: true };

    /// <summary>A panel stands over the map: it takes no drags, taps or scrolling.</summary>
    public bool Blocked
    {
        get
        {
            if (GiftShown)
                return true;
            foreach (var cover in Covers)
            {
                if (cover.activeInHierarchy)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The newest open level that the game ships; past the last level the count runs one beyond.</summary>
    public int NewestPlayable
    {
        get
        {
            var level = LevelsUnlocked;
            while (level > 1 && !LevelStart.Exists(level))
                level--;
            return level;
        }
    }

    protected override void Awake()
    {
        SceneFader.instance?.FadeIn(true);
        LevelsUnlocked = FirstRunKeys.EnsureLevelsUnlocked();
        StarsArray = StarsSaved.LoadOrCreate();
        SetUpButtons();
        AllPaths = Children(PathsContainer);
        // Past the last level (the count reaches one more once it is done) the map centres on the last.
        LevelToGo = Math.Clamp(Math.Min(NewestPlayable, MaxCentredLevel), 1, Math.Max(1, Math.Min(AllLevels.Length, AllPaths.Length)));
        popUp = Objective?.GetComponent<ObjectivePopUp>();
        view = MyCam?.GetComponent<Camera>();
        DriveTrain();
        if (LevelToGo <= AllLevels.Length)
            CentreOn(LevelToGo);
        Invoke(nameof(AutoObjective), 0f);
        FreeGiftCountDown.instance?.ShowTimeIn(TimerGui);
        showfreegift();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
            Press();
        if (Input.GetMouseButton(0) && Dragging && !Blocked)
            xCur = PointerX();
        if (Input.GetMouseButtonUp(0))
            Release();
        Glide();
    }

    public void GotoLevl(int levelnum) => LevelStart.Open(levelnum);

    public void Back() => SceneManager.LoadScene(BackScene);

    public void AutoObjective() => OpenObjective(LevelToGo);

    public float ClampPos(float x) => Mathf.Clamp(x, MinCameraX, MaxCameraX);

    /// <summary>When the countdown has won the gift: the gift's panel, and the count started over.</summary>
    public void showfreegift()
    {
        if (!FreeGiftCountDown.FreeGiftWon || FreeGift is null)
            return;
        FreeGift.SetActive(true);
        FreeGiftCountDown.instance?.StartCounter();
        if (freeClaim is not null)
            Tween.ScaleFrom(freeClaim, TweenVector.X(0.2f), new TweenOptions { time = 1f, easeType = EaseType.easeOutElastic });
        if (FreeGiftChild is not null)
            Tween.PunchRotation(FreeGiftChild, new Vector3(0f, 0f, 3f), new TweenOptions { time = 1.1f, easeType = EaseType.easeInOutElastic });
    }

    /// <summary>The gift's claim: 500 cash, once, and the panel gone.</summary>
    public void ClaimFreeGift()
    {
        if (!GiftShown)
            return;
        FreeGift!.SetActive(false);
        StoredCash.Add(FreeGiftCash, "The free gift");
    }

    /// <summary>Opens the pop-up on the open level <paramref name="step"/> places along from the one chosen, and brings it into view.</summary>
    public void StepChoice(int step)
    {
        if (Blocked)
            return;
        var level = ChosenLevel + step;
        if (level < 1 || level > AllLevels.Length || !AllLevels[level - 1].unLocked)
            return;
        LevelSelected = level;
        OpenObjective(level);
        CentreOn(level);
    }

    private void SetUpButtons()
    {
        var buttons = Children(LevelContainer);
        AllLevels = new LevelButton[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i].GetComponent<LevelButton>() ?? buttons[i].gameObject.AddComponent<LevelButton>();
            var level = i + 1;
            button.LevelNum = level;
            // A level the game does not ship stays locked, however far the count has run.
            button.unLocked = LevelsUnlocked >= level && LevelStart.Exists(level);
            button.FlareEffect?.SetActive(level == LevelsUnlocked && button.unLocked);
            button.starsGot = i < StarsArray.Length ? StarsArray[i] : 0;
            AllLevels[i] = button;
        }
    }

    private void DriveTrain()
    {
        if (LevelToGo > AllPaths.Length)
            return;
        PathtoGo = Children(AllPaths[LevelToGo - 1].gameObject);
        if (Train is null || PathtoGo.Length == 0)
            return;
        Train.transform.position = PathtoGo[0].position;
        if (PathtoGo.Length > 1)
            Tween.MoveAlong(Train, PathtoGo, new TweenOptions { time = TrainDriveSeconds, easeType = EaseType.easeInOutSine, orientToPath = true });
    }

    private void Press()
    {
        // A press on the pop-up or a screen button belongs to that control, not to the map behind it.
        if (UiEvents.IsPointerOverUi)
            return;
        Pulse(playbt);
        Pulse(leveltext);
        Debug.Log("clicked on level button");
        Dragging = true;
        xDif = 0f;
        xPrev = xCur = PointerX();
    }

    private void Release()
    {
        var tapped = Dragging && MathF.Abs(xDif) < TapTolerance && !Blocked ? TappedButton() : null;
        Dragging = false;
        if (tapped is { unLocked: true })
            Choose(tapped.LevelNum);
    }

    /// <summary>What a tap on an open level does: that level's objective, ready to play.</summary>
    public void Choose(int level)
    {
        LevelSelected = level;
        OpenObjective(level);
    }

    private LevelButton? TappedButton()
    {
        if (view is null || !Physics.Raycast(view.ScreenPointToRay(Input.mousePosition), out var hit))
            return null;
        return hit.collider.GetComponent<LevelButton>();
    }

    private void Glide()
    {
        xPrev = Mathf.Lerp(xPrev, xCur, Time.deltaTime * 3f);
        xDif = xPrev - xCur;
        if (MyCam is null)
            return;
        var position = MyCam.transform.position;
        var wheel = Blocked ? 0f : Input.mouseScrollDelta.Y * WheelStepX;
        position.X = ClampPos(position.X + xDif * 2f - wheel);
        MyCam.transform.position = position;
    }

    private void OpenObjective(int level)
    {
        Objective?.SetActive(true);
        popUp?.ShowObjective(level);
    }

    private void CentreOn(int level)
    {
        if (MyCam is null)
            return;
        var position = MyCam.transform.position;
        MyCam.transform.position = new Vector3(ClampPos(AllLevels[level - 1].transform.position.X), position.Y, position.Z);
        // A glide left over from a drag would carry the map away from the level just brought into view.
        xPrev = xCur;
    }

    private static void Pulse(GameObject? go)
    {
        if (go is not null)
            Tween.PunchScale(go, new Vector3(0.4f, 0.4f, 0f), new TweenOptions { time = 2f, easeType = EaseType.easeInOutElastic });
    }

    private static float PointerX() => Input.mousePosition.X / Screen.width;

    private static Transform[] Children(GameObject? container)
    {
        if (container is null)
            return [];
        var children = new Transform[container.transform.childCount];
        for (var i = 0; i < children.Length; i++)
            children[i] = container.transform.GetChild(i);
        return children;
    }
}
