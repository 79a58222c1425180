/*
 * Holds settings only, without logic; ServerRecords.Read matches JSON keys to these field names,
 * so renaming a field loses its value.
 */
namespace Railwright.Game.Services;

/// <summary>The maker's base configuration record: ad mediation, sharing, prompts, ad spacing and the published versions.</summary>
public sealed class BaseData
{
    /// <summary>
    /// A key left out gives ROTATIONAL, not the enumeration's zero value NORMAL.
    /// </summary>
    public ADSHOWINGTYPE InterstitialAdsShowingType = ADSHOWINGTYPE.ROTATIONAL;
    public ADSHOWINGTYPE RewardedAdsShowingType = ADSHOWINGTYPE.ROTATIONAL;
    public int BackupRotationalInterstitialAdsCount;
    public int BackupRotationalRewardedAdsCount;
    /// <summary>
    /// These four lists stay null when their keys are left out, so readers must allow for null.
    /// </summary>
    public List<ADS>? MenuAds;
    public List<ADS>? VideoAds;
    public List<ADS>? RewardVideoAds;
    public List<ADS>? InterstitialAds;
    public Promo Promo = new();
    public Share Share = new();
    public RatePopUp RatePopUp = new();
    public SharePopUp SharePopUp = new();
    public AdsDelay AdsDelay = new();
    public bool isBannerAdAvailable;
    public bool isMiniBannerAdAvailable;
    public Version version = new();
    public bool isalterAds;
}
