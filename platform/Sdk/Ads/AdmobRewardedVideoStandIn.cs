namespace Railwright.Platform.Sdk.Ads;

/// <summary>AdMob's shared rewarded video: a video watched to its end is rewarded, and the close follows the reward.</summary>
internal sealed class AdmobRewardedVideoStandIn(AdSlot slot) : IAdmobRewardedVideo
{
    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdRewarded;

    public event Action? OnAdClosed;

    public bool IsLoaded() => slot.isLoaded;

    public void LoadAd(string adUnitId) => slot.Load(_ => OnAdLoaded?.Invoke(), why => OnAdFailedToLoad?.Invoke(why));

    public void Show() => slot.Show(rewarded: true, paid => AdNetwork.Raise(() =>
    {
        if (paid)
            OnAdRewarded?.Invoke();
        OnAdClosed?.Invoke();
    }));
}
