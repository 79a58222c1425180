namespace Railwright.Platform.Sdk.Analytics;

/// <summary>
/// The desktop's crash reporter, its custom-event log: each event is one line of
/// <see cref="FileName"/> in the data folder, <c>{"time":…,"event":NAME,"attributes":{KEY:"TEXT",…}}</c>.
/// </summary>
public sealed class CrashlyticsStandIn : ICrashlyticsSdk, IDisposable
{
    public const string Service = "Crashlytics";
    public static readonly string FileName = Path.Combine("analytics", "crashlytics.jsonl");

    private readonly JsonLinesFile? file;

    public CrashlyticsStandIn(RecordFileSettings settings) => file = settings.Open(Service, FileName);

    public void LogCustom(string eventName, IReadOnlyDictionary<string, string> customAttributes) =>
        file?.Append((eventName, customAttributes), static (json, e) =>
        {
            json.WriteString("event", e.eventName);
            RecordValues.WriteObject(json, "attributes", e.customAttributes);
        });

    public void Dispose() => file?.Dispose();
}
