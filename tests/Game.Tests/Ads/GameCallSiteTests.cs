using Railwright.Game.Services;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Ads;

/// <summary>The game's screens ask the hub for their ads: the menu in advance, the result screens at the end, the cash video.</summary>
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
        Assert.Equal(BridgeManager_Kestrel.RewardCash.ToString(System.Globalization.CultureInfo.InvariantCulture), EngineObject.FindObjectOfType<TrainSelection>()!.MoneyAvailText!.text);
    }
}
