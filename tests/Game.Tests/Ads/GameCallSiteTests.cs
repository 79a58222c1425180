/*
 * Loads the game's menu, result and train selection scenes against the scripted ad hub and checks
 * which ads and rewards they trigger. Most tests begin with StartWithShell, which starts the hub
 * and registers the scenes so that Host.LoadScene can open them by name; the test without a hub
 * registers them itself. OpenTrainThree then leads to the watch button of train 3. Results are
 * read from the hub's state, the scripted networks' counts, the stored keys and the toasts in the
 * log.
 */
using Railwright.Game.Services;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Ads;

/// <summary>The game's screens ask the hub for their ads (the menu in advance, the result screens at the end, the train videos) and the train share.</summary>
public sealed class GameCallSiteTests : GameTest
{
    private AdHub StartWithShell(float levelEndDelayS = 0f)
    {
        var config = AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.UNITY);
        config.AdsDelay.LevelFailedDelay = levelEndDelayS;
        var ads = AdHub.Start(Host, config);
        Game.Content.ShellScenes.RegisterAll();
        Game.Content.SelectionScenes.RegisterAll();
        return ads;
    }

    [Fact]
    public void The_menu_asks_for_an_interstitial_and_a_rewarded_video_as_it_opens()
    {
        var ads = StartWithShell();

        Host.LoadScene(Menu.SceneName);
        Host.Step();

        Assert.Equal((ADS.UNITY, ADS.UNITY), (ads.Hub.LoadedAd, ads.Hub.LoadedRewardedAd));
    }

    [Theory]
    [InlineData(LevelComplete.SceneName)]
    [InlineData(LevelFail.SceneName)]
    public void A_result_screen_shows_the_level_end_interstitial_after_its_delay(string screen)
    {
        var ads = StartWithShell(levelEndDelayS: 0.5f);
        ads.Hub.RequestInterstitial();

        Host.LoadScene(screen);
        // The screen's own delay and the hub's 0.5 s add up. This run stops 0.1 s short of their
        // sum, and the next 0.2 s carries the clock 0.1 s past it, so an interstitial shown too
        // early fails the first check and a late one the second.
        Host.RunSeconds(ResultScreen.AdDelayS + 0.4f);
        Assert.Equal(0, ads.Networks.UnityAds.InterstitialShows);
        Host.RunSeconds(0.2f);

        Assert.Equal(1, ads.Networks.UnityAds.InterstitialShows);
        Assert.Equal(1, PluginManager.LevelFailCount);
    }

    [Fact]
    public void The_cash_video_of_the_train_selection_is_a_rewarded_video_for_the_reward()
    {
        var ads = StartWithShell();
        ads.Hub.RequestRewardedVideoAd();
        Host.LoadScene(TrainSelection.SceneName);
        Host.Step();

        EngineObject.FindObjectOfType<TrainSelection>()!.WatchVideo();
        ads.Settle();

        Assert.Equal(RewardType_Kestrel.Reward, ads.Hub.RewardPlacement);
        Assert.Contains("Toast: " + TrainSelection.VideoCashToast, Log.Messages);
        Assert.Equal(BridgeManager_Kestrel.RewardCash, StoredKeys.TotalMoneyKey.Read());
        // The label is compared as well as the stored total, so paying without refreshing the open
        // screen would fail here.
        Assert.Equal(BridgeManager_Kestrel.RewardCash.ToString(System.Globalization.CultureInfo.InvariantCulture), EngineObject.FindObjectOfType<TrainSelection>()!.MoneyAvailText!.text);
    }

    private WatchToUnlockWeaponnew OpenTrainThree()
    {
        // The selection is stored before the scene loads so that the screen opens on train 3, and
        // one step runs before its button is looked up.
        StoredKeys.SelTrainKey.Write(3);
        Host.LoadScene(TrainSelection.SceneName);
        Host.Step();
        return EngineObject.FindObjectOfType<TrainSelection>()!.Watchvid1!.GetComponent<WatchToUnlockWeaponnew>()!;
    }

    [Fact]
    public void A_watch_button_counts_only_videos_watched_to_the_end_and_the_last_unlocks_its_train()
    {
        var ads = StartWithShell();
        var watch = OpenTrainThree();

        ads.Script.NextVideoEnd = VideoEnd.Skipped;
        watch.watchvid();
        ads.Settle();
        Assert.Equal(3, watch.TotalViews);
        Assert.Contains("Toast: " + WatchToUnlockWeaponnew.SkippedToast, Log.Messages);

        ads.Script.NextVideoEnd = VideoEnd.Watched;
        for (var video = 0; video < 3; video++)
        {
            watch.watchvid();
            ads.Settle();
        }

        // One skipped video plus three watched ones make four shown, though only the watched ones
        // took TotalViews down from 3.
        Assert.Equal(4, ads.Script.VideosShown);
        Assert.Contains("Toast: " + WatchToUnlockWeaponnew.MoreVideosToast(1), Log.Messages);
        Assert.Contains("Toast: " + WatchToUnlockWeaponnew.UnlockedToast, Log.Messages);
        Assert.Equal(StoredKeys.Owned, StoredKeys.TrainStatusKey(3).Read());
        // These videos pay with the train alone, so the cash total must stay at 0.
        Assert.Equal(0, StoredKeys.TotalMoneyKey.Read());
    }

    [Fact]
    public void A_watch_button_without_a_video_ready_only_says_so()
    {
        var ads = StartWithShell();
        // Only rewarded videos are refused, and before the scene opens, so the button has nothing
        // to play when it is pressed.
        ads.Script.Fill(ADS.UNITY, interstitial: true, rewarded: false);
        var watch = OpenTrainThree();

        watch.watchvid();
        ads.Settle();

        Assert.Equal(0, ads.Script.VideosShown);
        Assert.Equal(3, watch.TotalViews);
        Assert.Contains("Toast: " + WatchToUnlockWeaponnew.NotReadyToast, Log.Messages);
    }

    [Fact]
    public void Without_the_hub_the_screen_starts_the_video_network_itself_and_offers_no_cash_video()
    {
        // The scripted networks are built without AdHub.Start, so SDK initializations can be
        // counted while no hub exists.
        var networks = new ScriptedAdNetworks();
        Game.Content.ShellScenes.RegisterAll();
        Game.Content.SelectionScenes.RegisterAll();

        OpenTrainThree();

        Assert.Equal(1, networks.UnityAds.Initializations);
        Assert.False(EngineObject.FindObjectOfType<TrainSelection>()!.CashVideo!.activeSelf);
    }

    [Theory]
    [InlineData(true, StoredKeys.Owned)]
    [InlineData(false, StoredKeys.Locked)]
    public void Sharing_the_game_online_owns_train_two_and_the_screen_offers_it_at_once(bool online, int status)
    {
        var ads = StartWithShell();
        ads.Hub.isInternetAvailable = online;
        StoredKeys.SelTrainKey.Write(TrainSelection.SharedTrain);
        Host.LoadScene(TrainSelection.SceneName);
        Host.Step();
        var screen = EngineObject.FindObjectOfType<TrainSelection>()!;
        Assert.True(screen.ShareToUnlock!.activeSelf);

        screen.Share();
        Host.Step();

        // With online true the train ends Owned, Play appears and the share button goes; with
        // false it stays Locked and the share button remains. The single step after Share is all
        // the time the open screen gets to change.
        Assert.Equal(status, StoredKeys.TrainStatusKey(TrainSelection.SharedTrain).Read());
        Assert.Equal(online, screen.Play!.gameObject.activeSelf);
        Assert.Equal(!online, screen.ShareToUnlock.activeSelf);
    }
}
