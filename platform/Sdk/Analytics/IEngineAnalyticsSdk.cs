namespace Railwright.Platform.Sdk.Analytics;

/// <summary>The engine's analytics service as the game calls it: custom events, with or without parameters.</summary>
public interface IEngineAnalyticsSdk
{
    void CustomEvent(string customEventName);

    void CustomEvent(string customEventName, IReadOnlyDictionary<string, object> eventData);
}
