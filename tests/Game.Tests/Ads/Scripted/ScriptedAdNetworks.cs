using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Tests.Ads;

/// <summary>The six scripted SDKs over one script, put in place as this run's SDKs.</summary>
public sealed class ScriptedAdNetworks
{
    public ScriptedAdNetworks()
    {
        Admob = new ScriptedAdmobSdk(Script);
        UnityAds = new ScriptedUnityAdsSdk(Script);
        Vungle = new ScriptedVungleSdk(Script);
        IronSource = new ScriptedIronSourceSdk(Script);
        AppLovin = new ScriptedAppLovinSdk(Script);
        Facebook = new ScriptedFacebookAudienceSdk(Script);
        AdSdks.Admob = Admob;
        AdSdks.UnityAds = UnityAds;
        AdSdks.Vungle = Vungle;
        AdSdks.IronSource = IronSource;
        AdSdks.AppLovin = AppLovin;
        AdSdks.FacebookAudience = Facebook;
    }

    public AdScript Script { get; } = new();

    public ScriptedAdmobSdk Admob { get; }

    public ScriptedUnityAdsSdk UnityAds { get; }

    public ScriptedVungleSdk Vungle { get; }

    public ScriptedIronSourceSdk IronSource { get; }

    public ScriptedAppLovinSdk AppLovin { get; }

    public ScriptedFacebookAudienceSdk Facebook { get; }
}
