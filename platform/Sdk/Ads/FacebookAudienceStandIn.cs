namespace Railwright.Platform.Sdk.Ads;

/// <summary>The Facebook Audience Network SDK on the desktop: an ad object per placement, each with its own load.</summary>
public sealed class FacebookAudienceStandIn(AdNetwork network) : IFacebookAudienceSdk
{
    public IFacebookInterstitialAd CreateInterstitial(string placementId) => new FacebookInterstitialStandIn(new AdSlot(network));

    public IFacebookRewardedVideoAd CreateRewardedVideo(string placementId) => new FacebookRewardedVideoStandIn(new AdSlot(network));
}
