/*
 * Tests how single ad networks behave behind the shared hub, with scripted SDKs in place of real
 * ones. A test builds a config whose networks are listed in fail-over order, starts an AdHub with
 * it, makes requests through Hub, and lets callbacks arrive with Settle or a single Host.Step. It
 * then reads the result from the hub's loaded networks, the load counts in Script, the SDK doubles
 * in ads.Networks and the messages in Log. The adapters are reached through their static Instance,
 * which is there only after the start.
 */
using Railwright.Game.Services;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Ads;

/// <summary>What each network's adapter does differently: spacing, the start-up, subscriptions, event order, disposal.</summary>
public sealed class AdapterTests : GameTest
{
    /// <summary>
    /// Null until a test calls Start or assigns it, so Hub and Script cannot be used before that.
    /// </summary>
    private AdHub ads = null!;

    private PluginManager Hub => ads.Hub;

    private AdScript Script => ads.Script;

    /// <summary>
    /// Covers the common case. The start-up tests call AdHub.Start themselves, because they also
    /// set the SDK script or the online state.
    /// </summary>
    private void Start(BaseData? config, string sceneName = AdHub.SceneName, int sceneIndex = AdHub.SceneIndex, ADS? withoutSdk = null) =>
        ads = AdHub.Start(Host, config, sceneName: sceneName, sceneIndex: sceneIndex, withoutSdk: withoutSdk);

    /// <summary>
    /// Gives a scene name something to load: one bare object in place of the real screen. It has to
    /// be registered before the step that goes to that scene.
    /// </summary>
    private static void Register(string name, int index) => SceneManager.Register(name, () => new GameObject(name + " Screen"), index);

    [Fact]
    public void An_admob_request_within_the_spacing_fails_over_to_the_next_network_at_once()
    {
        var config = AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.ADMOB, ADS.UNITY);
        config.AdsDelay.AdToAdDelay = 30f;
        Start(config);
        Hub.RequestInterstitial();
        ads.Settle();
        // The first request loads although the spacing is already 30 s, so what fails the second
        // one is the last-shown time changed below.
        Assert.Equal((ADS.ADMOB, 0f), (Hub.LoadedAd, Hub.lastShown));
        Hub.ShowInterstialAd();
        // Set by hand with no frames run in between, which puts the next request inside the 30 s
        // spacing.
        Hub.lastShown = 30f;

        Hub.RequestInterstitial();

        // No Settle before this: the fail-over is over when the request returns. The single AdMob
        // load counted below is the first one, so the second request never reached its SDK.
        Assert.Equal(ADS.UNITY, Hub.LoadedAd);
        Assert.Contains("Admob Request Still In Delay Time", Log.Messages);
        Assert.Equal(1, Script.InterstitialLoads(ADS.ADMOB));
    }

    [Theory]
    [InlineData(true, ADS.ADMOB)]
    [InlineData(false, ADS.NONE)]
    public void The_start_up_interstitial_lets_the_start_up_go_on_whether_it_loads_or_not(bool fills, ADS loaded)
    {
        Register(PluginManager.BaseSceneName, 1);
        var config = AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.ADMOB, ADS.UNITY);
        config.MenuAds = [ADS.ADMOB];
        // The fill is scripted in the start call because Script can be reached only once ads is
        // assigned, and this load belongs to the start-up itself.
        ads = AdHub.Start(Host, config, sceneName: PluginManager.StartSceneName, sceneIndex: 0, sdkScript: script => script.Fill(ADS.ADMOB, fills, fills));

        ads.Settle();

        Assert.True(AdmobHandler_Kestrel.Instance!.isIntialized);
        Assert.Equal(PluginManager.BaseSceneName, SceneManager.GetActiveScene().name);
        // A failed start-up load runs no fail-over: the next network is not asked.
        Assert.Equal((loaded, 0), (Hub.LoadedAd, Script.InterstitialLoads(ADS.UNITY)));
        // Single also fails if a second message starting with "Admob" is logged, so the load must
        // end just once, as loaded or as failed.
        Assert.Equal(fills ? "Admob Request Loaded" : "Admob Request Failed", Log.Messages.Single(m => m.StartsWith("Admob", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_offline_start_up_interstitial_asks_nothing_and_the_start_up_goes_on()
    {
        Register(PluginManager.BaseSceneName, 1);
        var config = AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.ADMOB);
        config.MenuAds = [ADS.ADMOB];

        ads = AdHub.Start(Host, config, online: false, sceneName: PluginManager.StartSceneName, sceneIndex: 0);
        // One frame is enough here, as there is no load to wait for.
        Host.Step();

        Assert.True(AdmobHandler_Kestrel.Instance!.isIntialized);
        Assert.Equal(PluginManager.BaseSceneName, SceneManager.GetActiveScene().name);
        Assert.Equal(0, Script.InterstitialLoads(ADS.ADMOB));
    }

    /// <summary>
    /// The first row closes the ad in the base scene and lands in the menu; the second closes it in
    /// another scene, where the game must stay.
    /// </summary>
    [Theory]
    [InlineData(PluginManager.BaseSceneName, 1, Menu.SceneName)]
    [InlineData(AdHub.SceneName, AdHub.SceneIndex, AdHub.SceneName)]
    public void Closing_an_admob_interstitial_in_the_menu_ad_scene_goes_on_into_the_game(string scene, int index, string after)
    {
        Register(Menu.SceneName, 2);
        Start(AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.ADMOB), scene, index);
        Hub.RequestInterstitial();
        ads.Settle();

        Hub.ShowInterstialAd();
        ads.Settle();

        Assert.Equal(after, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void An_admob_request_before_initialize_fails_over()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.ADMOB, ADS.UNITY));
        // Puts the adapter back to having no interstitial object after the hub has started, as
        // before its set-up.
        AdmobHandler_Kestrel.Instance!.interstitial = null;

        Hub.RequestInterstitial();
        // Showing with no interstitial must neither throw nor disturb the network that the
        // fail-over has just loaded.
        AdmobHandler_Kestrel.Instance.ShowInterstialAd();

        Assert.Equal(ADS.UNITY, Hub.LoadedAd);
    }

    [Theory]
    [InlineData(ADS.ADMOB)]
    [InlineData(ADS.UNITY)]
    [InlineData(ADS.VUNGLE)]
    [InlineData(ADS.IRONSOURCE)]
    [InlineData(ADS.APPLOVIN)]
    [InlineData(ADS.FACEBOOK)]
    public void A_network_without_its_sdk_fails_over_at_once_and_shows_nothing(ADS missing)
    {
        // The fallback must differ from the missing network: it is Unity, except in Unity's own
        // row, where ironSource takes over.
        var next = missing == ADS.UNITY ? ADS.IRONSOURCE : ADS.UNITY;
        Start(AdHub.Config(ADSHOWINGTYPE.NORMAL, missing, next), withoutSdk: missing);

        Hub.RequestInterstitial();
        Hub.RequestRewardedVideoAd();
        ads.Settle();

        Assert.Equal((next, next), (Hub.LoadedAd, Hub.LoadedRewardedAd));
        // Two requests meet the missing SDK, one of each kind, yet the message about it may appear
        // only once.
        Assert.Single(Log.Messages, m => m.Contains("SDK in this run", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Errors, m => m.StartsWith("MainThread:", StringComparison.Ordinal));
    }

    [Fact]
    public void Unity_ads_are_initialised_once_before_the_first_request()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.UNITY));

        Hub.RequestInterstitial();
        Hub.RequestRewardedVideoAd();

        // Two requests, one of each kind, share one initialisation, and both are loaded without a
        // frame in between.
        Assert.Equal(1, ads.Networks.UnityAds.Initializations);
        Assert.Equal((ADS.UNITY, ADS.UNITY), (Hub.LoadedAd, Hub.LoadedRewardedAd));
    }

    [Fact]
    public void Vungle_keeps_one_subscription_per_waiting_load_and_gives_one_back_per_event()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.VUNGLE));
        var vungle = ads.Networks.Vungle;
        var adapter = VungleAdHandler_Kestrel.Instance!;
        Hub.RequestInterstitial();
        Hub.RequestRewardedVideoAd();
        // Two loads are waiting and the count is 1. An event for a foreign placement leaves it at
        // 1, and the interstitial's own event takes it to 0 while the rewarded video goes on
        // loading.
        Assert.Equal(1, vungle.PlayableSubscribers);

        vungle.RaisePlayable("SOME-OTHER-PLACEMENT", true);
        Assert.Equal(1, vungle.PlayableSubscribers);
        vungle.RaisePlayable(adapter.SkippableAdPlacementID, true);
        Assert.Equal(0, vungle.PlayableSubscribers);
        Host.Step();

        Assert.Equal((ADS.VUNGLE, ADS.LOADING), (Hub.LoadedAd, Hub.LoadedRewardedAd));
        Assert.True(adapter.InterstialIsLoaded);
        Assert.Single(Log.Messages, m => m == "Vungle Request Loaded");
    }

    [Fact]
    public void Vungle_and_ironsource_hear_the_game_go_to_the_background_and_back()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.VUNGLE));

        VungleAdHandler_Kestrel.Instance!.gameObject.SendMessage("OnApplicationPause", true);
        VungleAdHandler_Kestrel.Instance.gameObject.SendMessage("OnApplicationPause", false);

        Assert.Equal(["paused", "resumed"], ads.Networks.Vungle.Played);
        // Both SDKs hear the pause although it is sent to the Vungle adapter's object only.
        // Skip(2) passes over the two calls that ironSource had recorded before it.
        Assert.Equal(["onApplicationPause(True)", "onApplicationPause(False)"], ads.Networks.IronSource.Calls.Skip(2));
    }

    [Fact]
    public void Ironsource_pays_a_close_after_its_reward_and_not_a_reward_that_came_after_its_close()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.IRONSOURCE));
        var sdk = ads.Networks.IronSource;

        var outcomes = new List<string>();
        // Plays one rewarded video and raises the given events in their order. The log is cleared
        // after the show, so the outcome is read only from what those events cause.
        void Show(params Action[] events)
        {
            Hub.RequestRewardedVideoAd();
            Hub.ShowRewardedVideoAd(RewardType_Kestrel.Reward);
            Script.Forget();
            Log.Clear();
            foreach (var raise in events)
                raise();
            ads.Settle();
            outcomes.Add(Log.Messages.Any(m => m.StartsWith("On Rewarded Video Finished", StringComparison.Ordinal)) ? "finished" : "closed early");
        }

        Show(sdk.RaiseRewarded, sdk.RaiseRewardedClosed);
        Show(sdk.RaiseRewardedClosed);
        // The reward comes after the close and is not paid. The plain close that follows, in a new
        // show, proves that the late reward is not carried over to it.
        Show(sdk.RaiseRewardedClosed, sdk.RaiseRewarded);
        Show(sdk.RaiseRewardedClosed);

        Assert.Equal(["finished", "closed early", "closed early", "closed early"], outcomes);
        // One reward in all for four shows, so only the first one paid.
        Assert.Equal(BridgeManager_Kestrel.RewardCash, StoredKeys.TotalMoneyKey.Read());
    }

    [Fact]
    public void An_applovin_load_failure_while_both_kinds_load_counts_against_the_interstitial()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.APPLOVIN, ADS.UNITY));
        Hub.RequestInterstitial();
        Hub.RequestRewardedVideoAd();

        // The event does not say which kind failed, and both are loading. The interstitial takes
        // the failure and moves on to Unity, while the rewarded video must stay untouched.
        ads.Networks.AppLovin.Send("LOADFAILED");
        Host.Step();

        Assert.Equal((ADS.UNITY, ADS.LOADING), (Hub.LoadedAd, Hub.LoadedRewardedAd));
        Assert.True(AppLovinAdsHandler.Instance!.IsPreloadingRewardedVideo);
        Assert.Contains("Applovin Request Failed", Log.Messages);
        Assert.DoesNotContain("AppLovin Rewarded Ad Failed", Log.Messages);
    }

    [Fact]
    public void A_facebook_ad_object_disposed_at_its_close_is_never_loaded_again()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.FACEBOOK, ADS.UNITY));
        Hub.RequestInterstitial();
        Hub.RequestRewardedVideoAd();
        ads.Settle();
        Hub.ShowInterstialAd();
        Hub.ShowRewardedVideoAd(RewardType_Kestrel.Revive);
        // Lets the closes arrive, and it is they that dispose the two ad objects checked next.
        ads.Settle();
        Assert.True(ads.Networks.Facebook.Interstitials.Single().Disposed);
        Assert.True(ads.Networks.Facebook.RewardedVideos.Single().Disposed);

        // Cleared by hand, so that the second rewarded request starts with no network marked as
        // loaded.
        Hub.LoadedRewardedAd = ADS.NONE;
        Hub.RequestInterstitial();
        Hub.RequestRewardedVideoAd();
        ads.Settle();

        Assert.Equal((ADS.UNITY, ADS.UNITY), (Hub.LoadedAd, Hub.LoadedRewardedAd));
        // Still the one load from the first round: the second request passed Facebook by without
        // touching the disposed object.
        Assert.Equal(1, Script.InterstitialLoads(ADS.FACEBOOK));
        Assert.DoesNotContain(Log.Errors, m => m.StartsWith("MainThread:", StringComparison.Ordinal));
        Assert.Contains("Interstitial ad did close.", Log.Messages);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void The_admob_banner_is_made_once_and_only_when_offered(bool online, bool offered, int made)
    {
        var config = AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.ADMOB);
        config.isBannerAdAvailable = offered;
        Start(config);
        // Changed only after Start, so the start itself is the same in all rows and just the
        // banner calls see the offline state.
        Hub.isInternetAvailable = online;
        var admob = AdmobHandler_Kestrel.Instance!;

        admob.ShowBannerView();
        admob.HideBannerView();
        admob.ShowBannerView();

        Assert.Equal(made, ads.Networks.Admob.Banners.Count);
        // Assert.All passes on an empty list, so rows with no banner rest on the count above.
        // Where one is made, a single load after show, hide and show means that the second show
        // reused it.
        Assert.All(ads.Networks.Admob.Banners, banner => Assert.Equal(("MediumRectangle at 20000,55", 1, true), (banner.Where, banner.Loads, banner.Shown)));
    }
}
