namespace Railwright.Game.Services;

/// <summary>
/// A diagnostic a scene may carry: on its first frame it runs each of the hub's level-related ad calls once
/// and logs the hub's date and time, so one look at the log shows the mediation answering.
/// </summary>
public sealed class CheckList : Behaviour
{
    protected override void Start()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        hub.RequestInterstitial();
        hub.ShowLevelCompletedInterstitialAd();
        hub.ShowLevelFailedInterstitialAd();
        hub.ShowPauseToHomeInterstitalAd();
        hub.ShowRewardedVideoAd(RewardType_Kestrel.DoubleReward);
        Debug.Log($"CheckList: the hub's date and time {hub.CurrentDateTime:yyyy-MM-dd HH:mm:ss}");
    }
}
