namespace Railwright.Platform.Sdk.Ads;

/// <summary>The IronSource SDK: an interstitial loaded on request, rewarded videos kept available by the SDK itself.</summary>
public interface IIronSourceSdk
{
    event Action? onInterstitialAdReadyEvent;

    event Action<string>? onInterstitialAdLoadFailedEvent;

    event Action? onInterstitialAdClosedEvent;

    /// <summary>The reward of the video on screen is earned; the close comes as its own event.</summary>
    event Action? onRewardedVideoAdRewardedEvent;

    event Action? onRewardedVideoAdClosedEvent;

    event Action? onRewardedVideoAdOpenedEvent;

    void init(string appKey, params string[] adUnits);

    void validateIntegration();

    bool isInterstitialReady();

    void loadInterstitial();

    void showInterstitial();

    bool isRewardedVideoAvailable();

    void showRewardedVideo();

    void onApplicationPause(bool paused);
}
