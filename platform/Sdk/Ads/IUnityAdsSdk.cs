namespace Railwright.Platform.Sdk.Ads;

/// <summary>The Unity Ads SDK: it loads its placements by itself once initialised and answers readiness at once.</summary>
public interface IUnityAdsSdk
{
    bool isSupported { get; }

    bool isInitialized { get; }

    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the placement has an ad to show now (answered at once, never by a callback).</summary>
    bool IsReady(string placementId);

    /// <summary>Shows the placement; <paramref name="finished"/> hears how it ended, possibly on another thread.</summary>
    void Show(string placementId, Action<UnityShowResult> finished);
}

public enum UnityShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
