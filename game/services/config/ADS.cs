namespace Railwright.Game.Services;

/// <summary>The ad sources of the configuration, then the ad states (never in a configuration).</summary>
public enum ADS
{
    KESTREL = 0,
    UNITY = 1,
    ADMOB = 2,
    VUNGLE = 3,
    IRONSOURCE = 4,
    FACEBOOK = 5,
    APPLOVIN = 6,
    NONE = 7,
    LOADING = 8,
    NEWREQUEST = 9,
}
