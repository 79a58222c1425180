using Railwright.Platform.Core;

namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// The IronSource SDK on the desktop: the interstitial loads on request; when init names the rewarded
/// unit, the SDK keeps a rewarded video loaded by itself, refilling it after each show and whenever it is
/// asked about an empty one.
/// </summary>
public sealed class IronSourceStandIn(AdNetwork network) : IIronSourceSdk
{
    public const string RewardedUnit = "rewardedvideo";

    private readonly AdSlot interstitial = new(network);
    private readonly AdSlot rewardedVideo = new(network);
    private string[] units = [];
    private volatile bool keepsRewarded;

    public event Action? onInterstitialAdReadyEvent;

    public event Action<string>? onInterstitialAdLoadFailedEvent;

    public event Action? onInterstitialAdClosedEvent;

    public event Action? onRewardedVideoAdRewardedEvent;

    public event Action? onRewardedVideoAdClosedEvent;

    public event Action? onRewardedVideoAdOpenedEvent;

    public void init(string appKey, params string[] adUnits)
    {
        units = adUnits;
        keepsRewarded = Array.Exists(adUnits, unit => string.Equals(unit, RewardedUnit, StringComparison.OrdinalIgnoreCase));
        KeepRewarded();
    }

    public void validateIntegration() =>
        Debug.Log($"{network.name}: the desktop stand-in serves the ad units [{string.Join(", ", units)}]; the rewarded video is {(keepsRewarded ? "kept loaded" : "not served")}.");

    public bool isInterstitialReady() => interstitial.isLoaded;

    public void loadInterstitial() =>
        interstitial.Load(_ => onInterstitialAdReadyEvent?.Invoke(), why => onInterstitialAdLoadFailedEvent?.Invoke(why));

    public void showInterstitial() =>
        interstitial.Show(rewarded: false, _ => AdNetwork.Raise(() => onInterstitialAdClosedEvent?.Invoke()));

    public bool isRewardedVideoAvailable()
    {
        KeepRewarded();
        return rewardedVideo.isLoaded;
    }

    public void showRewardedVideo()
    {
        if (!rewardedVideo.Show(rewarded: true, Ended))
            return;
        AdNetwork.Raise(() => onRewardedVideoAdOpenedEvent?.Invoke());
    }

    public void onApplicationPause(bool paused) => AdOverlay.Ensure().paused = paused;

    // The reward is told before the close, as one worker's calls, so no close can overtake it.
    private void Ended(bool paid)
    {
        AdNetwork.Raise(() =>
        {
            if (paid)
                onRewardedVideoAdRewardedEvent?.Invoke();
            onRewardedVideoAdClosedEvent?.Invoke();
        });
        KeepRewarded();
    }

    private void KeepRewarded()
    {
        if (keepsRewarded)
            rewardedVideo.Refill(_ => { }, _ => { });
    }
}
