/*
 * Gives six ad SDKs with different calling styles one shape, so that a test can run the same steps
 * on a network picked by name. For creates the SDK object on the given AdNetwork and hands it to a
 * builder, which hooks up the callbacks and returns the delegates that load, poll and show.
 * Callbacks become short texts in AdEvents, while AppLovin's go to the hub object instead.
 * Interstitial and rewarded callbacks often share a text such as "loaded", so a test that uses
 * both formats can't tell them apart by it.
 */
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Platform.Tests.Sdk.Ads;

/// <summary>
/// One network's SDK driven through its own calls, as its adapter drives it: an interstitial and a rewarded
/// video, each loaded (or left to the SDK), tested for readiness and shown; every callback goes to the events.
/// </summary>
public sealed record AdDriver(Action loadInterstitial, Func<bool> interstitialReady, Action showInterstitial, Action loadRewarded, Func<bool> rewardedReady, Action showRewarded)
{
    /// <summary>
    /// Names are matched exactly, and an unknown one throws. A call makes a new SDK object, so two
    /// drivers share just what their AdNetwork and the SDK's static state share.
    /// </summary>
    public static AdDriver For(string network, AdNetwork ads, AdEvents events) => network switch
    {
        "AdMob" => Admob(new AdmobStandIn(ads), events),
        "Unity Ads" => Unity(new UnityAdsStandIn(ads), events),
        "Vungle" => Vungle(new VungleStandIn(ads), events),
        "IronSource" => IronSource(new IronSourceStandIn(ads), events),
        "AppLovin" => AppLovin(new AppLovinStandIn(ads)),
        "Facebook" => Facebook(new FacebookAudienceStandIn(ads), events),
        _ => throw new ArgumentOutOfRangeException(nameof(network), network, "no such network"),
    };

    private static AdDriver Admob(AdmobStandIn sdk, AdEvents events)
    {
        // The interstitial is bound to its unit when created, whereas the rewarded video is a
        // single object of the SDK that gets its unit with the load call.
        var interstitial = sdk.CreateInterstitial("interstitial-unit");
        interstitial.OnAdLoaded += () => events.Add("loaded");
        interstitial.OnAdFailedToLoad += why => events.Add("failed " + why);
        interstitial.OnAdClosed += () => events.Add("closed");
        var video = sdk.RewardedVideo;
        video.OnAdLoaded += () => events.Add("loaded");
        video.OnAdFailedToLoad += why => events.Add("failed " + why);
        video.OnAdRewarded += () => events.Add("rewarded");
        video.OnAdClosed += () => events.Add("closed");
        return new(interstitial.LoadAd, interstitial.IsLoaded, interstitial.Show, () => video.LoadAd("rewarded-unit"), video.IsLoaded, video.Show);
    }

    private static AdDriver Unity(UnityAdsStandIn sdk, AdEvents events)
    {
        // A show ends in one result callback, whose text is recorded as it stands. No callback is
        // hooked up for loads, so a test has to poll readiness.
        void Show(string placement) => sdk.Show(placement, result => events.Add(result.ToString()));
        // Both load delegates are Initialize, because this SDK fetches its placements by itself
        // once initialized.
        return new(() => sdk.Initialize("game", true), () => sdk.IsReady(UnityAdsStandIn.SkippableVideo), () => Show(UnityAdsStandIn.SkippableVideo),
            () => sdk.Initialize("game", true), () => sdk.IsReady(UnityAdsStandIn.RewardedVideo), () => Show(UnityAdsStandIn.RewardedVideo));
    }

    private static AdDriver Vungle(VungleStandIn sdk, AdEvents events)
    {
        const string skippable = "SKIPPABLE-1", rewarded = "REWARDED-1";
        // Both placements have to be named here: a load for a placement that init wasn't given is
        // answered as not playable.
        sdk.init("app", [rewarded, skippable]);
        // The event carries a flag and no reason, so a failed load is recorded as a bare "failed".
        sdk.adPlayableEvent += (placement, playable) => events.Add(playable ? "loaded" : "failed");
        // A completed view of the skippable placement reads "finished:SKIPPABLE-1:True".
        sdk.onAdFinishedEvent += (placement, end) => events.Add($"finished:{placement}:{end.IsCompletedView}");
        return new(() => sdk.loadAd(skippable), () => sdk.isAdvertAvailable(skippable), () => sdk.playAd(skippable),
            () => sdk.loadAd(rewarded), () => sdk.isAdvertAvailable(rewarded), () => sdk.playAd(rewarded));
    }

    private static AdDriver IronSource(IronSourceStandIn sdk, AdEvents events)
    {
        sdk.onInterstitialAdReadyEvent += () => events.Add("loaded");
        sdk.onInterstitialAdLoadFailedEvent += why => events.Add("failed " + why);
        sdk.onInterstitialAdClosedEvent += () => events.Add("closed");
        sdk.onRewardedVideoAdOpenedEvent += () => events.Add("opened");
        sdk.onRewardedVideoAdRewardedEvent += () => events.Add("rewarded");
        sdk.onRewardedVideoAdClosedEvent += () => events.Add("closed");
        // The rewarded load is init, after which the SDK keeps a video loaded without being asked.
        // No rewarded load event is recorded, so callers wait on the readiness delegate.
        return new(sdk.loadInterstitial, sdk.isInterstitialReady, sdk.showInterstitial,
            () => sdk.init("key", IronSourceStandIn.RewardedUnit, "interstitial"), sdk.isRewardedVideoAvailable, sdk.showRewardedVideo);
    }

    // Its events come as messages to the hub object, which records them itself.
    private static AdDriver AppLovin(AppLovinStandIn sdk)
    {
        sdk.SetSdkKey("key");
        sdk.InitializeSdk();
        // Without a listener name the messages are dropped, so this has to come before the first
        // load.
        sdk.SetUnityAdListener(AdTest.HubName);
        return new(sdk.PreloadInterstitial, sdk.HasPreloadedInterstitial, sdk.ShowInterstitial,
            sdk.LoadIncentInterstitial, sdk.IsIncentInterstitialReady, sdk.ShowRewardedInterstitial);
    }

    private static AdDriver Facebook(FacebookAudienceStandIn sdk, AdEvents events)
    {
        var interstitial = sdk.CreateInterstitial("interstitial-placement");
        interstitial.Register(AdTest.HubName);
        // These callbacks are plain delegates set with =, so assigning one again replaces the
        // recorder here instead of adding to it.
        interstitial.InterstitialAdDidLoad = () => events.Add("loaded");
        interstitial.InterstitialAdDidFailWithError = why => events.Add("failed " + why);
        interstitial.InterstitialAdWillLogImpression = () => events.Add("impression");
        interstitial.InterstitialAdDidClick = () => events.Add("click");
        interstitial.InterstitialAdDidClose = () => events.Add("closed");
        var video = sdk.CreateRewardedVideo("rewarded-placement");
        video.Register(AdTest.HubName);
        video.RewardedVideoAdDidLoad = () => events.Add("loaded");
        video.RewardedVideoAdDidFailWithError = why => events.Add("failed " + why);
        video.RewardedVideoAdWillLogImpression = () => events.Add("impression");
        video.RewardedVideoAdDidSucceed = () => events.Add("rewarded");
        video.RewardedVideoAdDidFail = () => events.Add("not-rewarded");
        video.RewardedVideoAdDidClose = () => events.Add("closed");
        // Show returns a bool, which a method group can't drop when converted to Action, hence the
        // lambdas.
        return new(interstitial.LoadAd, interstitial.IsValid, () => interstitial.Show(), video.LoadAd, video.IsValid, () => video.Show());
    }
}
