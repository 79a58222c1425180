/*
 * Drives the hub's mediation through whole request and show cycles and checks which networks it
 * asks, in what order, and when it gives up. Each test starts a hub with its own configuration
 * through Start, which sets the ads field that Hub and Script read, so it must run first. AdScript
 * decides whether a network fills and records the asks. Some networks answer within the request,
 * while others leave the state at LOADING until Settle delivers their callbacks, and the two kinds
 * end a failing walk differently. The later tests cover missing videos, level-end delays and a
 * missing configuration.
 */
using Railwright.Game.Services;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Ads;

/// <summary>The mediation's walks over the configured networks, its ends, and its level-end interstitials.</summary>
public sealed class MediationTests : GameTest
{
    private AdHub ads = null!;

    private PluginManager Hub => ads.Hub;

    private AdScript Script => ads.Script;

    private void Start(BaseData? config, bool online = true) => ads = AdHub.Start(Host, config, online);

    /// <summary>Requests an interstitial, lets every network answer, and shows what loaded.</summary>
    private (ADS loaded, int index) RequestAndShow()
    {
        Hub.RequestInterstitial();
        ads.Settle();
        // The answer is read before the show, because showing uses up the loaded interstitial and
        // puts LoadedAd back to NONE.
        var answer = (Hub.LoadedAd, Hub.RequestInterstitialIndex);
        Hub.ShowInterstialAd();
        ads.Settle();
        return answer;
    }

    [Fact]
    public void Rotation_asks_one_network_further_each_time()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.ROTATIONAL, ADS.UNITY, ADS.ADMOB, ADS.VUNGLE));

        var answers = Enumerable.Range(0, 4).Select(_ => RequestAndShow()).ToArray();

        // Each request starts one entry after the one that filled last: 0, 1, 2, and then past the
        // end of the list to 0 again.
        Assert.Equal([(ADS.UNITY, 0), (ADS.ADMOB, 1), (ADS.VUNGLE, 2), (ADS.UNITY, 0)], answers);
    }

    [Fact]
    public void Rotation_past_a_network_that_never_fills()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.ROTATIONAL, ADS.UNITY, ADS.ADMOB, ADS.VUNGLE));
        Script.Fill(ADS.ADMOB, interstitial: false, rewarded: false);

        var answers = Enumerable.Range(0, 3).Select(_ => RequestAndShow()).ToArray();

        // The second request starts at index 1, where AdMob refuses, and moves on to Vungle at 2.
        // The next start follows the network that filled, not the one first asked, so it wraps to
        // 0 and AdMob is asked only once in three requests.
        Assert.Equal([(ADS.UNITY, 0), (ADS.VUNGLE, 2), (ADS.UNITY, 0)], answers);
        Assert.Equal(1, Script.InterstitialLoads(ADS.ADMOB));
        Assert.Equal(1, Script.InterstitialLoads(ADS.VUNGLE));
    }

    [Fact]
    public void Normal_starts_at_the_head_and_fails_over_to_the_next()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.VUNGLE, ADS.IRONSOURCE));

        Assert.Equal((ADS.VUNGLE, 0), RequestAndShow());
        Assert.Equal((ADS.VUNGLE, 0), RequestAndShow());
        Script.Fill(ADS.VUNGLE, interstitial: false, rewarded: false);
        Assert.Equal((ADS.IRONSOURCE, 1), RequestAndShow());
        // Normal mode keeps no memory of the failover. Once the head fills again, the next request
        // returns to index 0 and does not stay with IronSource.
        Script.Fill(ADS.VUNGLE, interstitial: true, rewarded: true);
        Assert.Equal((ADS.VUNGLE, 0), RequestAndShow());
    }

    // A, B, C, D with the first two rotating and the other two as backups.
    private static readonly ADS[] BackupList = [ADS.VUNGLE, ADS.IRONSOURCE, ADS.FACEBOOK, ADS.APPLOVIN];

    private void StartBackup()
    {
        var config = AdHub.Config(ADSHOWINGTYPE.BACKUP_ROTATIONAL, BackupList);
        config.BackupRotationalInterstitialAdsCount = 2;
        Start(config);
    }

    [Fact]
    public void Backup_rotation_with_every_network_filling_starts_at_the_first_two_in_turn()
    {
        StartBackup();

        var starts = Enumerable.Range(0, 4).Select(_ => RequestAndShow().loaded).ToArray();

        // Only the first two entries take turns as the start, so with everything filling the
        // backups at index 2 and 3 are not reached.
        Assert.Equal([ADS.VUNGLE, ADS.IRONSOURCE, ADS.VUNGLE, ADS.IRONSOURCE], starts);
    }

    [Fact]
    public void Backup_rotation_with_only_the_last_filling_starts_each_walk_at_the_head()
    {
        StartBackup();
        foreach (var network in BackupList[..3])
            Script.Fill(network, interstitial: false, rewarded: false);

        var loaded = Enumerable.Range(0, 3).Select(_ => RequestAndShow().loaded).ToArray();

        Assert.Equal([ADS.APPLOVIN, ADS.APPLOVIN, ADS.APPLOVIN], loaded);
        // Each walk: A, B, C, D — the rotation point is 3 after D filled, past the head, so 0 again.
        Assert.Equal([.. Enumerable.Repeat(BackupList, 3).SelectMany(walk => walk)], Script.InterstitialAsks);
    }

    [Fact]
    public void Backup_rotation_walks_the_head_then_the_backups_then_wraps()
    {
        StartBackup();
        RequestAndShow();
        Assert.Equal(ADS.VUNGLE, Script.InterstitialAsks[^1]);
        foreach (var network in BackupList)
            Script.Fill(network, interstitial: false, rewarded: false);

        Hub.RequestInterstitial();
        for (var i = 0; i < 5; i++)
            ads.Settle();

        // Skip(1) drops the first ask, which Vungle filled and which moved the rotation point to
        // index 1. The failing walk therefore starts at IronSource, takes the other rotating
        // entry, Vungle, then the backups in list order, and wraps to Vungle for its second pass.
        Assert.Equal([ADS.IRONSOURCE, ADS.VUNGLE, ADS.FACEBOOK, ADS.APPLOVIN, ADS.VUNGLE], Script.InterstitialAsks.Skip(1).Take(5));
    }

    [Fact]
    public void A_request_while_an_interstitial_is_loaded_or_loading_changes_nothing()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.ROTATIONAL, ADS.VUNGLE, ADS.IRONSOURCE));
        Hub.RequestInterstitial();
        // Vungle answers by callback, so the state is LOADING until Settle. The repeat request
        // falls in that state and the next two, one of them naming index 1, come once the ad is
        // loaded. A request let through in either state would add a second entry to
        // InterstitialAsks.
        Assert.Equal(ADS.LOADING, Hub.LoadedAd);
        Hub.RequestInterstitial();
        ads.Settle();
        Assert.Equal(ADS.VUNGLE, Hub.LoadedAd);

        Hub.RequestInterstitial();
        Hub.RequestInterstitial(1);
        ads.Settle();

        Assert.Equal(ADS.VUNGLE, Hub.LoadedAd);
        Assert.Equal([ADS.VUNGLE], Script.InterstitialAsks);
    }

    [Fact]
    public void A_show_while_loading_shows_nothing_and_keeps_loading()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.VUNGLE));
        Hub.RequestInterstitial();

        Hub.ShowInterstialAd();

        // The early show must leave the state alone, since the network's answer is still on its
        // way.
        Assert.Equal(ADS.LOADING, Hub.LoadedAd);
        Assert.Empty(ads.Networks.Vungle.Played);
    }

    [Theory]
    [InlineData(ADSHOWINGTYPE.NORMAL)]
    [InlineData(ADSHOWINGTYPE.ROTATIONAL)]
    [InlineData(ADSHOWINGTYPE.BACKUP_ROTATIONAL)]
    public void Networks_all_refusing_at_once_end_the_walk_after_one_pass(ADSHOWINGTYPE mode)
    {
        // Unity is listed twice on purpose: the length of a pass is counted in list entries, not
        // in distinct networks.
        var config = AdHub.Config(mode, ADS.UNITY, ADS.ADMOB, ADS.UNITY);
        config.BackupRotationalInterstitialAdsCount = 1;
        config.RewardVideoAds = [ADS.UNITY, ADS.IRONSOURCE];
        Start(config);
        Script.Fill(ADS.UNITY, interstitial: false, rewarded: false);
        Script.Fill(ADS.IRONSOURCE, interstitial: false, rewarded: false);
        Hub.lastShown = 0f;

        Hub.RequestInterstitial();
        Hub.RequestRewardedVideoAd();

        Assert.Equal((ADS.NONE, ADS.NONE), (Hub.LoadedAd, Hub.LoadedRewardedAd));
        // Three entries give three refusals: two loads from Unity and one log line from AdMob,
        // which turns the request down by its own delay check. Settle is not called, so the walk
        // has to finish inside the request itself.
        Assert.Equal(3, Script.InterstitialLoads(ADS.UNITY) + Log.Messages.Count(m => m == "Admob Request Still In Delay Time"));
        Assert.Equal(2, Script.RewardedLoads(ADS.UNITY) + Script.RewardedLoads(ADS.IRONSOURCE));
    }

    [Fact]
    public void Failures_from_callbacks_end_after_a_second_pass()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.ROTATIONAL, ADS.VUNGLE, ADS.FACEBOOK, ADS.APPLOVIN));
        foreach (var network in new[] { ADS.VUNGLE, ADS.FACEBOOK, ADS.APPLOVIN })
            Script.Fill(network, interstitial: false, rewarded: false);

        Hub.RequestInterstitial();
        Hub.RequestRewardedVideoAd();
        // The round limit makes a walk that never ended fail on the Owed check below instead of
        // hanging the test run.
        for (var i = 0; i < 20 && Script.Owed > 0; i++)
            ads.Settle();

        Assert.Equal(0, Script.Owed);
        Assert.Equal((ADS.NONE, ADS.NONE), (Hub.LoadedAd, Hub.LoadedRewardedAd));
        // Three networks asked in two passes make six asks for each kind of ad. Refusals that come
        // back by callback get this second pass; those given within the call end after one.
        Assert.Equal(6, Script.InterstitialAsks.Count);
        Assert.Equal(6, Script.RewardedLoads(ADS.VUNGLE) + Script.RewardedLoads(ADS.FACEBOOK) + Script.RewardedLoads(ADS.APPLOVIN));
    }

    [Fact]
    public void An_interstitial_list_headed_by_no_adapter_ends_without_asking()
    {
        var config = AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.KESTREL, ADS.UNITY);
        Start(config);

        Hub.RequestInterstitial();
        // Unity would fill here, so NONE shows that the walk stopped at the head without reaching
        // it.
        Assert.Equal(ADS.NONE, Hub.LoadedAd);

        config.InterstitialAds = [ADS.UNITY, ADS.KESTREL];
        Script.Fill(ADS.UNITY, interstitial: false, rewarded: false);
        Hub.RequestInterstitial();

        Assert.Equal(ADS.NONE, Hub.LoadedAd);
        // Both loads belong to the second request, as the first did not reach Unity. A list of two
        // entries allows two asks, and here both go to Unity, the only adapter in it.
        Assert.Equal(2, Script.InterstitialLoads(ADS.UNITY));
    }

    [Fact]
    public void A_failure_that_comes_while_nothing_is_asked_for_is_dropped()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.ROTATIONAL, ADS.UNITY, ADS.VUNGLE));
        Hub.RequestInterstitial();
        Assert.Equal(ADS.UNITY, Hub.LoadedAd);

        // Neither state is LOADING at this point: the interstitial is already loaded and no
        // rewarded video was requested. A failover acted on anyway would ask Vungle, the next in
        // the rotation, and lose the loaded ad.
        Hub.InterstitialFailOver();
        Hub.RewardedFailOver();

        Assert.Equal((ADS.UNITY, ADS.NONE), (Hub.LoadedAd, Hub.LoadedRewardedAd));
        Assert.DoesNotContain(ADS.VUNGLE, Script.InterstitialAsks);
    }

    [Theory]
    [InlineData(false, "Network Not Available")]
    [InlineData(true, "No Ads please try later...")]
    public void A_rewarded_show_with_nothing_to_show_toasts_and_pays_nothing(bool online, string toast)
    {
        Start(AdHub.Config(ADSHOWINGTYPE.ROTATIONAL, ADS.VUNGLE), online);

        // No video was requested in either case, so the connection alone decides which toast
        // appears.
        Hub.ShowRewardedVideoAd(RewardType_Kestrel.Reward);
        ads.Settle();

        Assert.Contains("Toast: " + toast, Log.Messages);
        Assert.Equal(0, Script.VideosShown);
        Assert.Equal(0, StoredKeys.TotalMoneyKey.Read());
    }

    [Fact]
    public void Offline_no_rewarded_video_is_asked_for()
    {
        Start(AdHub.Config(ADSHOWINGTYPE.ROTATIONAL, ADS.UNITY), online: false);

        Hub.RequestRewardedVideoAd();

        Assert.Equal(ADS.NONE, Hub.LoadedRewardedAd);
        Assert.Equal(0, Script.RewardedLoads(ADS.UNITY));
    }

    [Fact]
    public void With_alternate_ads_the_first_third_and_fifth_level_failures_show_an_interstitial()
    {
        var config = AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.UNITY);
        config.isalterAds = true;
        config.AdsDelay.LevelFailedDelay = 0.5f;
        Start(config);

        var shown = new List<bool>();
        for (var failure = 0; failure < 5; failure++)
        {
            var before = ads.Networks.UnityAds.InterstitialShows;
            Hub.RequestInterstitial();
            Hub.ShowLevelFailedInterstitialAd();
            // Sixty frames outlast the 0.5 s delay, so one failure's show is over before the next
            // failure begins.
            Host.RunFrames(60);
            shown.Add(ads.Networks.UnityAds.InterstitialShows > before);
        }

        // Every failure raises LevelFailCount, but only every other one shows. On the second and
        // fourth the loaded ad is kept, so the request that follows changes nothing and the next
        // failure shows that same ad.
        Assert.Equal([true, false, true, false, true], shown);
        Assert.Equal(3, Log.Messages.Count(m => m == "Level Failed Ad Called"));
        Assert.Equal(5, PluginManager.LevelFailCount);
    }

    [Fact]
    public void A_level_completed_interstitial_asked_for_in_a_pause_waits_for_the_game_to_run()
    {
        var config = AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.UNITY);
        config.AdsDelay.LevelCompletedDelay = 1f;
        Start(config);
        Hub.RequestInterstitial();

        Time.timeScale = 0f;
        Hub.ShowLevelCompletedInterstitialAd();
        // The delay runs on game time, so 300 frames at a time scale of 0 use up none of it. After
        // the pause, 30 frames still fall short of the 1 s delay, and 40 more pass it.
        Host.RunFrames(300);
        Assert.Equal(0, ads.Networks.UnityAds.InterstitialShows);

        Time.timeScale = 1f;
        Host.RunFrames(30);
        Assert.Equal(0, ads.Networks.UnityAds.InterstitialShows);
        Host.RunFrames(40);
        Assert.Equal(1, ads.Networks.UnityAds.InterstitialShows);
        Assert.Equal(ADS.NONE, Hub.LoadedAd);
    }

    [Fact]
    public void Without_a_configuration_nothing_is_asked_or_shown()
    {
        Start(null);

        Hub.RequestInterstitial();
        Hub.RequestRewardedVideoAd();
        Hub.ShowLevelFailedInterstitialAd();
        // The frames give a level-end routine time to run, so one that reached for the missing
        // configuration late would show up too.
        Host.RunFrames(10);

        Assert.Equal((ADS.NONE, ADS.NONE), (Hub.LoadedAd, Hub.LoadedRewardedAd));
        Assert.Equal(0, Script.AllLoads());
    }
}
