/*
 * Checks behaviour peculiar to single ad SDKs, and the overlay on which their ads and banners are
 * drawn. Tests load through an SDK object or AdDriver, wait for background answers with Told or
 * WaitUntil, then move the shared ad screen on by running host time, keys or clicks. A rewarded
 * video runs for 5 seconds, and the run times and countdown texts in these tests are worked out
 * from that. Events arrive in a fixed order just where a test waits between calls; elsewhere the
 * test sorts them or compares none.
 */
using System.Numerics;
using Railwright.Platform.Sdk.Ads;
using Railwright.Platform.Sdk.Native;

namespace Railwright.Platform.Tests.Sdk.Ads;

public sealed class AdQuirkTests : AdTest
{
    [Fact]
    public void Vungle_tells_its_init_and_one_playable_event_per_load_naming_the_placement()
    {
        var ads = Network(delayMs: 30);
        var sdk = new VungleStandIn(ads);
        sdk.onInitializeEvent += () => Events.Add("initialized");
        sdk.adPlayableEvent += (placement, playable) => Events.Add($"{placement} {playable}");
        sdk.init("app", ["rewarded", "skippable"]);
        Told(1);
        // Scripted after init has answered, so the three outcomes go to the three loads of known
        // placements below.
        ads.Script(AdOutcome.Fill, AdOutcome.NoFill, AdOutcome.Fill);

        sdk.loadAd("rewarded");
        Told(2);
        sdk.loadAd("skippable");
        Told(3);
        sdk.loadAd("skippable");
        // Started without waiting for the load before it, so either answer may come first; the
        // check below sorts the last two.
        sdk.loadAd("unknown");

        var told = Told(5);
        Assert.Equal(["initialized", "rewarded True", "skippable False"], told[..3]);
        Assert.Equal(["skippable True", "unknown False"], told[3..].Order());
        // The placement that first got no fill is available after its second load, and the one
        // init never heard of stays unavailable.
        Assert.Equal((true, true, false), (sdk.isAdvertAvailable("rewarded"), sdk.isAdvertAvailable("skippable"), sdk.isAdvertAvailable("unknown")));
    }

    [Fact]
    public void IronSource_keeps_a_rewarded_video_loaded_by_itself_and_tells_an_earned_reward_before_each_close()
    {
        var ads = Network();
        var sdk = new IronSourceStandIn(ads);
        sdk.onRewardedVideoAdRewardedEvent += () => Events.Add("rewarded");
        sdk.onRewardedVideoAdClosedEvent += () => Events.Add("closed");
        Assert.False(sdk.isRewardedVideoAvailable());
        sdk.init("key", "rewardedvideo", "interstitial");

        for (var show = 0; show < 3; show++)
        {
            // No load is called between shows, so the wait ends only if the SDK has fetched the
            // next video by itself.
            WaitUntil(sdk.isRewardedVideoAvailable, $"the video is there again for show {show}");
            sdk.showRewardedVideo();
            // The second show is left by Escape before its 5 seconds are up and gives a close
            // without a reward; the others run 5.1 seconds and give both.
            if (show == 1)
                Host.TapKey(KeyCode.Escape);
            else
                Host.RunRealSeconds(5.1f);
        }

        Assert.Equal(["rewarded", "closed", "closed", "rewarded", "closed"], Told(5));
    }

    [Fact]
    public void An_SDK_pause_stops_a_rewarded_videos_clock_until_it_resumes()
    {
        var sdk = AdDriver.For("IronSource", Network(), Events);
        // A second SDK object, not the one showing the video: its pause must still stop the video,
        // because the ad screen is shared.
        var ironSource = new IronSourceStandIn(Network());
        sdk.loadRewarded();
        WaitUntil(sdk.rewardedReady, "the video is there");
        sdk.showRewarded();
        Host.RunRealSeconds(2.1f);

        ironSource.onApplicationPause(true);
        // Ten seconds would finish the video twice over if its clock ran. 2.1 of the 5 seconds are
        // used, and the 2.9 left are shown rounded up as 3.
        Host.RunRealSeconds(10f);
        Assert.Equal((true, "Reward in 3 s"), (Screen.shown, Screen.countdownText));
        ironSource.onApplicationPause(false);
        // 3.1 seconds are just more than the 2.9 left, so the video ends now only if the pause
        // cost it no time.
        Host.RunRealSeconds(3.1f);

        Assert.False(Screen.shown);
        Assert.Equal(["opened", "rewarded", "closed"], Told(3));
    }

    [Fact]
    public void A_disposed_Facebook_ad_object_is_dead_and_says_so_when_asked_to_load()
    {
        var ads = Network(delayMs: 200);
        var sdk = new FacebookAudienceStandIn(ads);
        var ad = sdk.CreateInterstitial("placement");
        ad.InterstitialAdDidLoad = () => Events.Add("loaded");
        ad.InterstitialAdDidFailWithError = why => Events.Add(why);

        ad.LoadAd();
        ad.Dispose();
        // Twice the load's delay, and then two frames, so that an answer from the loading thread
        // or from a frame would have shown up by now.
        Thread.Sleep(400);
        Host.RunFrames(2);
        Assert.Equal(0, Events.Count);

        // Loading a disposed object reports an error through the failure callback instead of
        // throwing or staying silent.
        ad.LoadAd();
        Assert.Equal([FacebookAdObject.DisposedError], Told(1));
        Assert.Equal((false, false, false), (ad.IsValid(), ad.Show(), Screen.shown));
    }

    [Fact]
    public void A_Facebook_interstitial_tells_a_press_on_its_creative_as_a_click()
    {
        var sdk = AdDriver.For("Facebook", Network(), Events);
        sdk.loadInterstitial();
        WaitUntil(sdk.interstitialReady, "loaded");

        sdk.showInterstitial();
        Host.Click(Railwright.Platform.Tests.UI.UiBuild.PointIn(Screen.creative, 0.3f, 0.5f));

        Assert.Equal(["loaded", "impression", "click"], Told(3));
        // A press on the creative is told but doesn't close the ad.
        Assert.True(Screen.shown);
    }

    [Fact]
    public void AppLovin_events_without_a_listener_go_nowhere()
    {
        var sdk = new AppLovinStandIn(Network());
        // No listener name has been set. The load itself still works, as the wait below shows, and
        // just its message is dropped, with a line in the log.
        sdk.PreloadInterstitial();
        WaitUntil(sdk.HasPreloadedInterstitial, "loaded");
        Host.RunFrames(3);

        Assert.Equal(0, Events.Count);
        Assert.True(Log.Contains("no listener"));
    }

    [Fact]
    public void AdMob_banners_appear_when_filled_stay_on_the_screen_and_hide_and_show_on_request()
    {
        var ads = Network();
        // The outcomes follow the order of the LoadAd calls, so the rectangle is filled and the
        // small banner is not; that is why a single banner image is expected.
        ads.Script(AdOutcome.Fill, AdOutcome.NoFill);
        var sdk = new AdmobStandIn(ads);
        var rectangle = sdk.CreateBanner("unit", AdmobBannerSize.MediumRectangle, 20000, 55);
        var mini = sdk.CreateBanner("unit", AdmobBannerSize.Banner, AdmobBannerPosition.Bottom);
        var overlay = AdOverlay.Ensure();

        rectangle.LoadAd();
        mini.LoadAd();
        Thread.Sleep(100);
        Host.RunFrames(2);

        var banners = overlay.GetComponentsInChildren<Image>().Where(i => i.name == "Banner").ToList();
        var shown = Assert.Single(banners);
        // The x of 20000 is pulled back to 980, which with the width of 300 makes 1280. The y of
        // 55 is counted downwards and so becomes -55.
        Assert.Equal((new Vector2(300f, 250f), new Vector2(980f, -55f)), (shown.rectTransform.sizeDelta, shown.rectTransform.anchoredPosition));
        rectangle.Hide();
        // A step is run after each request, before the image's state is read.
        Host.Step();
        Assert.False(shown.gameObject.activeSelf);
        rectangle.Show();
        Host.Step();
        Assert.True(shown.gameObject.activeSelf);
    }

    [Fact]
    public void The_ad_overlay_lies_between_the_fader_and_the_native_overlay_and_outlives_scene_loads()
    {
        var overlay = AdOverlay.Ensure();
        LoadScene("Next", () => new GameObject("Scenery"));

        // Getting the same object after the scene change shows that the overlay was kept and not
        // built anew.
        Assert.Same(overlay, AdOverlay.Ensure());
        var order = overlay.GetComponent<Canvas>()!.sortingOrder;
        // Both ends of the range belong to it, so the + 1 and - 1 make the order strictly above
        // short.MaxValue and strictly below the native overlay.
        Assert.InRange(order, short.MaxValue + 1, NativeOverlay.Ensure().GetComponent<Canvas>()!.sortingOrder - 1);
    }

    [Fact]
    public void Nothing_is_allocated_per_frame_with_or_without_an_ad_up()
    {
        var sdk = AdDriver.For("AdMob", Network(), Events);
        var banner = new AdmobStandIn(Network()).CreateBanner("unit", AdmobBannerSize.Banner, AdmobBannerPosition.Bottom);
        banner.LoadAd();
        sdk.loadRewarded();
        WaitUntil(sdk.rewardedReady, "loaded");
        // Both ads must be loaded before counting starts, or the work of loading would show up in
        // the figures.
        WaitUntil(() => AdOverlay.Ensure().GetComponentsInChildren<Image>().Any(i => i.name == "Banner"), "the banner is up");

        // Counts this thread's allocations alone, so the loading threads don't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            AdOverlay.TakeInput();
        var idle = GC.GetAllocatedBytesForCurrentThread() - before;
        sdk.showRewarded();
        // Read again after the show call, which may allocate; just the frames that follow have to
        // be free of it.
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 250; i++)
        {
            // 250 frames of 1/60 second make about 4.17 seconds, which leaves 0.83 of the 5. The
            // video is thus still up at the end, with "Reward in 1 s", and its closing isn't
            // measured.
            Time.BeginFrame(1f / 60f, i / 60.0);
            AdOverlay.TakeInput();
        }
        var showing = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 0L, true, "Reward in 1 s"), (idle, showing, Screen.shown, Screen.countdownText));
    }

    [Fact]
    public void A_handler_that_throws_on_an_SDKs_thread_is_logged_as_an_error()
    {
        var ad = new AdmobStandIn(Network()).CreateInterstitial("unit");
        // Thrown on the loading thread, where no caller of the test could catch it. The SDK has to
        // catch and log it, or it would end the process.
        ad.OnAdLoaded += () => throw new InvalidOperationException("handler fault");

        ad.LoadAd();

        WaitUntil(() => Log.Errors.Any(e => e.Contains("handler fault", StringComparison.Ordinal)), "the fault is in the log as an error");
    }
}
