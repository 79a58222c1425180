namespace Railwright.Platform.Sdk.Ads;

/// <summary>The ad SDKs of this run, one of each: the adapters take theirs from here, and tests put scripted ones in their place.</summary>
public static class AdSdks
{
    public static IAdmobSdk? Admob { get; set; }

    public static IUnityAdsSdk? UnityAds { get; set; }

    public static IVungleSdk? Vungle { get; set; }

    public static IIronSourceSdk? IronSource { get; set; }

    public static IAppLovinSdk? AppLovin { get; set; }

    public static IFacebookAudienceSdk? FacebookAudience { get; set; }

    internal static void Reset()
    {
        Admob = null;
        UnityAds = null;
        Vungle = null;
        IronSource = null;
        AppLovin = null;
        FacebookAudience = null;
    }
}
