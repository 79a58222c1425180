/*
 * Plays rewarded videos on each scripted network and checks that a show ends as finished, closed
 * early or neither, and is paid to match. LoadAndShow takes a video through request, load, show
 * and end, and can raise the SDK events itself before Settle delivers what is left. Outcomes
 * counts the hub's two log lines, and the stored cash total is checked beside it. The later tests
 * send repeated, unasked, simultaneous and delayed events, which must not pay twice or for the
 * wrong placement.
 */
using Railwright.Game.Services;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Ads;

/// <summary>Each shown rewarded video ends in one outcome at most, however its SDK reports the end.</summary>
public sealed class RewardOutcomeTests : GameTest
{
    /// <summary>
    /// The text after the colons is the placement, so this line matches only videos shown for
    /// Reward; one shown for Revive logs a different ending and is not counted by Outcomes.
    /// </summary>
    private const string Finished = "On Rewarded Video Finished:::Reward";
    private const string ClosedEarly = "PluginManager: the rewarded video closed before its end; nothing is paid";

    private AdHub ads = null!;

    private PluginManager Hub => ads.Hub;

    private void Start(ADS network) => ads = AdHub.Start(Host, AdHub.Config(ADSHOWINGTYPE.NORMAL, network));

    private void LoadAndShow(VideoEnd end, Action<AdScript>? raise = null)
    {
        Hub.RequestRewardedVideoAd();
        Assert.True(ads.Settle());
        Assert.NotEqual(ADS.LOADING, Hub.LoadedRewardedAd);
        // The ending is scripted before the show, because the show is what plays the video with
        // it.
        ads.Script.NextVideoEnd = end;
        Hub.ShowRewardedVideoAd(RewardType_Kestrel.Reward);
        raise?.Invoke(ads.Script);
        Assert.True(ads.Settle());
    }

    private (int finished, int closedEarly) Outcomes() => (Log.Messages.Count(m => m == Finished), Log.Messages.Count(m => m == ClosedEarly));

    /// <summary>
    /// The two numbers are the expected finished and closed-early counts. Rows with 0, 0 are
    /// endings the network's SDK does not report, such as a failed Unity video or a skipped
    /// AppLovin one, so the hub neither pays nor logs a close.
    /// </summary>
    public static TheoryData<ADS, VideoEnd, int, int> Ends => new()
    {
        { ADS.ADMOB, VideoEnd.Watched, 1, 0 }, { ADS.ADMOB, VideoEnd.Skipped, 0, 1 }, { ADS.ADMOB, VideoEnd.Failed, 0, 1 },
        { ADS.UNITY, VideoEnd.Watched, 1, 0 }, { ADS.UNITY, VideoEnd.Skipped, 0, 1 }, { ADS.UNITY, VideoEnd.Failed, 0, 0 },
        { ADS.VUNGLE, VideoEnd.Watched, 1, 0 }, { ADS.VUNGLE, VideoEnd.Skipped, 0, 1 }, { ADS.VUNGLE, VideoEnd.Failed, 0, 0 },
        { ADS.IRONSOURCE, VideoEnd.Watched, 1, 0 }, { ADS.IRONSOURCE, VideoEnd.Skipped, 0, 1 }, { ADS.IRONSOURCE, VideoEnd.Failed, 0, 1 },
        { ADS.APPLOVIN, VideoEnd.Watched, 1, 0 }, { ADS.APPLOVIN, VideoEnd.Skipped, 0, 0 }, { ADS.APPLOVIN, VideoEnd.Failed, 0, 0 },
        { ADS.FACEBOOK, VideoEnd.Watched, 1, 0 }, { ADS.FACEBOOK, VideoEnd.Skipped, 0, 1 }, { ADS.FACEBOOK, VideoEnd.Failed, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_video_ends_in_the_outcome_its_network_reports(ADS network, VideoEnd end, int finished, int closedEarly)
    {
        Start(network);

        LoadAndShow(end);

        Assert.Equal((finished, closedEarly), Outcomes());
        Assert.Equal(finished * BridgeManager_Kestrel.RewardCash, StoredKeys.TotalMoneyKey.Read());
        // Either outcome asks for the next video (the Audience Network's object may be gone by then: see its adapter's tests).
        if (finished + closedEarly > 0 && network != ADS.FACEBOOK)
            Assert.Equal(2, ads.Script.RewardedLoads(network));
    }

    [Theory]
    [InlineData(ADS.ADMOB)]
    [InlineData(ADS.IRONSOURCE)]
    [InlineData(ADS.VUNGLE)]
    [InlineData(ADS.UNITY)]
    public void Events_from_many_threads_at_once_give_one_outcome_per_video(ADS network)
    {
        Start(network);
        const int videos = 40;

        for (var i = 0; i < videos; i++)
            LoadAndShow(i % 3 == 0 ? VideoEnd.Skipped : VideoEnd.Watched, static script => script.RaiseAllAtOnce(threads: 4));

        var (finished, closedEarly) = Outcomes();
        // Every third video is skipped, starting with the first: 14 of the 40, with 26 watched.
        // Only the sum is fixed, because events raised on four threads can arrive in any order;
        // the cash must then match however many counted as finished.
        Assert.Equal(videos, finished + closedEarly);
        Assert.Equal(finished * BridgeManager_Kestrel.RewardCash, StoredKeys.TotalMoneyKey.Read());
    }

    [Fact]
    public void A_repeated_or_unasked_outcome_pays_nothing_more()
    {
        Start(ADS.APPLOVIN);
        // No show is open yet, so both callbacks must be dropped. After the watched video a second
        // approval and a late close arrive, and they too find the outcome already taken.
        Hub.OnRewardedVideoFinished();
        Hub.OnRewardVideoMiddleClosed();

        LoadAndShow(VideoEnd.Watched, static script => script.RaiseInOrder());
        ads.Networks.AppLovin.Send("REWARDAPPROVED");
        Hub.OnRewardVideoMiddleClosed();
        Assert.True(ads.Settle());

        Assert.Equal((1, 0), Outcomes());
        Assert.Equal(BridgeManager_Kestrel.RewardCash, StoredKeys.TotalMoneyKey.Read());
    }

    [Fact]
    public void A_reward_is_granted_for_the_placement_its_video_was_shown_for()
    {
        Start(ADS.UNITY);
        Hub.RequestRewardedVideoAd();
        Hub.ShowRewardedVideoAd(RewardType_Kestrel.Revive);
        ads.Script.RaiseInOrder();
        // The finished video is heard; its grant waits for the next frame.
        Host.Step();

        Hub.RequestRewardedVideoAd();
        Hub.ShowRewardedVideoAd(RewardType_Kestrel.Reward);
        Host.Step();
        // The second video is already showing for Reward when the first one's grant runs. Had the
        // grant read the hub's current placement instead of the one its own video was shown for,
        // the Revive video would have paid cash here.
        Assert.Equal(0, StoredKeys.TotalMoneyKey.Read());
        Assert.True(ads.Settle());

        Assert.Equal(["On Rewarded Video Finished:::Revive", Finished], Log.Messages.Where(m => m.StartsWith("On Rewarded", StringComparison.Ordinal)));
        Assert.Equal(BridgeManager_Kestrel.RewardCash, StoredKeys.TotalMoneyKey.Read());
    }

    [Fact]
    public void A_show_that_plays_nothing_takes_no_outcome()
    {
        Start(ADS.FACEBOOK);
        Hub.RequestRewardedVideoAd();
        Assert.True(ads.Settle());
        // As after an earlier video's close: the adapter's object is gone.
        FacebookAdsHandler.Instance!.rewardedVideoAd = null;

        Hub.ShowRewardedVideoAd(RewardType_Kestrel.Reward);
        // With the adapter's object gone nothing plays, so the show must not stay open. If it did,
        // this approval from another network would be taken as its outcome and pay.
        ads.Networks.AppLovin.Send("REWARDAPPROVED");
        Assert.True(ads.Settle());

        Assert.False(Hub.IsRewardShowOpen);
        Assert.Equal((0, 0), Outcomes());
        Assert.Equal(0, StoredKeys.TotalMoneyKey.Read());
    }

    [Fact]
    public void A_video_watched_in_a_pause_resumes_the_game_and_pays()
    {
        Start(ADS.UNITY);
        Time.timeScale = 0f;

        LoadAndShow(VideoEnd.Watched);

        // The test does not restore the time scale itself, so a value of 1 comes from the code
        // under test. Loading and showing began with game time stopped, so neither may wait on it.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(BridgeManager_Kestrel.RewardCash, StoredKeys.TotalMoneyKey.Read());
    }
}
