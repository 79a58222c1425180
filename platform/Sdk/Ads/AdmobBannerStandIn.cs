namespace Railwright.Platform.Sdk.Ads;

/// <summary>An AdMob banner: it appears when its ad comes and stays until hidden; a failed load leaves nothing on screen.</summary>
internal sealed class AdmobBannerStandIn(AdSlot slot, AdBanner place) : IAdmobBanner
{
    public void LoadAd() => slot.Load(place.Fill, _ => { });

    public void Show() => place.SetVisible(true);

    public void Hide() => place.SetVisible(false);
}
