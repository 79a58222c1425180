/*
 * Maps component types to the scenes that hold them, or to the reason none does, purely as data.
 * Rows share the scene arrays, so an edit to one array reaches each row that names it. Static
 * fields are filled from top to bottom: an array has to stand above the tables that use it, or
 * they would store null, or throw where they spread it. The dictionaries are filled by index, so a
 * type entered twice in one of them does not fail; the later row silently replaces the earlier.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Localization;
using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Game.Social;
using Railwright.Game.World;
using TextReader = Railwright.Game.Localization.TextReader;

namespace Railwright.Game.Tests.Content;

/// <summary>
/// Where every behaviour type of the game lives in a run, or why no scene carries it: the table of
/// docs/components.md, row for row. A type is in exactly one of the four lists.
/// </summary>
public static class ComponentHomes
{
    /// <summary>
    /// The only level outside Junctions and Signals, so it has no turn zones, horn zones, signals
    /// or traffic. Beyond the rows for all levels it holds HelpEnabler, BreakHelpTrigger and
    /// SpotCameraTrigger. A component that should appear here must use Levels or name this constant
    /// in its own list.
    /// </summary>
    public const string Level1 = "Level1";
    /// <summary>
    /// Gets the Junctions rows but not the Signals ones, so it has turns, horn zones and cars but
    /// no signals or AI trains. It is also the one level with all three help components:
    /// HelpEnabler, BreakHelpTrigger and TurnHelpTrigger.
    /// </summary>
    public const string Level2 = "Level2";
    /// <summary>
    /// The first level in Signals, and with Level7 one of the two that hold the dummy trains. It is
    /// the one level missing from the SpotCameraTrigger row, which is why that row spells out its
    /// levels instead of using a shared array.
    /// </summary>
    public const string Level3 = "Level3";
    /// <summary>
    /// Holds the rows of Levels, Junctions and Signals plus the spot camera, and is the last level
    /// with TurnHelpTrigger.
    /// </summary>
    public const string Level4 = "Level4";
    /// <summary>
    /// Holds the same components as Level6 and Level8: the rows of the three shared arrays and the
    /// spot camera, with no help zones and no dummy trains.
    /// </summary>
    public const string Level5 = "Level5";
    /// <summary>
    /// Matches Level5 and Level8 in each row, so a change meant for this level alone needs a list
    /// of its own.
    /// </summary>
    public const string Level6 = "Level6";
    /// <summary>
    /// Differs from Level5, Level6 and Level8 by the three dummy train rows, DummyAITrainMove,
    /// DummyTrainDestroyer and ActivateDummyAi, which it shares with Level3.
    /// </summary>
    public const string Level7 = "Level7";
    /// <summary>
    /// The last level. One added after it would have to go into Scenes and Levels, into Junctions
    /// and Signals if it has those parts, and into the rows that write their levels out, such as
    /// SpotCameraTrigger.
    /// </summary>
    public const string Level8 = "Level8";

    /// <summary>Every scene the game registers.</summary>
    public static readonly string[] Scenes =
    [
        Menu.SceneName, TrainSelection.SceneName, LevelSelection.SceneName, Loading.SceneName,
        Level1, Level2, Level3, Level4, Level5, Level6, Level7, Level8, LevelComplete.SceneName, LevelFail.SceneName, LoginSceneCalls.SceneName,
        FacebookRequestFriendsHandler.SceneName, PluginManager.StartSceneName, PluginManager.BaseSceneName,
    ];

    /// <summary>
    /// For components that all eight levels hold. Rows written as "= Levels" point to this same
    /// array and do not copy it, so changing an element through one row would change it for the
    /// others. Where it is spread with "..", as for OrbitCamera or ScreenKeys, the row gets its own
    /// array with the names copied in. Scenes lists the levels separately, so the two have to be
    /// kept in step by hand.
    /// </summary>
    private static readonly string[] Levels = [Level1, Level2, Level3, Level4, Level5, Level6, Level7, Level8];
    /// <summary>
    /// Levels without Level1: the seven that hold the turn, barricade and horn zone components and
    /// the car traffic. TurnHelpTrigger does not use it, because that help stops after Level4. A
    /// row moved from here to Levels would claim its component for Level1 as well.
    /// </summary>
    private static readonly string[] Junctions = [Level2, Level3, Level4, Level5, Level6, Level7, Level8];
    /// <summary>
    /// Junctions without Level2: the six that hold signals, fines, AI trains and Patrol. The arrays
    /// narrow step by step, eight levels, then seven, then six, so a level listed here also holds
    /// the rows of the two wider ones. A level taken out of Junctions should therefore leave this
    /// array too, or it would have signals without turns.
    /// </summary>
    private static readonly string[] Signals = [Level3, Level4, Level5, Level6, Level7, Level8];
    /// <summary>
    /// Seven screens that take both ScreenKeys and the sky. Each use adds to them: UnderTheSky
    /// appends the eight levels, which makes 15 of the 18 scenes and leaves out the loading scene
    /// and the two PluginManager scenes. ScreenKeys appends the levels and PluginManager's base
    /// scene, which makes 16. A screen added here therefore gains the sky dome and the sun along
    /// with its keys; one that needs only the keys belongs in the ScreenKeys row itself, as the
    /// base scene does.
    /// </summary>
    private static readonly string[] KeyedScreens = [Menu.SceneName, TrainSelection.SceneName, LevelSelection.SceneName, LevelComplete.SceneName, LevelFail.SceneName, LoginSceneCalls.SceneName, FacebookRequestFriendsHandler.SceneName];

    // The loading screen is a flat canvas; every other scene stands under the sky.
    private static readonly string[] UnderTheSky = [.. KeyedScreens, .. Levels];

    /// <summary>The component, and the scenes of an ordinary run that hold it (on any object, active or not).</summary>
    public static readonly Dictionary<Type, string[]> Placed = new()
    {
        // Level controller, on "GameManager", and its HUD.
        [typeof(TrainController)] = Levels,
        [typeof(Game.Level.Timer)] = Levels,
        [typeof(DesktopControls)] = Levels,
        [typeof(ReverseGear)] = Levels,
        [typeof(DoorButtonCue)] = Levels,
        [typeof(HelpPop)] = Levels,
        [typeof(HintTimeout)] = Levels,
        [typeof(ComboHelp)] = Levels,
        [typeof(SavePointButton)] = Levels,
        [typeof(CabControls)] = Levels,
        [typeof(CheckMouseOverUI)] = Levels,
        [typeof(TurnSlider)] = Levels,
        [typeof(SpeedometerUI)] = Levels,
        [typeof(LookAt)] = Levels,

        // The player train prefab: bodies, wheels, cab, doors, passengers, camera rig.
        [typeof(TrainSelfControll)] = Levels,
        [typeof(TrainSound)] = Levels,
        [typeof(CamManager)] = Levels,
        [typeof(MoveTrain)] = Levels,
        [typeof(Tyrecheck)] = Levels,
        [typeof(CheckCollisions)] = Levels,
        [typeof(EngineCollision)] = Levels,
        [typeof(TrainWayProgress)] = Levels,
        [typeof(AccelLiver)] = Levels,
        [typeof(Break3D)] = Levels,
        [typeof(BrakeLeverPose)] = Levels,
        [typeof(TurnLiver)] = Levels,
        [typeof(SpeedNeedle)] = Levels,
        [typeof(Door)] = Levels,
        [typeof(SlidingDoor)] = Levels,
        [typeof(PlatformSide)] = Levels,
        [typeof(Passenger)] = Levels,
        [typeof(FigurePose)] = Levels,
        [typeof(ActionCamera)] = Levels,
        [typeof(TrainSpacePath)] = Levels,
        [typeof(DriverView)] = Levels,
        [typeof(SmoothMouseLook)] = Levels,
        [typeof(TouchDragControll)] = Levels,
        [typeof(OrbitCamera)] = [TrainSelection.SceneName, .. Levels],

        // Stations and the zones along the route.
        [typeof(StationPlatform)] = Levels,
        [typeof(Civilian)] = Levels,
        [typeof(ParkingSpot)] = Levels,
        [typeof(ParkTriggers)] = Levels,
        [typeof(StationTrigger)] = Levels,
        [typeof(SavePoint)] = Levels,
        [typeof(SpeedZone)] = Levels,
        [typeof(HelpEnabler)] = [Level1, Level2, Level3],
        [typeof(BreakHelpTrigger)] = [Level1, Level2],
        [typeof(TurnHelpTrigger)] = [Level2, Level3, Level4],
        [typeof(SpotCameraTrigger)] = [Level1, Level2, Level4, Level5, Level6, Level7, Level8],
        [typeof(WayPointContainer)] = Levels,
        [typeof(WayPoint)] = Levels,
        [typeof(TurnIndicator)] = Junctions,
        [typeof(TurnManager)] = Junctions,
        [typeof(TurnReset)] = Junctions,
        [typeof(Barricade)] = Junctions,
        [typeof(HornZone)] = Junctions,
        [typeof(HornZoneEnebler)] = Junctions,
        [typeof(HornZoneMainTrigger)] = Junctions,
        [typeof(Signal)] = Signals,
        [typeof(FineTrigger)] = Signals,

        // Traffic.
        [typeof(AICarTrigger)] = Junctions,
        [typeof(DummyAICar)] = Junctions,
        [typeof(DummyRotationFreezer)] = Junctions,
        [typeof(ActivateAiTrain)] = Signals,
        [typeof(AiTrainMove)] = Signals,
        [typeof(AiTrainTrigger)] = Signals,
        [typeof(DummyAITrainMove)] = [Level3, Level7],
        [typeof(DummyTrainDestroyer)] = [Level3, Level7],
        [typeof(ActivateDummyAi)] = [Level3, Level7],
        [typeof(Patrol)] = Signals,

        // Sky.
        [typeof(skydomeScript2)] = UnderTheSky,
        [typeof(Sun)] = UnderTheSky,
        [typeof(SceneLights)] = Levels,
        [typeof(TrainLamps)] = Levels,

        // Shell screens.
        [typeof(Menu)] = [Menu.SceneName],
        [typeof(Mute)] = [Menu.SceneName],
        [typeof(MuteFace)] = [Menu.SceneName],
        [typeof(ScreenKeys)] = [.. KeyedScreens, .. Levels, PluginManager.BaseSceneName],
        [typeof(TrainSelection)] = [TrainSelection.SceneName],
        [typeof(WatchToUnlockWeaponnew)] = [TrainSelection.SceneName],
        [typeof(LevelSelection)] = [LevelSelection.SceneName],
        [typeof(LevelButton)] = [LevelSelection.SceneName],
        [typeof(ObjectivePopUp)] = [LevelSelection.SceneName],
        [typeof(Loading)] = [Loading.SceneName],
        [typeof(LevelComplete)] = [LevelComplete.SceneName],
        [typeof(LevelFail)] = [LevelFail.SceneName],

        // Daily rewards and the rating prompt.
        [typeof(DailyBonusScript)] = [Menu.SceneName],
        [typeof(DailyRewardNew1)] = [LevelSelection.SceneName],
        [typeof(RatePopHandler)] = [Menu.SceneName],
        [typeof(RatePopUp_Kestrel)] = [Menu.SceneName],
        [typeof(OnClickRate)] = [Menu.SceneName],

        // Social accounts.
        [typeof(LoginSceneCalls)] = [LoginSceneCalls.SceneName],

        // The hub's menu-ad scene.
        [typeof(MenuAdHandler_Kestrel)] = [PluginManager.BaseSceneName],

        // The menu's promotion strip and its carousel.
        [typeof(SliderMenuAdHandler)] = [Menu.SceneName],
        [typeof(SliderView_Kestrel)] = [Menu.SceneName],
        // The Facebook friends screen; the list's row template is one hidden UserItem.
        [typeof(FacebookRequestFriendsHandler)] = [FacebookRequestFriendsHandler.SceneName],
        [typeof(FacebookFriendsHandler)] = [FacebookRequestFriendsHandler.SceneName],
        [typeof(UserItem)] = [FacebookRequestFriendsHandler.SceneName],

        // The language: a scene's texts that are table keys, given observers as it loads.
        [typeof(UITextObserver)] = Scenes,
        [typeof(TextObserver)] = Levels,
        [typeof(SelectLanguageHandler)] = [Menu.SceneName],
        [typeof(ComposedTextObserver)] = [Menu.SceneName, .. Levels],
        [typeof(FittedTextObserver)] = [Menu.SceneName],
    };

    /// <summary>The shell's run-long objects (<see cref="ShellObjects"/>): in every scene, on roots kept across loads.</summary>
    public static readonly Type[] RunLong =
    [
        typeof(SceneFader), typeof(BGSoundManager), typeof(GameDataHandler), typeof(SaveProblemNotice), typeof(AvgFps),
        typeof(TextReader), typeof(LanguageHandler), typeof(FreeGiftCountDown),
    ];

    /// <summary>
    /// The services hub, on the object "PluginManager" that the start scene builds and keeps for the
    /// whole run; a run started elsewhere (--scene) has none, and every caller of the hub checks for it.
    /// </summary>
    public static readonly Type[] Hub =
    [
        typeof(PluginManager), typeof(MainThread), typeof(InternetHandler), typeof(ServerDataHandler),
        typeof(KestrelLibHandler_Kestrel), typeof(BridgeManager_Kestrel), typeof(AdmobHandler_Kestrel), typeof(UnityAdsHandler_Kestrel),
        typeof(VungleAdHandler_Kestrel), typeof(IronSourceHandler), typeof(AppLovinAdsHandler), typeof(FacebookAdsHandler),
        typeof(LocalNotificationHandler_Kestrel), typeof(TrackInstallsHandler), typeof(LoginHandler), typeof(TwitterHandler), typeof(KestrelAdHandler_Kestrel),
        typeof(AnalyticsHandler_Kestrel), typeof(CrashlyticsHandler_Kestrel), typeof(FacebookHandler_Kestrel), typeof(EngineAnalyticsHandler_Kestrel),
        typeof(GameAnalytics_Handler_Kestrel), typeof(OneSignalHandler_Kestrel), typeof(GooglePlayGamesHandler),
    ];

    /// <summary>Made only when the run plays itself (--autoplay), and where.</summary>
    public static readonly Dictionary<Type, string[]> Autoplay = new()
    {
        [typeof(ShellPilot)] = Scenes,
        [typeof(AutoPilot)] = Levels,
    };

    /// <summary>Types that no scene carries, and why.</summary>
    public static readonly Dictionary<Type, string> NotInScene = new()
    {
        [typeof(CamFollow)] = "an alternative rig for a scene without a train rig; every level drives its views with CamManager, and the two would fight over the camera, the camera button and the HUD",
        [typeof(MouseorbitImproved)] = "the orbit camera of CamFollow's rig; the levels' free orbit is OrbitCamera",
        [typeof(SimplePathControl)] = "a preview tool for camera paths: in a level every click would pause the station shots",
        [typeof(TestLookat)] = "an aiming helper no view needs; the inset and spot cameras aim with LookAt",
        [typeof(RotateAround)] = "a spinner no scene object needs",
        [typeof(RotateUI)] = "a spinner no screen needs; the level map's flare is turned by LevelButton",
        [typeof(CollisionManager)] = "the train-side way to find stop zones; the zones' own ParkTriggers do it, so the prefabs leave it out",
        [typeof(GroundLevelFail)] = "no level has ground tagged \"Ground\"; CheckCollisions catches a derailment",
        [typeof(TrackCustomizer)] = "made by the level builder from a level file's trackCustomizers; no shipped level lists one",
        [typeof(CustomEnabler)] = "made by the level builder from a level file's customEnablers; no shipped level lists one",
        [typeof(MakeTrackTrue)] = "sets the start state of tracks that TrackCustomizer zones swap; no shipped level has such zones",
        [typeof(vSliderRam)] = "the old throttle; the HUD's throttle slider and the cab lever drive, and nothing reads its value",
        [typeof(JoystickNew)] = "walks a character; the game has no character on foot",
        [typeof(TrainMoveTest)] = "a test mover for way-point paths",
        [typeof(LevelSelect_Tiro)] = "the paged level screen; the game's level screen is the map (LevelSelection)",
        [typeof(MoveAiTrain)] = "the axis-gliding AI train; the levels' traffic is AI trains on rails (AiTrainMove) and dummy trains",
        [typeof(MoAiTrain2)] = "hides a train from another object; the AI train prefab hides itself with ActivateAiTrain",
        [typeof(AIUsingMoveTo)] = "a straight-line mover no traffic uses",
        [typeof(DummyLook)] = "keeps an object facing +z; no traffic uses it",
        [typeof(FPSHUD)] = "a frame-rate readout; the game shows none, and AvgFps alone feeds the fog rule",
        [typeof(FPSDisplay)] = "a frame-time readout; the game shows none",
        [typeof(LoadSkyFromFile)] = "loads a sky parameter file; the levels set their sky from the level file and no parameter file ships",
        [typeof(OffseMover)] = "scrolls a texture; no scene has scrolling water or belts, and the sky dome moves its own clouds",
        [typeof(SliderView_Item_kestrel)] = "made by the carousel at run time, one card per promoted game whose pictures the device holds; a fresh run holds none",
        [typeof(CheckList)] = "a diagnostic that runs the hub's level-related ad calls once; placed in a scene it would show interstitials and ask for a rewarded video the player never asked for",
        [typeof(NewBehaviourScript)] = "fits a background sprite to the camera; every scene has a 3D background",
        [typeof(ImageObserver)] = "a picture with one sprite per language; the game's pictures carry no words",
        [typeof(SpriteeObserver)] = "a world sprite with one sprite per language; the game's sprites carry no words",
        [typeof(UITextObserver3D)] = "a 3D text in front of a screen; the screens' words are UI texts, and the signs' 3D texts take TextObserver",
        [typeof(ScaleFonts)] = "sizes a text by the screen width; every screen's canvas already scales from the 1280 × 800 reference",
    };
}
