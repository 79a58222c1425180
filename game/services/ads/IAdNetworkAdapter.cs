namespace Railwright.Game.Services;

/// <summary>
/// What the mediation asks of every ad network's adapter. A request answers by setting the hub's
/// <c>LoadedAd</c> (or <c>LoadedRewardedAd</c>) to <see cref="Network"/>, or by running the hub's fail-over.
/// </summary>
public interface IAdNetworkAdapter
{
    ADS Network { get; }

    void RequestInterstitialAd();

    bool IsInterstitialLoaded();

    void ShowInterstitialAd();

    void RequestRewardedVideo();

    /// <summary>Starts the rewarded video; false when there is nothing to play it with (no SDK, no ad object).</summary>
    bool ShowRewardedVideo();
}
