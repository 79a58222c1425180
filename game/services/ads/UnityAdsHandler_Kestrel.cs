using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Services;

/// <summary>
/// The Unity Ads adapter, on the hub object. The SDK loads its placements by itself once initialised, so
/// every request answers at once from the placement's readiness. It initialises itself on its first frame,
/// and again before a request if that had not happened yet (docs/ads.md).
/// </summary>
public sealed class UnityAdsHandler_Kestrel : Behaviour, IAdNetworkAdapter
{
    public static string REWARDED_VIDEO = "rewardedVideo";
    public static string SKIPPABLE_VIDEO = "video";

    public static UnityAdsHandler_Kestrel? Instance;

    /// <summary>The game's Unity Ads game id, unless the hub's object sets another.</summary>
    public const string GameId = "3947813";

    public string AdID = GameId;
    public bool testMode;
    public bool isIntialized;

    private IUnityAdsSdk? sdk;

    public ADS Network => ADS.UNITY;

    protected override void Awake()
    {
        Instance = this;
        sdk = AdSdks.UnityAds;
        if (sdk is null)
            Debug.Log("UnityAdsHandler_Kestrel: no Unity Ads SDK in this run; its requests fail over at once and nothing shows");
    }

    protected override void Start() => Initialize();

    public void Initialize()
    {
        if (sdk is { isSupported: true, isInitialized: false })
            sdk.Initialize(AdID, testMode);
        isIntialized = sdk is not null;
    }

    public void RequestInterstitialAd()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        if (IsReady(SKIPPABLE_VIDEO))
        {
            Debug.Log("Unity Request Loaded");
            hub.LoadedAd = ADS.UNITY;
        }
        else
        {
            Debug.Log("Unity Request Failed");
            hub.InterstitialFailOver();
        }
    }

    public bool IsInterstitialLoaded() => IsReady(SKIPPABLE_VIDEO);

    public void ShowInterstitialAd() => ShowVideoAd();

    // An interstitial's end changes nothing: there is no reward and nothing to ask for.
    public void ShowVideoAd() => sdk?.Show(SKIPPABLE_VIDEO, static _ => { });

    public void RequestRewardedVideo()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        if (IsReady(REWARDED_VIDEO))
        {
            Debug.Log("Unity Rewarded Video Request Loaded");
            hub.LoadedRewardedAd = ADS.UNITY;
        }
        else
        {
            Debug.Log("Unity Rewarded Video Request Failed");
            hub.RewardedFailOver();
        }
    }

    public bool ShowRewardedVideo()
    {
        sdk?.Show(REWARDED_VIDEO, static result => MainThread.Call(() => HandleShowResult(result)));
        return sdk is not null;
    }

    private static void HandleShowResult(UnityShowResult result)
    {
        if (PluginManager.Instance is not { } hub)
            return;
        if (result == UnityShowResult.Finished)
            hub.OnRewardedVideoFinished();
        else if (result == UnityShowResult.Skipped)
            hub.OnRewardVideoMiddleClosed();
    }

    private bool IsReady(string placement)
    {
        if (!isIntialized)
            Initialize();
        return sdk?.IsReady(placement) == true;
    }
}
