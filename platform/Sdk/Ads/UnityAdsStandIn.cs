namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// The Unity Ads SDK on the desktop. Once initialised it loads its two placements by itself, again after
/// each show and whenever asked about an empty one; readiness is answered at once.
/// </summary>
public sealed class UnityAdsStandIn(AdNetwork network) : IUnityAdsSdk
{
    public const string SkippableVideo = "video";
    public const string RewardedVideo = "rewardedVideo";

    private readonly Dictionary<string, AdSlot> placements = [];

    public bool isSupported => true;

    public bool isInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (isInitialized)
            return;
        isInitialized = true;
        placements[SkippableVideo] = new AdSlot(network);
        placements[RewardedVideo] = new AdSlot(network);
        foreach (var placement in placements.Values)
            Refill(placement);
    }

    public bool IsReady(string placementId)
    {
        if (!placements.TryGetValue(placementId, out var placement))
            return false;
        Refill(placement);
        return placement.isLoaded;
    }

    /// <summary>
    /// An unready or unknown placement answers Failed. The skippable video closed after its wait has been
    /// seen whole: Finished; the rewarded one is Finished at its end and Skipped when closed before.
    /// </summary>
    public void Show(string placementId, Action<UnityShowResult> finished)
    {
        ArgumentNullException.ThrowIfNull(finished);
        var rewarded = placementId == RewardedVideo;
        if (placements.TryGetValue(placementId, out var placement)
            && placement.Show(rewarded, paid =>
            {
                Refill(placement);
                AdNetwork.Raise(() => finished(paid || !rewarded ? UnityShowResult.Finished : UnityShowResult.Skipped));
            }))
            return;
        AdNetwork.Raise(() => finished(UnityShowResult.Failed));
    }

    private static void Refill(AdSlot placement) => placement.Refill(_ => { }, _ => { });
}
