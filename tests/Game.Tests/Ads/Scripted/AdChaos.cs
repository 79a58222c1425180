using System.Diagnostics;
using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Platform.Hosting;

namespace Railwright.Game.Tests.Ads;

/// <summary>One random run of the mediation: its configuration and the steps taken, each step one number.</summary>
public sealed record AdChaosCase(
    ADS[] Interstitials, ADS[] Rewarded, ADSHOWINGTYPE InterstitialMode, ADSHOWINGTYPE RewardedMode,
    int InterstitialBackups, int RewardedBackups, bool AlterAds, int[] Steps)
{
    /// <summary>The numbers the configuration is read from; the ones after them are the steps.</summary>
    public const int ConfigNumbers = 20;

    /// <summary>A case read from plain non-negative numbers, so any source of them (a generator that shrinks, a seeded random) makes cases.</summary>
    public static AdChaosCase From(IReadOnlyList<int> numbers)
    {
        var at = 0;
        int Next(int below) => numbers.Count == 0 ? 0 : numbers[at++ % numbers.Count] % below;
        ADS[] List(bool withOthers)
        {
            var list = new ADS[1 + Next(6)];
            for (var i = 0; i < list.Length; i++)
                list[i] = withOthers && Next(10) == 0 ? ADS.KESTREL : (ADS)(1 + Next(6));
            return list;
        }
        // Rewarded lists name adapters only: an entry that names none blocks rewarded videos for the run, by design.
        var (interstitials, rewarded) = (List(withOthers: true), List(withOthers: false));
        var (interstitialMode, rewardedMode) = ((ADSHOWINGTYPE)Next(3), (ADSHOWINGTYPE)Next(3));
        var (interstitialBackups, rewardedBackups, alterAds) = (Next(interstitials.Length + 2), Next(rewarded.Length + 2), Next(2) == 1);
        var steps = numbers.Skip(ConfigNumbers).ToArray();
        return new AdChaosCase(interstitials, rewarded, interstitialMode, rewardedMode, interstitialBackups, rewardedBackups, alterAds, steps);
    }

    public override string ToString() =>
        $"interstitials [{string.Join(",", Interstitials)}] {InterstitialMode}/{InterstitialBackups}, rewarded [{string.Join(",", Rewarded)}] {RewardedMode}/{RewardedBackups}, alter {AlterAds}, steps [{string.Join(",", Steps)}]";
}

/// <summary>
/// Plays an <see cref="AdChaosCase"/> against the hub and the six scripted SDKs: requests, shows, fills and
/// failures, video ends, callbacks raised in order or from several threads at once, frames, pauses, the
/// network coming and going. It checks after every step that a blocked kind asks no network, that one game
/// call asks each network list at most once over, that the states stay states, that nothing threw, and at the
/// end, with the game quiet, that the networks stop being asked and that each shown video had one outcome.
/// </summary>
public sealed class AdChaos
{
    private const string FinishedLine = "On Rewarded Video Finished:::";
    private const string ClosedEarlyLine = "PluginManager: the rewarded video closed before its end; nothing is paid";
    private const int Operations = 15;

    private readonly List<string> violations = [];
    private readonly AdChaosCase chaos;
    private readonly LogCapture log;
    private AdHub ads = null!;
    private int reportingShows;
    private int silentShows;
    private int rewardShows;

    private AdChaos(AdChaosCase chaos, LogCapture log)
    {
        this.chaos = chaos;
        this.log = log;
    }

    private PluginManager Hub => ads.Hub;

    private AdScript Script => ads.Script;

    /// <summary>Plays <paramref name="chaos"/> on a clean engine whose stored data lives in <paramref name="dataFolder"/>; the violations found.</summary>
    public static IReadOnlyList<string> Play(AdChaosCase chaos, string dataFolder)
    {
        EngineState.ResetForTests();
        GameStatics.ResetForTests();
        Platform.Storage.DataDirectory.Override(dataFolder);
        using var log = new LogCapture();
        var run = new AdChaos(chaos, log);
        try
        {
            run.Run();
        }
        catch (Exception e)
        {
            run.violations.Add($"threw {e.GetType().Name}: {e.Message}");
        }
        EngineState.ResetForTests();
        GameStatics.ResetForTests();
        return run.violations;
    }

    private void Run()
    {
        var config = new BaseData
        {
            InterstitialAds = [.. chaos.Interstitials],
            RewardVideoAds = [.. chaos.Rewarded],
            InterstitialAdsShowingType = chaos.InterstitialMode,
            RewardedAdsShowingType = chaos.RewardedMode,
            BackupRotationalInterstitialAdsCount = chaos.InterstitialBackups,
            BackupRotationalRewardedAdsCount = chaos.RewardedBackups,
            isalterAds = chaos.AlterAds,
            MenuAds = [ADS.KESTREL],
        };
        config.AdsDelay.AdToAdDelay = 5f;
        config.AdsDelay.LevelCompletedDelay = 0.1f;
        config.AdsDelay.LevelFailedDelay = 0.1f;
        ads = AdHub.Start(new HeadlessHost(), config);
        var cashBefore = StoredKeys.TotalMoneyKey.Read();
        for (var i = 0; i < chaos.Steps.Length && violations.Count == 0; i++)
            Step(i, chaos.Steps[i]);
        if (violations.Count == 0)
            CheckQuietEnd(cashBefore);
    }

    private void Step(int number, int step)
    {
        var (interstitialBlocked, rewardedBlocked) = (Blocked(Hub.LoadedAd), Blocked(Hub.LoadedRewardedAd));
        var (interstitialLoads, rewardedLoads) = Loads();
        var gameCall = Do(step % Operations, step / Operations);
        var (interstitialAsked, rewardedAsked) = Loads();
        interstitialAsked -= interstitialLoads;
        rewardedAsked -= rewardedLoads;
        var what = $"step {number} ({step % Operations})";
        if (gameCall == GameCall.RequestInterstitial && interstitialBlocked && interstitialAsked > 0)
            violations.Add($"{what}: an interstitial was asked for while the state was {Hub.LoadedAd} before");
        if (gameCall == GameCall.RequestRewarded && rewardedBlocked && rewardedAsked > 0)
            violations.Add($"{what}: a rewarded video was asked for while its state blocked requests");
        if (gameCall != GameCall.None && (interstitialAsked > chaos.Interstitials.Length || rewardedAsked > chaos.Rewarded.Length))
            violations.Add($"{what}: one call asked {interstitialAsked} interstitial and {rewardedAsked} rewarded loads");
        CheckStates(what);
    }

    private enum GameCall
    {
        None,
        RequestInterstitial,
        RequestRewarded,
        Other,
    }

    private GameCall Do(int operation, int argument)
    {
        switch (operation)
        {
            case 0:
                Hub.RequestInterstitial();
                return GameCall.RequestInterstitial;
            case 1:
                Hub.RequestRewardedVideoAd();
                return GameCall.RequestRewarded;
            case 2:
                Hub.ShowInterstialAd();
                return GameCall.Other;
            case 3:
                ShowRewarded((RewardType_Kestrel)(argument % 4));
                return GameCall.Other;
            case 4:
                Script.Fill((ADS)(argument % 6 + 1), interstitial: (argument & 8) == 0, rewarded: (argument & 16) == 0);
                break;
            case 5:
                Script.NextVideoEnd = (VideoEnd)(argument % 3);
                break;
            case 6:
                Script.RaiseInOrder(argument % 4 + 1);
                break;
            case 7:
                Script.RaiseAllAtOnce(argument % 3 + 2);
                break;
            case 8:
                ads.Host.Step();
                break;
            case 9:
                LevelEnd(argument % 3);
                return GameCall.Other;
            case 10:
                Time.timeScale = Time.timeScale == 0f ? 1f : 0f;
                break;
            case 11:
                ads.Host.RunFrames(argument % 30 + 1);
                break;
            case 12:
                Hub.lastShown = argument % 2 == 0 ? 0f : 100f;
                break;
            case 13:
                Hub.isInternetAvailable = !Hub.isInternetAvailable;
                break;
            default:
                StrayVideoEnd(argument % 3);
                break;
        }
        return GameCall.None;
    }

    // An SDK telling a video's end twice, late, or with no video on screen, from its own thread.
    private void StrayVideoEnd(int which) => Task.Run(() =>
    {
        if (which == 0)
            ads.Networks.AppLovin.Send("REWARDAPPROVED");
        else if (which == 1)
            ads.Networks.IronSource.RaiseRewardedClosed();
        else
            ads.Networks.Vungle.RaiseFinished(VungleAdHandler_Kestrel.Instance!.RewardedVideoPlacementID, completed: true);
    }).Wait();

    private void LevelEnd(int which)
    {
        if (which == 0)
            Hub.ShowLevelCompletedInterstitialAd();
        else if (which == 1)
            Hub.ShowLevelFailedInterstitialAd();
        else
            Hub.ShowPauseToHomeInterstitalAd();
    }

    // A player cannot press for a video while one is on screen: a show waits until the last one's events are in.
    private void ShowRewarded(RewardType_Kestrel placement)
    {
        if (Hub.IsRewardShowOpen)
        {
            ads.Host.Step();
            ads.Host.Step();
        }
        if (Hub.IsRewardShowOpen && Script.Owed > 0)
            return;
        var network = Hub.RewardedVideoAdIndex < chaos.Rewarded.Length ? chaos.Rewarded[Hub.RewardedVideoAdIndex] : ADS.NONE;
        var end = Script.NextVideoEnd;
        var before = Script.VideosShown;
        Hub.ShowRewardedVideoAd(placement);
        if (Script.VideosShown == before)
            return;
        if (Reports(network, end))
            reportingShows++;
        else
            silentShows++;
        if (placement == RewardType_Kestrel.Reward)
            rewardShows++;
    }

    /// <summary>Whether <paramref name="network"/>'s SDK tells a video's end of this kind at all.</summary>
    private static bool Reports(ADS network, VideoEnd end) => network switch
    {
        ADS.UNITY or ADS.VUNGLE => end != VideoEnd.Failed,
        ADS.APPLOVIN => end == VideoEnd.Watched,
        _ => true,
    };

    private void CheckStates(string what)
    {
        if (!Enum.IsDefined(Hub.LoadedAd) || !Enum.IsDefined(Hub.LoadedRewardedAd))
            violations.Add($"{what}: a state that is no state ({(int)Hub.LoadedAd}, {(int)Hub.LoadedRewardedAd})");
        if (Hub.RequestInterstitialIndex < 0 || Hub.RequestInterstitialIndex >= chaos.Interstitials.Length
            || Hub.RewardedVideoAdIndex < 0 || Hub.RewardedVideoAdIndex >= chaos.Rewarded.Length)
            violations.Add($"{what}: an index off its list ({Hub.RequestInterstitialIndex}, {Hub.RewardedVideoAdIndex})");
        if (log.Errors.FirstOrDefault(static m => m.StartsWith("MainThread:", StringComparison.Ordinal)) is { } failed)
            violations.Add($"{what}: {failed}");
        var outcomes = Outcomes();
        if (outcomes > reportingShows + silentShows)
            violations.Add($"{what}: {outcomes} outcomes for {reportingShows + silentShows} shown videos");
    }

    private void CheckQuietEnd(int cashBefore)
    {
        Time.timeScale = 1f;
        var loads = Script.AllLoads();
        // With the game quiet, every owed answer comes in; failures walk on for a bounded while, then stop.
        if (!ads.Settle(rounds: 4 * (chaos.Interstitials.Length + chaos.Rewarded.Length) + 10))
            violations.Add($"the networks were still being asked with the game quiet ({Script.AllLoads() - loads} more loads)");
        ads.Host.RunFrames(30);
        CheckStates("at the end");
        var outcomes = Outcomes();
        if (outcomes < reportingShows || outcomes > reportingShows + silentShows)
            violations.Add($"{outcomes} outcomes for {reportingShows} videos that told their end (and {silentShows} that did not)");
        var paid = log.Messages.Count(static m => m == FinishedLine + nameof(RewardType_Kestrel.Reward));
        if (paid > rewardShows)
            violations.Add($"{paid} cash rewards for {rewardShows} cash videos");
        var cash = StoredKeys.TotalMoneyKey.Read() - cashBefore;
        if (cash != paid * BridgeManager_Kestrel.RewardCash)
            violations.Add($"{cash} cash paid for {paid} finished cash videos");
    }

    private int Outcomes() =>
        log.Messages.Count(static m => m.StartsWith(FinishedLine, StringComparison.Ordinal)) + log.Messages.Count(static m => m == ClosedEarlyLine);

    private (int interstitial, int rewarded) Loads()
    {
        int interstitial = 0, rewarded = 0;
        for (var network = ADS.UNITY; network <= ADS.APPLOVIN; network++)
        {
            interstitial += Script.InterstitialLoads(network);
            rewarded += Script.RewardedLoads(network);
        }
        return (interstitial, rewarded);
    }

    private static bool Blocked(ADS state) => state is not (ADS.NONE or ADS.NEWREQUEST);
}
