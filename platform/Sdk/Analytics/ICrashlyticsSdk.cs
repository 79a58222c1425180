namespace Railwright.Platform.Sdk.Analytics;

/// <summary>The crash reporter's custom-event log as the game calls it. Always ready: it needs no start.</summary>
public interface ICrashlyticsSdk
{
    /// <summary>Logs the custom event <paramref name="eventName"/> with its text attributes.</summary>
    void LogCustom(string eventName, IReadOnlyDictionary<string, string> customAttributes);
}
