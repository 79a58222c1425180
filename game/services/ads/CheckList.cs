namespace Railwright.Game.Services;

/// <summary>
/// A diagnostic a scene may carry: on its first frame it runs each of the hub's level-related ad calls once,
/// reports the page <c>Game_Page</c> and logs the hub's date and time, so one look at the log and the
/// analytics files shows the mediation and the services answering.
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
        hub.SetReachedPage(AnalyticsHandler_Kestrel.Page.Game_Page);
        Debug.Log($"CheckList: the hub's date and time {hub.CurrentDateTime:yyyy-MM-dd HH:mm:ss}");
    }
}
