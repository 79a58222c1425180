/*
 * Forwards the base class's outcomes to the interstitial's delegates; the base decides when each
 * is called, and an unset delegate is skipped.
 */
namespace Railwright.Platform.Sdk.Ads;

/// <summary>A Facebook interstitial ad object.</summary>
internal sealed class FacebookInterstitialStandIn(AdSlot slot) : FacebookAdObject(slot, rewarded: false), IFacebookInterstitialAd
{
    public Action? InterstitialAdDidLoad { get; set; }

    public Action<string>? InterstitialAdDidFailWithError { get; set; }

    public Action? InterstitialAdWillLogImpression { get; set; }

    public Action? InterstitialAdDidClick { get; set; }

    public Action? InterstitialAdDidClose { get; set; }

    /// <summary>Never raised on the desktop: no system takes the ad's screen away.</summary>
    public Action? InterstitialAdActivityDestroyed { get; set; }

    protected override void Loaded() => InterstitialAdDidLoad?.Invoke();

    /// <summary>
    /// Besides the slot's reasons, this receives DisposedError when LoadAd is called after Dispose.
    /// </summary>
    protected override void Failed(string why) => InterstitialAdDidFailWithError?.Invoke(why);

    protected override void Impression() => InterstitialAdWillLogImpression?.Invoke();

    protected override void Clicked() => InterstitialAdDidClick?.Invoke();

    /// <summary>
    /// The paid flag is dropped because an interstitial has no reward: however it ended, the owner
    /// hears one close.
    /// </summary>
    protected override void Ended(bool paid) => InterstitialAdDidClose?.Invoke();
}
