namespace Railwright.Platform.Sdk.Analytics;

/// <summary>
/// The desktop's engine analytics: each custom event is one line of <see cref="FileName"/> in the data
/// folder, <c>{"time":…,"event":NAME,"parameters":{KEY:VALUE,…}}</c>, numbers as numbers.
/// </summary>
public sealed class EngineAnalyticsStandIn : IEngineAnalyticsSdk, IDisposable
{
    public const string Service = "Engine analytics";
    public static readonly string FileName = Path.Combine("analytics", "engine-analytics.jsonl");

    private readonly JsonLinesFile? file;

    public EngineAnalyticsStandIn(RecordFileSettings settings) => file = settings.Open(Service, FileName);

    public void CustomEvent(string customEventName) => Write(customEventName, null);

    public void CustomEvent(string customEventName, IReadOnlyDictionary<string, object> eventData) => Write(customEventName, eventData);

    public void Dispose() => file?.Dispose();

    private void Write(string name, IReadOnlyDictionary<string, object>? data) =>
        file?.Append((name, data), static (json, e) =>
        {
            json.WriteString("event", e.name);
            RecordValues.WriteObject(json, "parameters", e.data);
        });
}
