namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// The AdMob SDK as its adapter calls it. Every event may be raised on a thread of the SDK's own; the
/// adapter hands what it does to the main thread.
/// </summary>
public interface IAdmobSdk
{
    /// <summary>An interstitial for the ad unit; nothing is loaded until <see cref="IAdmobInterstitial.LoadAd"/>.</summary>
    IAdmobInterstitial CreateInterstitial(string adUnitId);

    /// <summary>The SDK's one rewarded-video object, shared by the whole game.</summary>
    IAdmobRewardedVideo RewardedVideo { get; }

    /// <summary>A banner at a position given in density-independent pixels from the screen's top left.</summary>
    IAdmobBanner CreateBanner(string adUnitId, AdmobBannerSize size, int x, int y);

    /// <summary>A banner along an edge of the screen.</summary>
    IAdmobBanner CreateBanner(string adUnitId, AdmobBannerSize size, AdmobBannerPosition position);
}

public interface IAdmobInterstitial
{
    event Action? OnAdLoaded;

    /// <summary>The load failed; the text says why.</summary>
    event Action<string>? OnAdFailedToLoad;

    event Action? OnAdClosed;

    bool IsLoaded();

    /// <summary>Loads one ad (a default request); answers with <see cref="OnAdLoaded"/> or <see cref="OnAdFailedToLoad"/>.</summary>
    void LoadAd();

    void Show();
}

public interface IAdmobRewardedVideo
{
    event Action? OnAdLoaded;

    event Action<string>? OnAdFailedToLoad;

    /// <summary>The player watched to the end: the reward is earned. <see cref="OnAdClosed"/> follows when the video closes.</summary>
    event Action? OnAdRewarded;

    event Action? OnAdClosed;

    bool IsLoaded();

    void LoadAd(string adUnitId);

    void Show();
}

public interface IAdmobBanner
{
    /// <summary>Loads the banner's ad (a default request) and shows it when it comes.</summary>
    void LoadAd();

    void Show();

    void Hide();
}

public enum AdmobBannerSize
{
    /// <summary>320 × 50.</summary>
    Banner,

    /// <summary>300 × 250.</summary>
    MediumRectangle,
}

public enum AdmobBannerPosition
{
    Top,
    Bottom,
}
