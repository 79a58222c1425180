using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Services;

/// <summary>The reward of a rewarded video watched to the end, and nothing for one closed early.</summary>
public sealed class BridgeManagerTests : HubTest
{
    [Theory]
    [InlineData(RewardType_Kestrel.Reward, 1500)]
    [InlineData(RewardType_Kestrel.Revive, 1000)]
    [InlineData(RewardType_Kestrel.DoubleReward, 1000)]
    [InlineData(RewardType_Kestrel.Hammer, 1000)]
    public void A_video_watched_to_the_end_resumes_the_game_and_only_the_Reward_placement_pays_500(RewardType_Kestrel placement, int money)
    {
        StoredSettings.SetInt("TotalMoney", 1000);
        StartHub();
        Hub.RewardPlacement = placement;
        Time.timeScale = 0f;

        Rewards.MainThreadOnRewardedFinished();

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(money, StoredSettings.GetInt("TotalMoney"));
        Assert.Contains("On Rewarded Video Finished:::" + placement, Log.Messages);
    }

    [Fact]
    public void The_cash_stops_at_the_largest_integer()
    {
        StoredSettings.SetInt("TotalMoney", int.MaxValue - 100);
        StartHub();
        Hub.RewardPlacement = RewardType_Kestrel.Reward;

        Rewards.MainThreadOnRewardedFinished();

        Assert.Equal(int.MaxValue, StoredSettings.GetInt("TotalMoney"));
    }

    [Fact]
    public void A_video_that_ends_on_an_ad_thread_pays_on_the_main_thread_and_the_train_screen_shows_the_new_cash()
    {
        StoredSettings.SetInt("TotalMoney", 1200);
        StartHub();
        Railwright.Game.Content.SelectionScenes.RegisterAll();
        Host.LoadScene(TrainSelection.SceneName);
        Host.RunFrames(3);
        var shown = EngineObject.FindObjectOfType<TrainSelection>()!.MoneyAvailText!;
        Assert.Equal("1200", shown.text);
        Hub.RewardPlacement = RewardType_Kestrel.Reward;

        var adThread = new Thread(() => MainThread.Call(Rewards.MainThreadOnRewardedFinished));
        adThread.Start();
        adThread.Join();
        Assert.Equal("1200", shown.text);
        Host.Step();

        Assert.Equal("1700", shown.text);
        Assert.Equal(1700, StoredSettings.GetInt("TotalMoney"));
    }
}
