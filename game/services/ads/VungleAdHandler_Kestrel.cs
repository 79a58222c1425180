/*
 * Connects the hub to the Vungle SDK, for interstitials and rewarded videos. A request is answered
 * at once when the placement is already playable; otherwise Load subscribes to the shared playable
 * event and OnPlayable answers later, by setting the loaded ad or failing over. SDK event handlers
 * hand their hub and flag changes to MainThread.Call, while the subscription count is changed
 * under a lock in the handler itself. The end of a rewarded video goes back through
 * HandleAdFinished.
 */
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Services;

/// <summary>
/// The Vungle adapter, on the hub object: a skippable placement for interstitials and a rewarded one. Both
/// report their loads through the SDK's one playable event; the adapter keeps one subscription per load
/// waiting and gives one back per event, whichever placement it concerns.
/// </summary>
public sealed class VungleAdHandler_Kestrel : Behaviour, IAdNetworkAdapter
{
    public static VungleAdHandler_Kestrel? Instance;

    public string appID = "5f3a9c2e8b1d4700017c2a61";
    public string RewardedVideoPlacementID = "REWARDED-4512903";
    public string SkippableAdPlacementID = "SKIPPABLE-7730148";
    public bool isInitialized;

    /// <summary>The skippable placement is playable.</summary>
    public bool InterstialIsLoaded;

    private readonly object subscriptionLock = new();
    private IVungleSdk? sdk;
    /// <summary>
    /// Guarded by subscriptionLock. HandlePlayable is subscribed when this leaves 0 and
    /// unsubscribed when it returns to 0.
    /// </summary>
    private int loadsWaiting;

    public ADS Network => ADS.VUNGLE;

    protected override void Awake()
    {
        Instance = this;
        sdk = AdSdks.Vungle;
        if (sdk is null)
            Debug.Log("VungleAdHandler_Kestrel: no Vungle SDK in this run; its requests fail over at once and nothing shows");
        else
            sdk.onAdFinishedEvent += HandleAdFinished;
    }

    public void Initialize()
    {
        if (sdk is null || isInitialized)
            return;
        sdk.onInitializeEvent += HandleInitialized;
        // isInitialized is still false when this returns; the callback queued by HandleInitialized
        // sets it.
        sdk.init(appID, [RewardedVideoPlacementID, SkippableAdPlacementID]);
    }

    public void RequestInterstitialAd()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        if (sdk is null || !hub.isInternetAvailable)
        {
            if (sdk is null)
                Debug.Log("Vungle Request Failed");
            hub.InterstitialFailOver();
            return;
        }
        if (sdk.isAdvertAvailable(SkippableAdPlacementID))
        {
            hub.LoadedAd = ADS.VUNGLE;
            InterstialIsLoaded = true;
            Debug.Log("Vungle Ad Loaded");
            return;
        }
        Load(SkippableAdPlacementID);
    }

    /// <summary>
    /// Answers from the adapter's own flag, not from the SDK: a request or a playable event sets
    /// it, and showing the ad clears it.
    /// </summary>
    public bool IsInterstitialLoaded() => InterstialIsLoaded;

    public void ShowInterstitialAd()
    {
        // Cleared before playing, so the ad being shown is no longer reported as loaded and a new
        // request has to set the flag again.
        InterstialIsLoaded = false;
        sdk?.playAd(SkippableAdPlacementID);
    }

    public void RequestRewardedVideo()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        if (sdk is null)
        {
            Debug.Log("Vungle Rewarded Ad Failed");
            hub.RewardedFailOver();
            return;
        }
        if (sdk.isAdvertAvailable(RewardedVideoPlacementID))
        {
            Debug.Log("Vungle Rewarded Ad Loaded");
            hub.LoadedRewardedAd = ADS.VUNGLE;
            return;
        }
        Load(RewardedVideoPlacementID);
    }

    public bool ShowRewardedVideo()
    {
        sdk?.playAd(RewardedVideoPlacementID);
        return sdk is not null;
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
            sdk?.onPause();
        else
            sdk?.onResume();
    }

    /// <summary>
    /// Callers must have checked that sdk is not null. Two overlapping loads count 0 to 1, which
    /// subscribes, then 1 to 2, which does not; their two events count back to 1, then to 0, which
    /// unsubscribes.
    /// </summary>
    private void Load(string placement)
    {
        lock (subscriptionLock)
        {
            if (loadsWaiting++ == 0)
                sdk!.adPlayableEvent += HandlePlayable;
        }
        // Comes after the subscription, so an event raised during this call is not missed, and
        // outside the lock, so the lock is not held while the SDK works.
        sdk!.loadAd(placement);
    }

    private void HandleInitialized()
    {
        // Unsubscribes itself first, so a later init event does not run this subscription again.
        sdk!.onInitializeEvent -= HandleInitialized;
        MainThread.Call(() => isInitialized = true);
    }

    private void HandlePlayable(string placement, bool playable)
    {
        lock (subscriptionLock)
        {
            // The check for more than 0 keeps a surplus event from taking the count below zero,
            // which would stop the next load from subscribing.
            if (loadsWaiting > 0 && --loadsWaiting == 0)
                sdk!.adPlayableEvent -= HandlePlayable;
        }
        MainThread.Call(() => OnPlayable(placement, playable));
    }

    private void OnPlayable(string placement, bool playable)
    {
        if (PluginManager.Instance is not { } hub)
            return;
        // A placement that is neither of the two configured ones changes nothing on the hub.
        if (placement == SkippableAdPlacementID)
        {
            Debug.Log(playable ? "Vungle Request Loaded" : "Vungle Request Failed");
            if (playable)
                hub.LoadedAd = ADS.VUNGLE;
            else
                hub.InterstitialFailOver();
            InterstialIsLoaded = playable;
        }
        else if (placement == RewardedVideoPlacementID)
        {
            Debug.Log(playable ? "Vungle Rewarded Ad Loaded" : "Vungle Rewarded Ad Failed");
            if (playable)
                hub.LoadedRewardedAd = ADS.VUNGLE;
            else
                hub.RewardedFailOver();
        }
    }

    private void HandleAdFinished(string placement, VungleAdFinished finished)
    {
        // An interstitial's end is not reported to the hub, as it has no reward to settle.
        if (placement != RewardedVideoPlacementID)
            return;
        MainThread.Call(() =>
        {
            if (PluginManager.Instance is not { } hub)
                return;
            // Only a completed view counts as finished; any other ending is reported as closed
            // midway.
            if (finished.IsCompletedView)
                hub.OnRewardedVideoFinished();
            else
                hub.OnRewardVideoMiddleClosed();
        });
    }
}
