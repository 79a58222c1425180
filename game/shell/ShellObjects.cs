using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Shell;

/// <summary>
/// Builds the shell's run-long objects: the fader's canvas, the music and effects player, the notice
/// that progress cannot be saved, the frame-rate monitor that decides the levels' fog, and the keeper
/// of "GameData.dat" (which belongs with the services
/// hub's objects once the hub's start scene exists). The app calls it once before the first scene, so that any scene it starts at, a level
/// included, finds them.
/// </summary>
public static class ShellObjects
{
    public const string FaderObjectName = "SceneFader";
    public const string SoundObjectName = "BGSoundManager";
    public const string GameDataObjectName = "GameDataHandler";
    public const string SaveNoticeObjectName = "SaveProblemNotice";
    public const string LanguageObjectName = "LanguageHandler";

    /// <summary>Above every screen, the HUD and an open drop-down list.</summary>
    public const int FaderSortingOrder = short.MaxValue;

    /// <summary>Over every screen and the HUD; a fade still covers it.</summary>
    public const int SaveNoticeSortingOrder = FaderSortingOrder - 1;

    /// <summary>
    /// A thin band along the middle of the screen's foot, between the turn and throttle controls of a
    /// level; it lets every press through.
    /// </summary>
    public static readonly Vector2 SaveNoticeSize = new(720f, 30f);
    public const int SaveNoticeFontSize = 18;

    /// <summary>Under the effects, so the horn and the brakes carry over the menu tune.</summary>
    public const float MusicVolume = 0.6f;

    /// <summary>Builds whichever of the objects the run does not have yet, kept across scene loads.</summary>
    public static void EnsurePersistent()
    {
        if (SceneFader.instance is not { isDestroyed: false })
            BuildFader();
        if (BGSoundManager.instance is not { isDestroyed: false })
            BuildSoundPlayer();
        if (GameDataHandler.Instance is not { isDestroyed: false })
            BuildGameDataHandler();
        if (Localization.TextReader.Instance is not { isDestroyed: false })
            BuildLanguage();
        if (EngineObject.FindObjectOfType<SaveProblemNotice>() is null)
            BuildSaveNotice();
        FrameRateMonitor.EnsureRunning();
        FreeGiftCountDown.EnsureRunning();
    }

    private static void BuildSaveNotice()
    {
        var canvas = UiFactory.Canvas(SaveNoticeObjectName, SaveNoticeSortingOrder);
        var band = UiFactory.Image(canvas, "Band", new Vector2(0.5f, 0f), new Vector2(0f, 2f), SaveNoticeSize, new Color(0.45f, 0.06f, 0.04f, 0.8f));
        band.raycastTarget = false;
        var notice = canvas.gameObject.AddComponent<SaveProblemNotice>();
        notice.Band = band.gameObject;
        notice.Line = UiFactory.Text(band, "Line", "", SaveNoticeFontSize, Color.white);
        band.gameObject.SetActive(false);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
    }

    // The table is read as the reader wakes, before any scene, so the fonts are made with its letters.
    private static void BuildLanguage()
    {
        var go = new GameObject(LanguageObjectName);
        go.AddComponent<Localization.TextReader>();
        go.AddComponent<Localization.LanguageHandler>();
        EngineObject.DontDestroyOnLoad(go);
    }

    private static void BuildGameDataHandler()
    {
        var go = new GameObject(GameDataObjectName);
        go.AddComponent<GameDataHandler>();
        EngineObject.DontDestroyOnLoad(go);
    }

    private static void BuildFader()
    {
        var canvas = UiFactory.Canvas(FaderObjectName, FaderSortingOrder);
        var image = UiFactory.Fill(canvas, "Fader").gameObject.AddComponent<Image>();
        image.color = Color.clear;
        // Clear most of the time: it must let every press through to the screens below.
        image.raycastTarget = false;
        var fader = canvas.gameObject.AddComponent<SceneFader>();
        fader.Fader = image;
    }

    private static void BuildSoundPlayer()
    {
        var go = new GameObject(SoundObjectName);
        var music = AddSource(go, ClipSynth.MenuMusic(), loop: true);
        music.volume = MusicVolume;
        AddSource(go, null, loop: false);
        var player = go.AddComponent<BGSoundManager>();
        player.BGClip = [ClipSynth.MenuMusic()];
        player.SoundClips = [ClipSynth.Horn(), ClipSynth.BrakeSqueal(), ClipSynth.Crash()];
        // Its first frame would come after the first scene has woken; a level would then hear the
        // tune start after it had stopped it. Take over now, unless a scene build is holding waking back.
        if (player.isActiveAndEnabled)
            player.TakeOver();
        else
            EngineObject.DontDestroyOnLoad(go);
    }

    private static AudioSource AddSource(GameObject go, AudioClip? clip, bool loop)
    {
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}
