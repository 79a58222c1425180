namespace Railwright.Platform.Sdk.Ads;

/// <summary>A Facebook rewarded video ad object: the server's verdict on the reward comes before the close.</summary>
internal sealed class FacebookRewardedVideoStandIn(AdSlot slot) : FacebookAdObject(slot, rewarded: true), IFacebookRewardedVideoAd
{
    public Action? RewardedVideoAdDidLoad { get; set; }

    public Action<string>? RewardedVideoAdDidFailWithError { get; set; }

    public Action? RewardedVideoAdWillLogImpression { get; set; }

    public Action? RewardedVideoAdDidClick { get; set; }

    public Action? RewardedVideoAdDidSucceed { get; set; }

    public Action? RewardedVideoAdDidFail { get; set; }

    public Action? RewardedVideoAdDidClose { get; set; }

    protected override void Loaded() => RewardedVideoAdDidLoad?.Invoke();

    protected override void Failed(string why) => RewardedVideoAdDidFailWithError?.Invoke(why);

    protected override void Impression() => RewardedVideoAdWillLogImpression?.Invoke();

    protected override void Clicked() => RewardedVideoAdDidClick?.Invoke();

    // A video closed before its end is one the server does not validate.
    protected override void Ended(bool paid)
    {
        (paid ? RewardedVideoAdDidSucceed : RewardedVideoAdDidFail)?.Invoke();
        RewardedVideoAdDidClose?.Invoke();
    }
}
