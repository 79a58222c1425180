namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// The Vungle SDK on the desktop: placements named at init load on request, and every load ends with one
/// playable event. A placement whose id holds "reward" plays as a rewarded video, any other as an
/// interstitial (the real network takes the kind from its dashboard).
/// </summary>
public sealed class VungleStandIn(AdNetwork network) : IVungleSdk
{
    private readonly Dictionary<string, AdSlot> placements = [];

    public event Action? onInitializeEvent;

    public event Action<string, bool>? adPlayableEvent;

    public event Action<string, VungleAdFinished>? onAdFinishedEvent;

    public void init(string appId, string[] placementIds)
    {
        foreach (var id in placementIds)
            placements.TryAdd(id, new AdSlot(network));
        AdNetwork.Raise(() => onInitializeEvent?.Invoke());
    }

    public bool isAdvertAvailable(string placementId) => placements.TryGetValue(placementId, out var placement) && placement.isLoaded;

    /// <summary>A placement not named at init is never playable.</summary>
    public void loadAd(string placementId)
    {
        if (placements.TryGetValue(placementId, out var placement))
            placement.Load(_ => adPlayableEvent?.Invoke(placementId, true), _ => adPlayableEvent?.Invoke(placementId, false));
        else
            AdNetwork.Raise(() => adPlayableEvent?.Invoke(placementId, false));
    }

    /// <summary>A placement with nothing to play finishes at once without a completed view.</summary>
    public void playAd(string placementId)
    {
        var rewarded = IsRewarded(placementId);
        if (placements.TryGetValue(placementId, out var placement)
            && placement.Show(rewarded, paid => Finish(placementId, paid || !rewarded)))
            return;
        Finish(placementId, false);
    }

    public void onPause() => AdOverlay.Ensure().paused = true;

    public void onResume() => AdOverlay.Ensure().paused = false;

    public static bool IsRewarded(string placementId) => placementId.Contains("reward", StringComparison.OrdinalIgnoreCase);

    private void Finish(string placementId, bool completed) =>
        AdNetwork.Raise(() => onAdFinishedEvent?.Invoke(placementId, new VungleAdFinished(completed)));
}
