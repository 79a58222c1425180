namespace Railwright.Platform.Sdk.Ads;

/// <summary>The Vungle SDK: placements load on request and report through events shared by all placements.</summary>
public interface IVungleSdk
{
    event Action? onInitializeEvent;

    /// <summary>A placement's load ended: its id and whether it is now playable.</summary>
    event Action<string, bool>? adPlayableEvent;

    /// <summary>A placement's ad closed: its id and whether it was watched to the end.</summary>
    event Action<string, VungleAdFinished>? onAdFinishedEvent;

    void init(string appId, string[] placementIds);

    bool isAdvertAvailable(string placementId);

    void loadAd(string placementId);

    void playAd(string placementId);

    void onPause();

    void onResume();
}

public readonly record struct VungleAdFinished(bool IsCompletedView);
