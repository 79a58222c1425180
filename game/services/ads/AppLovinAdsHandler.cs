/*
 * Drives AppLovin for the hub: requests go out as SDK calls and results come back as text events.
 * A request first asks the SDK whether an ad is ready and reports it at once; otherwise it sets a
 * preloading flag and starts a load. onAppLovinEventReceived uses the two flags to match a later
 * event to its request, then sets the hub's loaded mark or fails over. Awake must have fetched the
 * SDK before Start configures it.
 */
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Services;

/// <summary>
/// The AppLovin adapter, on the hub object. The SDK's events come as texts by message to the hub object,
/// already on the main thread; a failed load counts against the interstitial when both kinds are loading.
/// </summary>
public sealed class AppLovinAdsHandler : Behaviour, IAdNetworkAdapter
{
    public static AppLovinAdsHandler? Instance;

    public string SDK_KEY = "k7Qm2xR9vT4pL8sN3wY6zB1cF5hJ0dG7eA2uK9oM4iX8rW3qV6tS1nP5yC0bH7lE";

    // The default zones serve; the ids are kept for a game that names its own.
    public string InterstitialZoneID = "";
    public string RewardedZoneID = "";

    /// <summary>
    /// One flag for each kind of load under way. They are needed because the text "LOADFAILED" does
    /// not say which kind failed.
    /// </summary>
    public bool IsPreloadingInterstitial;
    public bool IsPreloadingRewardedVideo;

    private IAppLovinSdk? sdk;

    public ADS Network => ADS.APPLOVIN;

    protected override void Awake()
    {
        Instance = this;
        sdk = AdSdks.AppLovin;
        if (sdk is null)
            Debug.Log("AppLovinAdsHandler: no AppLovin SDK in this run; its requests fail over at once and nothing shows");
    }

    protected override void Start()
    {
        if (sdk is null)
            return;
        sdk.SetSdkKey(SDK_KEY);
        sdk.InitializeSdk();
        sdk.SetTestAdsEnabled("false");
        // Names the object that receives the SDK's messages. It must be the object carrying this
        // component, or onAppLovinEventReceived is not reached and pending loads stay unanswered.
        sdk.SetUnityAdListener(PluginManager.ObjectName);
    }

    /// <summary>Nothing to prepare: the adapter initialises its SDK on its first frame.</summary>
    public void Initialize()
    {
    }

    public void RequestInterstitialAd()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        if (sdk is null)
        {
            Debug.Log("Applovin Request Failed");
            hub.InterstitialFailOver();
        }
        else if (sdk.HasPreloadedInterstitial())
        {
            IsPreloadingInterstitial = false;
            Debug.Log("Applovin interstial loaded");
            hub.LoadedAd = ADS.APPLOVIN;
        }
        else
        {
            Debug.Log("App Lovin Loading...");
            // Set before the preload starts, so that an event arriving during the call is already
            // recognised.
            IsPreloadingInterstitial = true;
            sdk.PreloadInterstitial();
        }
    }

    public bool IsInterstitialLoaded() => sdk?.HasPreloadedInterstitial() == true;

    public void ShowInterstitialAd() => sdk?.ShowInterstitial();

    public void RequestRewardedVideo()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        if (sdk is null)
        {
            Debug.Log("AppLovin Rewarded Ad Failed");
            hub.RewardedFailOver();
        }
        else if (sdk.IsIncentInterstitialReady())
        {
            IsPreloadingRewardedVideo = false;
            Debug.Log("Applovin Rewarded Ad Loaded");
            hub.LoadedRewardedAd = ADS.APPLOVIN;
        }
        else
        {
            Debug.Log("Applovin Rewarded Ad Loading");
            IsPreloadingRewardedVideo = true;
            sdk.LoadIncentInterstitial();
        }
    }

    /// <summary>
    /// True only says that there is an SDK to ask. A watched video is reported later by the event
    /// "REWARDAPPROVED".
    /// </summary>
    public bool ShowRewardedVideo()
    {
        sdk?.ShowRewardedInterstitial();
        return sdk is not null;
    }

    /// <summary>An SDK event, by message "onAppLovinEventReceived" to the hub object.</summary>
    public void onAppLovinEventReceived(string ev)
    {
        Debug.Log("AppLovin Event:::::::::::::" + ev);
        if (PluginManager.Instance is not { } hub)
            return;
        // The "or" belongs to the pattern, so the flag guards both texts. With both flags set, a
        // first "LOADFAILED" clears the interstitial's flag and fails that over; if no new
        // interstitial load has begun, a second one falls to the rewarded branch below. A load
        // event whose flag is not set changes nothing.
        if (IsPreloadingInterstitial && ev is "LOADEDINTER" or "LOADFAILED")
        {
            IsPreloadingInterstitial = false;
            if (ev == "LOADEDINTER")
            {
                Debug.Log("Applovin Request Loaded");
                hub.LoadedAd = ADS.APPLOVIN;
            }
            else
            {
                Debug.Log("Applovin Request Failed");
                hub.InterstitialFailOver();
            }
        }
        else if (IsPreloadingRewardedVideo && ev is "LOADEDREWARDED" or "LOADFAILED")
        {
            IsPreloadingRewardedVideo = false;
            if (ev == "LOADEDREWARDED")
            {
                Debug.Log("Applovin Rewarded Ad Loaded");
                hub.LoadedRewardedAd = ADS.APPLOVIN;
            }
            else
            {
                Debug.Log("AppLovin Rewarded Ad Failed");
                hub.RewardedFailOver();
            }
        }
        else if (ev == "REWARDAPPROVED")
        {
            // Needs no flag, since this text belongs to showing a video and not to loading one.
            hub.OnRewardedVideoFinished();
        }
    }
}
