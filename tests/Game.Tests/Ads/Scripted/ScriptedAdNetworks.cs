/*
 * Builds one scripted SDK per network around a single AdScript and publishes them through the
 * static AdSdks properties, so constructing a second instance replaces the first one's SDKs.
 * Remove empties one of those slots again, and therefore has to run after the constructor, as
 * AdHub.Start does before it loads the scene.
 */
using Railwright.Game.Services;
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

    /// <summary>
    /// Set before the constructor body runs, so the six SDKs receive the same live script and their
    /// callbacks share one queue.
    /// </summary>
    public AdScript Script { get; } = new();

    /// <summary>Takes <paramref name="network"/>'s SDK out of this run.</summary>
    public static void Remove(ADS network)
    {
        // Clears the static slot only: the matching instance property still returns its SDK. A
        // network without a case, such as ADS.KESTREL, changes nothing.
        switch (network)
        {
            case ADS.ADMOB: AdSdks.Admob = null; break;
            case ADS.UNITY: AdSdks.UnityAds = null; break;
            case ADS.VUNGLE: AdSdks.Vungle = null; break;
            case ADS.IRONSOURCE: AdSdks.IronSource = null; break;
            case ADS.APPLOVIN: AdSdks.AppLovin = null; break;
            case ADS.FACEBOOK: AdSdks.FacebookAudience = null; break;
        }
    }

    public ScriptedAdmobSdk Admob { get; }

    public ScriptedUnityAdsSdk UnityAds { get; }

    public ScriptedVungleSdk Vungle { get; }

    public ScriptedIronSourceSdk IronSource { get; }

    public ScriptedAppLovinSdk AppLovin { get; }

    public ScriptedFacebookAudienceSdk Facebook { get; }
}
