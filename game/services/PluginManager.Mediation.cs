using System.Collections;
using Railwright.Game.Shell;

namespace Railwright.Game.Services;

/// <summary>
/// The ad mediation: which network serves the next interstitial and the next rewarded video, at most one
/// loaded ad of each kind, the shows the game asks for, and the hand-over of rewards to the bridge.
/// The state is owned by the main thread; adapters reach it through <see cref="MainThread"/>.
/// </summary>
public sealed partial class PluginManager
{
    public ADS LoadedAd = ADS.NONE;
    public int RequestInterstitialIndex;
    public static int RotationInterstitialAdsPreference = -1;
    public int BackupRotationalInterstitialAdsCountInGame;

    public ADS LoadedRewardedAd = ADS.NONE;
    public int RewardedVideoAdIndex;
    public static int RotationRewardedAdsPreference = -1;
    public int BackupRotationalRewardedAdsCountInGame;
    public int RewardedVideoAdsCount;

    public static int LevelFailCount;

    // Networks asked since the game's last request of each kind, and whether an adapter's request is running
    // (a failure then comes from inside it). See WalkEnds for the bound they set.
    private int interstitialAsks;
    private int rewardedAsks;
    private int interstitialAskDepth;
    private int rewardedAskDepth;

    // The shown rewarded video still waiting for its one outcome (0: none); claimed once, by either outcome.
    private int openRewardShow;
    private int lastRewardShow;

    private static BaseData? Config => ServerDataHandler.Instance?.BaseData;

    /// <summary>A rewarded video is on screen and its outcome has not come yet.</summary>
    public bool IsRewardShowOpen => Volatile.Read(ref openRewardShow) != 0;

    /// <summary>The AdMob start-up interstitial has answered: the start-up goes on.</summary>
    public void OnAdmobInitialized() => LoadNextScene();

    public void RequestInterstitial()
    {
        if (Config is not { } config)
            return;
        if (config.InterstitialAdsShowingType == ADSHOWINGTYPE.NORMAL)
            RequestInterstitial(0);
        else
            RequestRotationInterstitialAd();
    }

    public void RequestRotationInterstitialAd()
    {
        if (Config is not { } config || !CanRequest(LoadedAd))
            return;
        RotationInterstitialAdsPreference = RotationStart(RotationInterstitialAdsPreference, config.InterstitialAdsShowingType,
            config.BackupRotationalInterstitialAdsCount, ListLength(config.InterstitialAds), ref BackupRotationalInterstitialAdsCountInGame);
        RequestInterstitial(RotationInterstitialAdsPreference);
    }

    /// <summary>Asks the network at <paramref name="index"/> of the interstitial list: the start of a new walk.</summary>
    public void RequestInterstitial(int index)
    {
        if (!CanRequest(LoadedAd))
            return;
        interstitialAsks = 0;
        AskInterstitial(index);
    }

    /// <summary>
    /// An adapter's network could not provide the interstitial asked for: the next network is asked. A failure
    /// that comes while no request runs (a late or repeated answer) is dropped, and a walk without a fill ends
    /// at <see cref="ADS.NONE"/> (<see cref="WalkEnds"/>).
    /// </summary>
    public void InterstitialFailOver()
    {
        if (Config is not { InterstitialAds: { } list } config || LoadedAd != ADS.LOADING)
            return;
        if (WalkEnds(interstitialAsks, interstitialAskDepth, list.Count))
        {
            Debug.Log($"PluginManager: no interstitial from any of the {list.Count} networks; the walk ends until the next request");
            LoadedAd = ADS.NONE;
            return;
        }
        LoadedAd = ADS.NEWREQUEST;
        RequestInterstitialIndex = FailOverIndex(RequestInterstitialIndex, config.InterstitialAdsShowingType,
            config.BackupRotationalInterstitialAdsCount, list.Count, ref BackupRotationalInterstitialAdsCountInGame);
        RotationInterstitialAdsPreference = RequestInterstitialIndex;
        AskInterstitial(RequestInterstitialIndex);
    }

    public void ShowInterstialAd()
    {
        if (Instance is null || !isInternetAvailable || GameDataHandler.Instance is null)
            return;
        if (Adapter(LoadedAd) is { } adapter && adapter.IsInterstitialLoaded())
            adapter.ShowInterstitialAd();
        if (LoadedAd != ADS.LOADING)
            LoadedAd = ADS.NONE;
    }

    public void RequestRewardedVideoAd()
    {
        if (Config is not { } config)
            return;
        if (config.RewardedAdsShowingType == ADSHOWINGTYPE.NORMAL)
            RequestRewardedVideoAd(0);
        else
            RequestRotationRewardedAd();
    }

    public void RequestRotationRewardedAd()
    {
        if (Config is not { } config || !isInternetAvailable || !CanRequest(LoadedRewardedAd))
            return;
        RotationRewardedAdsPreference = RotationStart(RotationRewardedAdsPreference, config.RewardedAdsShowingType,
            config.BackupRotationalRewardedAdsCount, ListLength(config.RewardVideoAds), ref BackupRotationalRewardedAdsCountInGame);
        RequestRewardedVideoAd(RotationRewardedAdsPreference);
    }

    /// <summary>Asks the network at <paramref name="index"/> of the rewarded list: the start of a new walk.</summary>
    public void RequestRewardedVideoAd(int index)
    {
        if (!isInternetAvailable || !CanRequest(LoadedRewardedAd))
            return;
        rewardedAsks = 0;
        AskRewarded(index);
    }

    /// <summary>The rewarded twin of <see cref="InterstitialFailOver"/>, with the same two ends.</summary>
    public void RewardedFailOver()
    {
        if (Config is not { RewardVideoAds: { } list } config || LoadedRewardedAd != ADS.LOADING)
            return;
        if (WalkEnds(rewardedAsks, rewardedAskDepth, list.Count))
        {
            Debug.Log($"PluginManager: no rewarded video from any of the {list.Count} networks; the walk ends until the next request");
            LoadedRewardedAd = ADS.NONE;
            return;
        }
        LoadedRewardedAd = ADS.NEWREQUEST;
        RewardedVideoAdIndex = FailOverIndex(RewardedVideoAdIndex, config.RewardedAdsShowingType,
            config.BackupRotationalRewardedAdsCount, list.Count, ref BackupRotationalRewardedAdsCountInGame);
        RotationRewardedAdsPreference = RewardedVideoAdIndex;
        if (isInternetAvailable)
            AskRewarded(RewardedVideoAdIndex);
        else
            LoadedRewardedAd = ADS.NONE;
    }

    public void ShowRewardedVideoAd(RewardType_Kestrel placement)
    {
        if (!isInternetAvailable)
        {
            ShowToast("Network Not Available");
            return;
        }
        if (LoadedRewardedAd is ADS.NONE or ADS.LOADING or ADS.NEWREQUEST)
        {
            ShowToast("No Ads please try later...");
            BridgeManager_Kestrel.Instance?.OnNoRewardedVideoAdsFound();
            return;
        }
        RewardPlacement = placement;
        RewardedVideoAdsCount = ListLength(Config?.RewardVideoAds);
        if (RewardedVideoAdIndex >= RewardedVideoAdsCount)
            return;
        if (Adapter(Config!.RewardVideoAds![RewardedVideoAdIndex]) is { } adapter)
        {
            // A new show takes the slot: an outcome still owed by an earlier video is no longer awaited.
            var show = ++lastRewardShow;
            Volatile.Write(ref openRewardShow, show);
            // Nothing played: no outcome may be taken for it (a stray SDK event would otherwise pay).
            if (!adapter.ShowRewardedVideo())
                Interlocked.CompareExchange(ref openRewardShow, 0, show);
        }
        if (LoadedRewardedAd != ADS.LOADING)
            LoadedRewardedAd = ADS.NONE;
    }

    /// <summary>The player earned the reward of the video on screen; the grant runs on the main thread.</summary>
    public void OnRewardedVideoFinished()
    {
        // The placement is this video's, taken now: a show that starts before the grant runs sets its own.
        if (ClaimRewardOutcome("finished"))
            MainThread.Call(static placement => BridgeManager_Kestrel.Instance?.MainThreadOnRewardedFinished((RewardType_Kestrel)placement!), RewardPlacement);
    }

    /// <summary>The video on screen closed before its end: no reward, and the next video is asked for.</summary>
    public void OnRewardVideoMiddleClosed()
    {
        if (!ClaimRewardOutcome("closed early"))
            return;
        Debug.Log("PluginManager: the rewarded video closed before its end; nothing is paid");
        BridgeManager_Kestrel.Instance?.OnRewardVideoMiddleClosed();
    }

    public void OnNoAdsFound() => KestrelLibHandler_Kestrel.Instance?.DismissLoading();

    public void ShowLevelCompletedInterstitialAd()
    {
        StartCoroutine(ShowInterstitialAfter(Config?.AdsDelay.LevelCompletedDelay ?? 0f));
        SetReachedPage(AnalyticsHandler_Kestrel.Page.Level_Completed);
    }

    public void ShowLevelFailedInterstitialAd()
    {
        var config = Config;
        if (config is not { isalterAds: true })
        {
            StartCoroutine(ShowInterstitialAfter(config?.AdsDelay.LevelFailedDelay ?? 0f));
            SetReachedPage(AnalyticsHandler_Kestrel.Page.Level_Failed);
        }
        else if (LevelFailCount % 2 == 0)
        {
            StartCoroutine(ShowInterstitialAfter(config.AdsDelay.LevelFailedDelay));
            SetReachedPage(AnalyticsHandler_Kestrel.Page.Level_Failed);
            Debug.Log("Level Failed Ad Called");
        }
        LevelFailCount++;
    }

    public void ShowPauseToHomeInterstitalAd()
    {
        StartCoroutine(ShowInterstitialAfter(Config?.AdsDelay.LevelCompletedDelay ?? 0f));
        SetReachedPage(AnalyticsHandler_Kestrel.Page.Pause_To_Home);
    }

    // Game time: a paused level (time scale 0) holds the ad back until it runs again.
    private IEnumerator ShowInterstitialAfter(float delayS)
    {
        if (!isInternetAvailable)
            yield break;
        yield return new WaitForSeconds(delayS);
        ShowInterstialAd();
    }

    private void AskInterstitial(int index)
    {
        var list = Config?.InterstitialAds;
        var length = ListLength(list);
        while (true)
        {
            LoadedAd = ADS.LOADING;
            if (index >= length || index < 0)
            {
                LoadedAd = ADS.NONE;
                return;
            }
            RequestInterstitialIndex = index;
            if (Adapter(list![index]) is { } adapter)
            {
                interstitialAsks++;
                interstitialAskDepth++;
                try
                {
                    adapter.RequestInterstitialAd();
                }
                finally
                {
                    interstitialAskDepth--;
                }
                return;
            }
            if (index == 0)
            {
                // Going back to entry 0 would find the same entry again, for ever.
                Debug.LogWarning($"PluginManager: the interstitial list's first entry {list[0]} is no ad network; no interstitial is asked for");
                LoadedAd = ADS.NONE;
                return;
            }
            LoadedAd = ADS.NEWREQUEST;
            RequestInterstitialIndex = 0;
            index = 0;
        }
    }

    private void AskRewarded(int index)
    {
        var list = Config?.RewardVideoAds;
        LoadedRewardedAd = ADS.LOADING;
        if (index >= ListLength(list) || index < 0)
        {
            LoadedRewardedAd = ADS.NONE;
            return;
        }
        RewardedVideoAdIndex = index;
        if (Adapter(list![index]) is { } adapter)
        {
            rewardedAsks++;
            rewardedAskDepth++;
            try
            {
                adapter.RequestRewardedVideo();
            }
            finally
            {
                rewardedAskDepth--;
            }
        }
        else
        {
            // The rewarded request has no way back to entry 0: it stays LOADING, and so blocked, for the run.
            Debug.LogWarning($"PluginManager: the rewarded list's entry {index} ({list[index]}) is no ad network; rewarded videos stay blocked");
        }
    }

    private bool ClaimRewardOutcome(string outcome)
    {
        if (Interlocked.Exchange(ref openRewardShow, 0) != 0)
            return true;
        Debug.Log($"PluginManager: a rewarded video {outcome} with no video awaiting its outcome; ignored");
        return false;
    }

    /// <summary>
    /// Failures answered inside the request (every network refusing at once) end after one pass over the list:
    /// asking again would only hear the same answers within the same call. Failures that come later from the
    /// networks' callbacks walk on for a second pass, as a network may fill when asked again a moment later,
    /// and then end too, so a list of networks that never fill cannot keep the walk going for the run.
    /// </summary>
    private static bool WalkEnds(int asks, int askDepth, int length) => asks >= (askDepth > 0 ? length : 2 * length);

    private static bool CanRequest(ADS state) => state is ADS.NONE or ADS.NEWREQUEST;

    private static int ListLength(List<ADS>? list) => list?.Count ?? 0;

    private static int RotationStart(int preference, ADSHOWINGTYPE mode, int backupCount, int length, ref int countInGame)
    {
        preference++;
        if (mode == ADSHOWINGTYPE.BACKUP_ROTATIONAL)
        {
            countInGame = 1;
            if (preference >= backupCount)
                preference = 0;
        }
        return preference >= length ? 0 : preference;
    }

    private static int FailOverIndex(int index, ADSHOWINGTYPE mode, int backupCount, int length, ref int countInGame)
    {
        index++;
        if (mode == ADSHOWINGTYPE.BACKUP_ROTATIONAL)
        {
            if (index == backupCount && countInGame < backupCount)
                index = 0;
            else if (countInGame == backupCount)
                index = backupCount;
            countInGame = countInGame == length ? 1 : countInGame + 1;
        }
        return index >= length ? 0 : index;
    }

    /// <summary>The adapter of <paramref name="network"/> on the hub, or none for a state or a network without one.</summary>
    private static IAdNetworkAdapter? Adapter(ADS network) => network switch
    {
        ADS.UNITY => UnityAdsHandler_Kestrel.Instance,
        ADS.ADMOB => AdmobHandler_Kestrel.Instance,
        ADS.VUNGLE => VungleAdHandler_Kestrel.Instance,
        ADS.IRONSOURCE => IronSourceHandler.Instance,
        ADS.FACEBOOK => FacebookAdsHandler.Instance,
        ADS.APPLOVIN => AppLovinAdsHandler.Instance,
        _ => null,
    };

    public static void ResetMediationForTests()
    {
        RotationInterstitialAdsPreference = -1;
        RotationRewardedAdsPreference = -1;
        LevelFailCount = 0;
    }
}
