namespace Railwright.Platform.Sdk.Ads;

/// <summary>How one ad network's stand-in answers a load: after how long, how often with an ad, and how it fails otherwise.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>The share of loads that fill, from 0 to 1.</summary>
    public double fillRate = 0.9;

    /// <summary>How long a load takes before it fills or fails, in milliseconds.</summary>
    public int delayMs = 600;

    /// <summary>What a load that does not fill reports: "no fill", "network error" or "timeout".</summary>
    public string failure = AdStandIns.NoFill;
}
