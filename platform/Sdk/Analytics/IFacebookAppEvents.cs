namespace Railwright.Platform.Sdk.Analytics;

/// <summary>The Facebook SDK's app-event log. An event logged before the SDK is initialised is dropped.</summary>
public interface IFacebookAppEvents : IFacebookSdk
{
    void LogAppEvent(string logEvent, float valueToSum, IReadOnlyDictionary<string, object>? parameters);
}
