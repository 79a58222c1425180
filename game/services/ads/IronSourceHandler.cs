/*
 * Turns the hub's ad requests into IronSource SDK calls and the SDK's events back into hub state.
 * Awake takes the SDK, Start subscribes to its events, and Initialize hands it the app id and the
 * ad units. An interstitial request fails over at once, is answered at once from readiness, or
 * starts a load that a later ready or failed event settles. Event handlers pass their work through
 * MainThread.Call, so hub changes and the reward flag are handled there.
 */
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Services;

/// <summary>
/// The IronSource adapter, on the hub object: interstitials loaded on request, rewarded videos that the SDK
/// keeps available by itself. A video's reward and its close come as two events; the close decides.
/// </summary>
public sealed class IronSourceHandler : Behaviour, IAdNetworkAdapter
{
    public const string RewardedVideoUnit = "rewardedvideo";
    public const string InterstitialUnit = "interstitial";

    public static IronSourceHandler? Instance;

    public string App_ID = "a41c7e95";
    public bool isInitialized;

    /// <summary>The video on screen has granted its reward.</summary>
    public bool isRewardAvailable;

    private IIronSourceSdk? sdk;

    public ADS Network => ADS.IRONSOURCE;

    protected override void Awake()
    {
        Instance = this;
        sdk = AdSdks.IronSource;
        if (sdk is null)
            Debug.Log("IronSourceHandler: no IronSource SDK in this run; its requests fail over at once and nothing shows");
    }

    protected override void Start()
    {
        if (sdk is null)
            return;
        sdk.onInterstitialAdReadyEvent += HandleInterstitialReady;
        sdk.onInterstitialAdLoadFailedEvent += HandleInterstitialLoadFailed;
        sdk.onRewardedVideoAdRewardedEvent += HandleRewarded;
        sdk.onRewardedVideoAdClosedEvent += HandleRewardedClosed;
    }

    public void Initialize()
    {
        if (sdk is null)
            return;
        sdk.init(App_ID, RewardedVideoUnit, InterstitialUnit);
        sdk.validateIntegration();
        // Records that init has been called; no completion event is awaited.
        isInitialized = true;
    }

    public void RequestInterstitialAd()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        // A missing SDK and a lost connection both fail over before any SDK call; only the missing
        // SDK is logged here.
        if (sdk is null || !hub.isInternetAvailable)
        {
            if (sdk is null)
                Debug.Log("IronSource Request Failed");
            hub.InterstitialFailOver();
        }
        else if (sdk.isInterstitialReady())
        {
            Debug.Log("Ironsource interstial loaded");
            hub.LoadedAd = ADS.IRONSOURCE;
        }
        else
        {
            // The hub gets no answer yet: HandleInterstitialReady or HandleInterstitialLoadFailed
            // gives it later.
            sdk.loadInterstitial();
        }
    }

    public bool IsInterstitialLoaded() => sdk?.isInterstitialReady() == true;

    public void ShowInterstitialAd() => sdk?.showInterstitial();

    public void RequestRewardedVideo()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        // With no SDK the comparison is null == true, which is false, so that case shares the
        // fail-over of "no video available".
        if (sdk?.isRewardedVideoAvailable() == true)
        {
            Debug.Log("Ironsource Rewarded Ad Loaded");
            hub.LoadedRewardedAd = ADS.IRONSOURCE;
        }
        else
        {
            Debug.Log("Ironsource Rewarded Ad Failed");
            hub.RewardedFailOver();
        }
    }

    public bool ShowRewardedVideo()
    {
        // A reward event that came after its own video's close must not pay for this one.
        isRewardAvailable = false;
        sdk?.showRewardedVideo();
        // True means only that an SDK exists, not that a video was ready or has started.
        return sdk is not null;
    }

    protected override void OnApplicationPause(bool pauseStatus) => sdk?.onApplicationPause(pauseStatus);

    private void HandleInterstitialReady() => MainThread.Call(static () =>
    {
        Debug.Log("IronSource Request Loaded");
        if (PluginManager.Instance is { } hub)
            hub.LoadedAd = ADS.IRONSOURCE;
    });

    private void HandleInterstitialLoadFailed(string error) => MainThread.Call(static () =>
    {
        Debug.Log("IronSource Request Failed");
        PluginManager.Instance?.InterstitialFailOver();
    });

    private void HandleRewarded() => MainThread.Call(() => isRewardAvailable = true);

    /// <summary>
    /// Reward then close finds the flag set, clears it and reports a finished video; a close alone
    /// reports one left midway. Clearing it here keeps one reward from counting for two closes.
    /// </summary>
    private void HandleRewardedClosed() => MainThread.Call(() =>
    {
        if (PluginManager.Instance is not { } hub)
            return;
        if (isRewardAvailable)
        {
            isRewardAvailable = false;
            hub.OnRewardedVideoFinished();
        }
        else
        {
            hub.OnRewardVideoMiddleClosed();
        }
    });
}
