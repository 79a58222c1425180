/*
 * Turns one ad slot's load answers into events, raised on the load's worker thread.
 */
namespace Railwright.Platform.Sdk.Ads;

/// <summary>An AdMob interstitial: one ad per load, shown full-screen once.</summary>
internal sealed class AdmobInterstitialStandIn(AdSlot slot) : IAdmobInterstitial
{
    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdClosed;

    public bool IsLoaded() => slot.isLoaded;

    public void LoadAd() => slot.Load(_ => OnAdLoaded?.Invoke(), why => OnAdFailedToLoad?.Invoke(why));

    /// <summary>
    /// When nothing is loaded or another ad is up, the slot refuses and OnAdClosed never follows.
    /// </summary>
    public void Show() => slot.Show(rewarded: false, _ => AdNetwork.Raise(() => OnAdClosed?.Invoke()));
}
