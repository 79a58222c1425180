using System.Collections;
using Railwright.Game.Shell;
using Railwright.Game.Social;
using Railwright.Platform.Web;

namespace Railwright.Game.Services;

/// <summary>
/// The services hub's main component, on the run-long object "PluginManager" of the start scene: the
/// start-up (connection check, server time, configuration, version check, hand-over to "BaseScene"),
/// and the one-line services the game asks of the hub (toasts, the spinner, sharing, store links, prompts).
/// </summary>
public sealed partial class PluginManager : Behaviour
{
    public const string ObjectName = "PluginManager";

    /// <summary>The hub's start scene, build index 0.</summary>
    public const string StartSceneName = "SampleScene";
    public const string BaseSceneName = "BaseScene";
    public const string LoginSceneName = "LoginScene";
    public const string UpdateMessage = "Please Update The Game To Latest Version!!!";
    public const float TimeRequestTimeoutS = 10f;

    public static PluginManager? Instance;

    /// <summary>The device's clock, for the time the server's does not give.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public string CommonDataURL = "";
    public string BaseDataURL = "";

    /// <summary>The maker's server, asked for "/time.php".</summary>
    public string TimeServer = "";

    public bool isPotraitGame;
    public string NextScene = Menu.SceneName;

    /// <summary>Seconds since the last AdMob interstitial finished loading; grows with the game's clock.</summary>
    public float lastShown;

    public bool isInternetAvailable;

    /// <summary>The placement of the rewarded video shown last.</summary>
    public RewardType_Kestrel RewardPlacement;

    /// <summary>The server's time as fetched at start-up, or the device's when the fetch failed.</summary>
    public DateTime currentDateTime;

    /// <summary>The fetched time moved on by the real time since the program started.</summary>
    public DateTime CurrentDateTime => currentDateTime.AddSeconds(Time.realtimeSinceStartupAsDouble);

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (InternetHandler.Instance is { } internet)
            StartCoroutine(internet.CheckInternetConnection(OnConnectionChecked));
        else
            OnConnectionChecked(false);
    }

    protected override void Update() => lastShown += Time.deltaTime;

    private void OnConnectionChecked(bool isConnected)
    {
        isInternetAvailable = isConnected;
        StartCoroutine(HitServer());
        if (isConnected)
            RequestingServerData();
        else
            SceneManager.LoadScene(LoginHandler.Instance?.isAuthenticated() == true ? NextScene : LoginSceneName);
    }

    /// <summary>The time-service routine: the server's time, or the device's on any failure.</summary>
    public IEnumerator HitServer()
    {
        currentDateTime = Clock.GetLocalNow().DateTime;
        if (!isInternetAvailable)
            yield break;
        var request = WebRequest.Get(TimeServer + "/time.php");
        request.timeoutS = TimeRequestTimeoutS;
        yield return request.SendWebRequest();
        if (request.error is { } problem)
            Debug.Log($"PluginManager: no server time ({problem}); the device's clock is used");
        else if (ServerTimeBody.Parse(request.text) is { } serverTime)
            currentDateTime = serverTime;
        else
            Debug.LogWarning($"PluginManager: the server time \"{Shortened(request.text)}\" is not day-month-year#hour:minute:second; the device's clock is used");
    }

    /// <summary>Parses a time-service text; a text of any other form is a <see cref="FormatException"/>.</summary>
    public static DateTime StringToDateTime(string text) =>
        ServerTimeBody.Parse(text) ?? throw new FormatException($"\"{Shortened(text)}\" is not day-month-year#hour:minute:second");

    public void RequestingServerData()
    {
        if (ServerDataHandler.Instance is { } loader)
            StartCoroutine(loader.LoadServerData(CommonDataURL, BaseDataURL, OnServerDataLoaded));
        else
            CheckGameUpdatedVersion();
    }

    public void OnServerDataLoaded()
    {
        lastShown = ServerDataHandler.Instance?.BaseData?.AdsDelay.AdToAdDelay ?? 0f;
        CheckGameUpdatedVersion();
    }

    /// <summary>Compares the published version for this machine's processor family with this build's, and asks for an update when they differ.</summary>
    public void CheckGameUpdatedVersion()
    {
        if (ServerDataHandler.Instance?.BaseData is not { } config || KestrelLibHandler_Kestrel.Instance is not { nativeFunctionalities: not null } bridge)
        {
            // Stopping here would leave the player on the start screen for good.
            Debug.LogWarning("PluginManager: no configuration or native bridge; the start-up goes on without the version check");
            ContinueToGame();
            return;
        }
        var published = bridge.GetArchitecture() switch
        {
            "ARM" => config.version.armv7,
            "X86" => config.version.x86,
            _ => null,
        };
        // Nothing published for this family: nothing to compare, so nothing to update to.
        if (string.IsNullOrEmpty(published) || published == GameIdentity.VersionName)
            ContinueToGame();
        else
            ShowUpdateVersionDailog();
    }

    public void ShowUpdateVersionDailog()
    {
        if (KestrelLibHandler_Kestrel.Instance is { } bridge)
            bridge.ShowAlertDialog(UpdateMessage, "Update", "Cancel", NativeDialogType.UPDATEPOPUP);
        else
            ContinueToGame();
    }

    public void OnUpdateVersionCancel() => ContinueToGame();

    /// <summary>The hand-over, by the configuration's first menu-ad source: the maker's own ad is fetched first; otherwise the next scene follows at once.</summary>
    public void ContinueToGame()
    {
        var first = ServerDataHandler.Instance?.BaseData?.MenuAds is [var source, ..] ? source : ADS.NONE;
        if (first == ADS.KESTREL && KestrelAdHandler_Kestrel.Instance is { } promotion)
            StartCoroutine(promotion.Initialize());
        else if (first == ADS.ADMOB && AdmobHandler_Kestrel.Instance is { } admob)
            admob.Initialize();
        else
            LoadNextScene();
    }

    /// <summary>The menu ad is ready (or there is none): on to "BaseScene".</summary>
    public void OnKestrelAdLoaded() => LoadNextScene();

    public void LoadNextScene()
    {
        // Only the online start-up comes here, so the network has answered.
        OnDataLoaded();
        SceneManager.LoadScene(BaseSceneName);
    }

    /// <summary>Starts the services that need the network.</summary>
    public void OnDataLoaded()
    {
        IronSourceHandler.Instance?.Initialize();
        VungleAdHandler_Kestrel.Instance?.Initialize();
        if (FacebookHandler_Kestrel.Instance is { } facebook)
            MainThread.Call(facebook.Initialize);
        FacebookAdsHandler.Instance?.Initialize();
        if (TrackInstallsHandler.Instance is { } tracker)
            tracker.StartCoroutine(tracker.Initialize());
        // With the maker's own menu ad first, AdMob serves the game's interstitials and is started here;
        // with AdMob first it was started by the hand-over.
        if (ServerDataHandler.Instance?.BaseData is { MenuAds: [ADS.KESTREL, ..], InterstitialAds: { } interstitials } && interstitials.Contains(ADS.ADMOB))
            AdmobHandler_Kestrel.Instance?.Initialize();
    }

    public void ShowToast(string msg)
    {
        Debug.Log("Toast: " + msg);
        KestrelLibHandler_Kestrel.Instance?.ShowToast(msg);
    }

    public void ShowLoading() => KestrelLibHandler_Kestrel.Instance?.ShowLoading();

    public void DismissLoading() => KestrelLibHandler_Kestrel.Instance?.DismissLoading();

    public void NativeShare(NativeShare target) => KestrelLibHandler_Kestrel.Instance?.NativeSharing(target);

    public void ShowSharePopUp()
    {
        if (ServerDataHandler.Instance?.BaseData is { } config)
            KestrelLibHandler_Kestrel.Instance?.ShowAlertDialog(config.SharePopUp.message, "Share", "Cancel", NativeDialogType.SHAREPOPUP);
    }

    public void ShowSharePopUp(int levelNumber)
    {
        if (ServerDataHandler.Instance?.BaseData?.SharePopUp.levelNumbers.Contains(levelNumber) == true)
            ShowSharePopUp();
    }

    public void ShowRatePopUp()
    {
        if (ServerDataHandler.Instance?.BaseData is not null)
            KestrelLibHandler_Kestrel.Instance?.ShowAlertDialog("Please Rate this game", "Rate US", "Cancel", NativeDialogType.RATEPOPUP);
    }

    public void ShowRatePopUp(int levelNumber)
    {
        if (ServerDataHandler.Instance?.BaseData?.RatePopUp is { isEnabled: true } rate && rate.levelNumbers.Contains(levelNumber)
            && GameDataHandler.Instance?.GameData is { isRated: false })
            ShowRatePopUp();
    }

    public void ShowPromoPage(string msg, string yesButtonName, string noButtonName) =>
        KestrelLibHandler_Kestrel.Instance?.ShowAlertPromoCode(msg, yesButtonName, noButtonName, NativeDialogType.PROMOPAGE);

    public void OnPromoCodeSuccess(int gift) => ShowToast("Promo Code Applied Successfully..!");

    /// <summary>The maker's other games: one game's store page when the setting is a package id, else the publisher's.</summary>
    public void MoreGames()
    {
        if (ServerDataHandler.Instance?.CommonData?.MoreGames is not { Length: > 0 } target)
            return;
        if (StoreLinks.MoreGames(target) is { } link)
            Application.OpenURL(link);
        else
            Debug.LogWarning($"PluginManager: the configuration's MoreGames \"{Shortened(target)}\" is neither a package id nor a publisher's name; nothing is opened");
    }

    public void RateUS() => Application.OpenURL(StoreLinks.Details(GameIdentity.PackageId));

    public void Login(LoginHandler.LoginType loginType) => LoginHandler.Instance?.Login(loginType);

    public void OnSignIn(bool isSignIn) => BridgeManager_Kestrel.Instance?.OnSignInEvent(isSignIn);

    public void OnSignOut(bool isSignIn) => BridgeManager_Kestrel.Instance?.OnSignInEvent(isSignIn);

    private static string Shortened(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
