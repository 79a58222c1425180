namespace Railwright.Platform.Sdk.Ads;

/// <summary>The "ads" section of the stand-ins' tuning file: one entry per network, and what every network's ads look like.</summary>
public sealed class AdSettings
{
    public const string SectionName = "ads";

    public AdNetworkSettings admob = new();
    public AdNetworkSettings unityAds = new() { delayMs = 900 };
    public AdNetworkSettings vungle = new() { delayMs = 1000 };
    public AdNetworkSettings ironSource = new() { delayMs = 700 };
    public AdNetworkSettings appLovin = new() { delayMs = 500 };
    public AdNetworkSettings facebook = new() { delayMs = 800, fillRate = 0.8 };

    /// <summary>Seconds before an interstitial shows its close control.</summary>
    public float interstitialCloseDelayS = 2f;

    /// <summary>Seconds a rewarded video runs before it pays.</summary>
    public float rewardedLengthS = 5f;

    /// <summary>Seconds a creative's download may take before the load fails.</summary>
    public float creativeTimeoutS = 10f;

    /// <summary>The maker service's pictures that the full-screen ads show, taken in turn.</summary>
    public string[] fullScreenCreatives = ["menuad_L.jpg", "signalbox_L.jpg", "freightyard_L.jpg", "snowplough_L.jpg"];

    /// <summary>The pictures that banners show, taken in turn.</summary>
    public string[] bannerCreatives = ["freightyard_L.jpg", "snowplough_L.jpg", "signalbox_L.jpg"];
}
