namespace Railwright.Platform.Sdk.Ads;

/// <summary>The Facebook Audience Network SDK: one ad object per placement, its callbacks set as delegates, disposed when done.</summary>
public interface IFacebookAudienceSdk
{
    IFacebookInterstitialAd CreateInterstitial(string placementId);

    IFacebookRewardedVideoAd CreateRewardedVideo(string placementId);
}

public interface IFacebookInterstitialAd : IDisposable
{
    Action? InterstitialAdDidLoad { get; set; }

    Action<string>? InterstitialAdDidFailWithError { get; set; }

    Action? InterstitialAdWillLogImpression { get; set; }

    Action? InterstitialAdDidClick { get; set; }

    Action? InterstitialAdDidClose { get; set; }

    /// <summary>The ad's screen ended without a close (the system took it away).</summary>
    Action? InterstitialAdActivityDestroyed { get; set; }

    /// <summary>Ties the ad to the game object that owns it (its callbacks' receiver).</summary>
    void Register(string objectName);

    void LoadAd();

    bool IsValid();

    bool Show();
}

public interface IFacebookRewardedVideoAd : IDisposable
{
    Action? RewardedVideoAdDidLoad { get; set; }

    Action<string>? RewardedVideoAdDidFailWithError { get; set; }

    Action? RewardedVideoAdWillLogImpression { get; set; }

    Action? RewardedVideoAdDidClick { get; set; }

    /// <summary>The server validated the reward.</summary>
    Action? RewardedVideoAdDidSucceed { get; set; }

    /// <summary>The reward was not validated, or the server did not answer.</summary>
    Action? RewardedVideoAdDidFail { get; set; }

    Action? RewardedVideoAdDidClose { get; set; }

    void Register(string objectName);

    void LoadAd();

    bool IsValid();

    bool Show();
}
