namespace Railwright.Platform.Sdk.Analytics;

/// <summary>
/// The Facebook SDK's app-event log: its initialisation, the app's activation and the events. Nothing of
/// it works before <see cref="IsInitialized"/>; an event logged before is dropped.
/// </summary>
public interface IFacebookAppEvents
{
    bool IsInitialized { get; }

    /// <summary>Starts the initialisation; <paramref name="onInitComplete"/> runs later, on a worker thread, once it is done.</summary>
    void Init(Action onInitComplete);

    /// <summary>Tells the service that the app came to the front.</summary>
    void ActivateApp();

    void LogAppEvent(string logEvent, float valueToSum, IReadOnlyDictionary<string, object>? parameters);
}
