/*
 * Serves the hub's Facebook ads through two SDK objects that Initialize creates and wires to
 * callbacks. A request reports a ready ad at once, fails over when its object is gone, or starts a
 * load whose callback later sets the hub's mark or fails over. Callbacks that change state or
 * reach the hub go through MainThread.Call, while those that only log run where they are raised.
 * Closing an ad disposes its object and sets the field to null, and that null is what later
 * requests test. Awake must run before Initialize, which does nothing without an SDK.
 */
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Services;

/// <summary>
/// The Facebook Audience Network adapter, on the hub object: one interstitial and one rewarded-video object,
/// each disposed when its ad closes and never made again, so a kind whose object is gone fails over at once.
/// </summary>
public sealed class FacebookAdsHandler : Behaviour, IAdNetworkAdapter
{
    public static FacebookAdsHandler? Instance;

    public string interstitial_placement_id = "918273645501234_918273645509876";
    public string rewarded_placement_id = "918273645501234_918273645504321";

    public IFacebookInterstitialAd? interstitialAd;
    public IFacebookRewardedVideoAd? rewardedVideoAd;

    /// <summary>An interstitial is loaded.</summary>
    public bool isLoaded;
    /// <summary>
    /// Tells a normal end from an activity destroyed early: cleared when an ad loads, set when it
    /// closes, read in OnInterstitialActivityDestroyed.
    /// </summary>
    public bool didClose;

    // Never set: nothing asks whether a rewarded video is available.
    public bool isRewardedLoaded;

    private IFacebookAudienceSdk? sdk;

    public ADS Network => ADS.FACEBOOK;

    protected override void Awake()
    {
        Instance = this;
        sdk = AdSdks.FacebookAudience;
        if (sdk is null)
            Debug.Log("FacebookAdsHandler: no Audience Network SDK in this run; its requests fail over at once and nothing shows");
    }

    public void Initialize()
    {
        // A call while either object still exists does nothing, so it neither replaces a live ad
        // nor remakes a disposed one beside it.
        if (sdk is null || interstitialAd is not null || rewardedVideoAd is not null)
            return;
        interstitialAd = sdk.CreateInterstitial(interstitial_placement_id);
        interstitialAd.Register(PluginManager.ObjectName);
        // The callbacks are assigned, not added, so each holds a single handler. They are set
        // before any load can start, as RequestInterstitialAd fails over until the object exists.
        interstitialAd.InterstitialAdDidLoad = () => MainThread.Call(OnInterstitialLoaded);
        interstitialAd.InterstitialAdDidFailWithError = error => MainThread.Call(() => OnInterstitialFailed(error));
        interstitialAd.InterstitialAdWillLogImpression = static () => Debug.Log("Interstitial ad logged impression.");
        interstitialAd.InterstitialAdDidClick = static () => Debug.Log("Interstitial ad clicked.");
        interstitialAd.InterstitialAdDidClose = () => MainThread.Call(OnInterstitialClosed);
        interstitialAd.InterstitialAdActivityDestroyed = () => MainThread.Call(OnInterstitialActivityDestroyed);

        rewardedVideoAd = sdk.CreateRewardedVideo(rewarded_placement_id);
        rewardedVideoAd.Register(PluginManager.ObjectName);
        rewardedVideoAd.RewardedVideoAdDidLoad = () => MainThread.Call(OnRewardedLoaded);
        rewardedVideoAd.RewardedVideoAdDidFailWithError = error => MainThread.Call(() => OnRewardedFailed(error));
        rewardedVideoAd.RewardedVideoAdWillLogImpression = static () => Debug.Log("RewardedVideo ad logged impression.");
        rewardedVideoAd.RewardedVideoAdDidClick = static () => Debug.Log("RewardedVideo ad clicked.");
        // Success and failure here concern the validation of the reward, not the load. They decide
        // whether the hub hears of a finished or a broken-off video.
        rewardedVideoAd.RewardedVideoAdDidSucceed = static () => MainThread.Call(OnRewardValidated);
        rewardedVideoAd.RewardedVideoAdDidFail = static () => MainThread.Call(OnRewardNotValidated);
        rewardedVideoAd.RewardedVideoAdDidClose = () => MainThread.Call(OnRewardedClosed);
    }

    public void RequestInterstitialAd()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        // Checked before the connection, so an ad that is already loaded is still offered when the
        // device is offline.
        if (isLoaded)
        {
            Debug.Log("Facebook Ad Request Loaded");
            hub.LoadedAd = ADS.FACEBOOK;
        }
        else if (interstitialAd is null || !hub.isInternetAvailable)
        {
            if (interstitialAd is null)
                Debug.Log("Facebook Interstitial ad failed to load with error: no interstitial ad object (disposed after its close, or never made)");
            hub.InterstitialFailOver();
        }
        else
        {
            // No result is known yet: OnInterstitialLoaded or OnInterstitialFailed answers the hub
            // later.
            interstitialAd.LoadAd();
        }
    }

    public bool IsInterstitialLoaded() => isLoaded;

    public void ShowInterstitialAd()
    {
        if (interstitialAd is null)
            return;
        interstitialAd.Show();
        // Cleared at the show, without waiting for the close, so that a request made in between
        // does not offer the same ad again.
        isLoaded = false;
    }

    public void RequestRewardedVideo()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        if (rewardedVideoAd is null)
        {
            Debug.Log("Facebook RewardedVideo ad failed to load with error: no rewarded video ad object (disposed after its close, or never made)");
            hub.RewardedFailOver();
        }
        else if (rewardedVideoAd.IsValid())
        {
            Debug.Log("Facebook RewardedVideo ad loaded.");
            hub.LoadedRewardedAd = ADS.FACEBOOK;
        }
        else
        {
            rewardedVideoAd.LoadAd();
        }
    }

    public bool IsRewardedVideoAvailable() => isRewardedLoaded;

    /// <summary>
    /// False both when the object is gone and when the SDK's own Show reports false.
    /// </summary>
    public bool ShowRewardedVideo() => rewardedVideoAd?.Show() == true;

    protected override void OnDestroy()
    {
        // Does nothing more if the close has already disposed the ad, because the field is null by
        // then.
        DisposeInterstitial();
        Debug.Log("InterstitialAdTest was destroyed!");
    }

    private void OnInterstitialLoaded()
    {
        Debug.Log("Interstitial ad loaded.");
        didClose = false;
        // Set before the hub gets its mark, so IsInterstitialLoaded already agrees with LoadedAd.
        isLoaded = true;
        if (PluginManager.Instance is { } hub)
            hub.LoadedAd = ADS.FACEBOOK;
        Debug.Log("Facebook Ad Request Loaded");
    }

    private static void OnInterstitialFailed(string error)
    {
        Debug.Log("Facebook Interstitial ad failed to load with error: " + error);
        PluginManager.Instance?.InterstitialFailOver();
    }

    /// <summary>
    /// The object is not remade here, so the next interstitial request finds null and fails over to
    /// another network.
    /// </summary>
    private void OnInterstitialClosed()
    {
        Debug.Log("Interstitial ad did close.");
        didClose = true;
        DisposeInterstitial();
    }

    private void OnInterstitialActivityDestroyed()
    {
        // After a normal close this event is expected and needs no word; without one, it is only
        // logged.
        if (didClose)
            return;
        Debug.Log("Interstitial activity destroyed without being closed first.");
        Debug.Log("Game should resume.");
    }

    private static void OnRewardedLoaded()
    {
        Debug.Log("Facebook RewardedVideo ad loaded.");
        if (PluginManager.Instance is { } hub)
            hub.LoadedRewardedAd = ADS.FACEBOOK;
    }

    private static void OnRewardedFailed(string error)
    {
        Debug.Log("Facebook RewardedVideo ad failed to load with error: " + error);
        PluginManager.Instance?.RewardedFailOver();
    }

    private static void OnRewardValidated()
    {
        Debug.Log("Rewarded video ad validated by server");
        PluginManager.Instance?.OnRewardedVideoFinished();
    }

    private static void OnRewardNotValidated()
    {
        Debug.Log("Rewarded video ad not validated, or no response from server");
        PluginManager.Instance?.OnRewardVideoMiddleClosed();
    }

    /// <summary>
    /// Only releases the object. The hub learns the outcome from OnRewardValidated or
    /// OnRewardNotValidated, so the close itself neither grants nor refuses a reward.
    /// </summary>
    private void OnRewardedClosed()
    {
        Debug.Log("Rewarded video ad did close.");
        rewardedVideoAd?.Dispose();
        rewardedVideoAd = null;
    }

    private void DisposeInterstitial()
    {
        interstitialAd?.Dispose();
        // Null marks the ad as gone. If the disposed object stayed in the field,
        // RequestInterstitialAd would call LoadAd on it and not fail over.
        interstitialAd = null;
    }
}
