namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// The AppLovin SDK: its events are texts ("LOADEDINTER", "LOADEDREWARDED", "LOADFAILED", "REWARDAPPROVED",
/// and others) sent by message "onAppLovinEventReceived" to the object named in <see cref="SetUnityAdListener"/>.
/// </summary>
public interface IAppLovinSdk
{
    public const string EventMessage = "onAppLovinEventReceived";

    void SetSdkKey(string sdkKey);

    void InitializeSdk();

    /// <summary>"true" or "false", as the SDK takes it.</summary>
    void SetTestAdsEnabled(string enabled);

    void SetUnityAdListener(string objectName);

    bool HasPreloadedInterstitial();

    void PreloadInterstitial();

    void ShowInterstitial();

    bool IsIncentInterstitialReady();

    void LoadIncentInterstitial();

    void ShowRewardedInterstitial();
}
