namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// The desktop stand-ins of the six ad SDKs: loads that fill or fail after a delay as "standins.json"
/// says, creatives fetched from the maker's service, ads drawn by the game over every scene.
/// </summary>
public static class AdStandIns
{
    public const string NoFill = "no fill";
    public const string NetworkError = "network error";
    public const string Timeout = "timeout";

    private static volatile string? creativeServer;

    /// <summary>The maker service's base address whose "/pictures/NAME" are the creatives; with none set, every fill fails as a network error.</summary>
    public static string? CreativeServer
    {
        get => creativeServer;
        set => creativeServer = value;
    }

    /// <summary>Puts a stand-in of each network, tuned by the "ads" section of the stand-ins' file, into <see cref="AdSdks"/>.</summary>
    public static void InstallDefaults()
    {
        var settings = StandInSettings.Section<AdSettings>(AdSettings.SectionName);
        AdSdks.Admob = new AdmobStandIn(new AdNetwork("AdMob", settings.admob, settings));
        AdSdks.UnityAds = new UnityAdsStandIn(new AdNetwork("Unity Ads", settings.unityAds, settings));
        AdSdks.Vungle = new VungleStandIn(new AdNetwork("Vungle", settings.vungle, settings));
        AdSdks.IronSource = new IronSourceStandIn(new AdNetwork("IronSource", settings.ironSource, settings));
        AdSdks.AppLovin = new AppLovinStandIn(new AdNetwork("AppLovin", settings.appLovin, settings));
        AdSdks.FacebookAudience = new FacebookAudienceStandIn(new AdNetwork("Facebook Audience", settings.facebook, settings));
    }

    internal static void Reset() => creativeServer = null;
}
