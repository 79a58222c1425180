using System.Numerics;

namespace Railwright.Platform.Sdk.Ads;

/// <summary>The AdMob SDK on the desktop: interstitial objects, the one shared rewarded video, and banners on the ad overlay.</summary>
public sealed class AdmobStandIn(AdNetwork network) : IAdmobSdk
{
    public IAdmobRewardedVideo RewardedVideo { get; } = new AdmobRewardedVideoStandIn(new AdSlot(network));

    public IAdmobInterstitial CreateInterstitial(string adUnitId) => new AdmobInterstitialStandIn(new AdSlot(network));

    // Positions are density-independent pixels; the overlay's 1280 × 800 canvas units stand in for them.
    public IAdmobBanner CreateBanner(string adUnitId, AdmobBannerSize size, int x, int y) =>
        new AdmobBannerStandIn(new AdSlot(network, banner: true), AdOverlay.Ensure().AddBanner(SizeOf(size), new Vector2(x, y)));

    public IAdmobBanner CreateBanner(string adUnitId, AdmobBannerSize size, AdmobBannerPosition position) =>
        new AdmobBannerStandIn(new AdSlot(network, banner: true), AdOverlay.Ensure().AddBanner(SizeOf(size), position == AdmobBannerPosition.Top));

    private static Vector2 SizeOf(AdmobBannerSize size) => size == AdmobBannerSize.MediumRectangle ? new Vector2(300f, 250f) : new Vector2(320f, 50f);
}
