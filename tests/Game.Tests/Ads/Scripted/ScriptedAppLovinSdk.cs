using Railwright.Game.Services;
using Railwright.Platform.Sdk;
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Tests.Ads;

/// <summary>AppLovin as the script says: its events are texts sent later by message to the object it was told of.</summary>
public sealed class ScriptedAppLovinSdk(AdScript script) : IAppLovinSdk
{
    private volatile bool interstitialPreloaded;
    private volatile bool rewardedReady;

    public List<string> Calls { get; } = [];

    public string? Listener { get; private set; }

    public void SetSdkKey(string sdkKey) => Calls.Add("SetSdkKey");

    public void InitializeSdk() => Calls.Add("InitializeSdk");

    public void SetTestAdsEnabled(string enabled) => Calls.Add($"SetTestAdsEnabled({enabled})");

    public void SetUnityAdListener(string objectName) => Listener = objectName;

    public bool HasPreloadedInterstitial() => interstitialPreloaded;

    public void PreloadInterstitial()
    {
        script.CountLoad(ADS.APPLOVIN, interstitial: true);
        var fills = script.FillsInterstitial(ADS.APPLOVIN);
        script.Owe(() =>
        {
            interstitialPreloaded = fills;
            Send(fills ? "LOADEDINTER" : "LOADFAILED");
        });
    }

    public void ShowInterstitial() => interstitialPreloaded = false;

    public bool IsIncentInterstitialReady() => rewardedReady;

    public void LoadIncentInterstitial()
    {
        script.CountLoad(ADS.APPLOVIN, interstitial: false);
        var fills = script.FillsRewarded(ADS.APPLOVIN);
        script.Owe(() =>
        {
            rewardedReady = fills;
            Send(fills ? "LOADEDREWARDED" : "LOADFAILED");
        });
    }

    public void ShowRewardedInterstitial()
    {
        rewardedReady = false;
        script.CountVideoShown();
        // AppLovin tells a reward only; a skipped or failed video sends nothing the adapter acts on.
        var ev = script.NextVideoEnd == VideoEnd.Watched ? "REWARDAPPROVED" : "HIDDEN";
        script.Owe(() => Send(ev));
    }

    /// <summary>An event text from the SDK's thread, as the SDK sends it.</summary>
    public void Send(string ev) => NativeMessages.Send(Listener ?? PluginManager.ObjectName, IAppLovinSdk.EventMessage, ev);
}
