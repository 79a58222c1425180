/*
 * Loads and shows are answered through callbacks handed to the script with Owe, so a caller hears
 * nothing until the script delivers them. loadAd asks the script whether the placement fills and
 * owes a RaisePlayable, which updates the playable set and then raises the event. playAd uses up
 * the placement, logs it in Played and owes a RaiseFinished. Tests can also call both Raise
 * methods directly to send events out of turn.
 */
using Railwright.Game.Services;
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Tests.Ads;

/// <summary>Vungle as the script says: a placement's load answers later through the shared playable event.</summary>
public sealed class ScriptedVungleSdk(AdScript script) : IVungleSdk
{
    private static string RewardedPlacement => VungleAdHandler_Kestrel.Instance?.RewardedVideoPlacementID ?? "";

    private readonly HashSet<string> playable = [];

    public event Action? onInitializeEvent;

    public event Action<string, bool>? adPlayableEvent;

    public event Action<string, VungleAdFinished>? onAdFinishedEvent;

    public int PlayableSubscribers => adPlayableEvent?.GetInvocationList().Length ?? 0;

    public List<string> Played { get; } = [];

    public void init(string appId, string[] placementIds) => script.Owe(() => onInitializeEvent?.Invoke());

    public bool isAdvertAvailable(string placementId)
    {
        lock (playable)
            return playable.Contains(placementId);
    }

    public void loadAd(string placementId)
    {
        var rewarded = placementId == RewardedPlacement;
        script.CountLoad(ADS.VUNGLE, !rewarded);
        // The fill is decided when the load is asked for; changing the script before the answer is
        // delivered does not alter it.
        var fills = rewarded ? script.FillsRewarded(ADS.VUNGLE) : script.FillsInterstitial(ADS.VUNGLE);
        script.Owe(() => RaisePlayable(placementId, fills));
    }

    /// <summary>A playable event as the SDK raises it, for any placement.</summary>
    public void RaisePlayable(string placementId, bool isPlayable)
    {
        // The set changes before the event is raised, so a subscriber that asks isAdvertAvailable
        // sees the new state. Raising outside the lock keeps a subscriber from holding up other
        // threads.
        lock (playable)
        {
            if (isPlayable)
                playable.Add(placementId);
            else
                playable.Remove(placementId);
        }
        adPlayableEvent?.Invoke(placementId, isPlayable);
    }

    /// <summary>A video's end as the SDK raises it, whether or not a video of that placement is on screen.</summary>
    public void RaiseFinished(string placementId, bool completed) => onAdFinishedEvent?.Invoke(placementId, new VungleAdFinished(completed));

    public void playAd(string placementId)
    {
        lock (playable)
            playable.Remove(placementId);
        Played.Add(placementId);
        if (placementId != RewardedPlacement)
        {
            script.Owe(() => RaiseFinished(placementId, true));
            return;
        }
        script.CountVideoShown();
        // A failed video still counts as shown and uses up its placement, but owes no finish
        // event, so the handler is left waiting unless a test calls RaiseFinished.
        if (script.NextVideoEnd == VideoEnd.Failed)
            return;
        var completed = script.NextVideoEnd == VideoEnd.Watched;
        script.Owe(() => RaiseFinished(placementId, completed));
    }

    public void onPause() => Played.Add("paused");

    public void onResume() => Played.Add("resumed");
}
