namespace Railwright.Platform.Sdk.Analytics;

/// <summary>The game-analytics service's design events. An event sent before <see cref="Initialize"/> is dropped.</summary>
public interface IGameAnalyticsSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK with the game's keys; the keys stay inside the SDK and are never recorded.</summary>
    void Initialize(string gameKey, string secretKey);

    void NewDesignEvent(string eventName);

    void NewDesignEvent(string eventName, float eventValue);
}
