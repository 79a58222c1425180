using Railwright.Platform.Core;

namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// The AppLovin SDK on the desktop. Its events are texts sent as messages to the object named in
/// <see cref="SetUnityAdListener"/>: "LOADEDINTER", "LOADEDREWARDED" and "LOADFAILED" end loads;
/// "DISPLAYEDINTER" and "HIDDENINTER" bracket an interstitial; "DISPLAYEDREWARDED", then "REWARDAPPROVED"
/// when the video ran to its end, then "HIDDENREWARDED" bracket a rewarded one.
/// </summary>
public sealed class AppLovinStandIn(AdNetwork network) : IAppLovinSdk
{
    public const string LoadedInterstitial = "LOADEDINTER";
    public const string LoadedRewarded = "LOADEDREWARDED";
    public const string LoadFailed = "LOADFAILED";
    public const string RewardApproved = "REWARDAPPROVED";
    public const string DisplayedInterstitial = "DISPLAYEDINTER";
    public const string HiddenInterstitial = "HIDDENINTER";
    public const string DisplayedRewarded = "DISPLAYEDREWARDED";
    public const string HiddenRewarded = "HIDDENREWARDED";

    private readonly AdSlot interstitial = new(network);
    private readonly AdSlot incentivized = new(network);
    private volatile string? listener;

    public string? sdkKey { get; private set; }

    public bool initialized { get; private set; }

    public bool testAds { get; private set; }

    public void SetSdkKey(string sdkKey) => this.sdkKey = sdkKey;

    public void InitializeSdk() => initialized = true;

    public void SetTestAdsEnabled(string enabled) => testAds = string.Equals(enabled, "true", StringComparison.OrdinalIgnoreCase);

    public void SetUnityAdListener(string objectName) => listener = objectName;

    public bool HasPreloadedInterstitial() => interstitial.isLoaded;

    public void PreloadInterstitial() => interstitial.Load(_ => Send(LoadedInterstitial), _ => Send(LoadFailed));

    public void ShowInterstitial()
    {
        if (interstitial.Show(rewarded: false, _ => Send(HiddenInterstitial)))
            Send(DisplayedInterstitial);
    }

    public bool IsIncentInterstitialReady() => incentivized.isLoaded;

    public void LoadIncentInterstitial() => incentivized.Load(_ => Send(LoadedRewarded), _ => Send(LoadFailed));

    public void ShowRewardedInterstitial()
    {
        if (!incentivized.Show(rewarded: true, Ended))
            return;
        Send(DisplayedRewarded);
    }

    private void Ended(bool paid)
    {
        if (paid)
            Send(RewardApproved);
        Send(HiddenRewarded);
    }

    private void Send(string text)
    {
        if (listener is { } name)
            NativeMessages.Send(name, IAppLovinSdk.EventMessage, text);
        else
            Debug.Log($"{network.name}: \"{text}\" dropped: no listener is set.");
    }
}
