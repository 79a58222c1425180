using Railwright.Platform.Core;
namespace Railwright.Platform.Sdk.Analytics;

/// <summary>
/// The desktop's game-analytics service: each design event is one line of <see cref="FileName"/> in the
/// data folder, <c>{"time":…,"event":NAME}</c> or, with a value, <c>{"time":…,"event":NAME,"value":N}</c>.
/// Like the real SDK it takes events only once initialised with both keys, and it records neither key.
/// </summary>
public sealed class GameAnalyticsStandIn : IGameAnalyticsSdk, IDisposable
{
    public const string Service = "GameAnalytics";
    public static readonly string FileName = Path.Combine("analytics", "game-analytics.jsonl");

    private readonly JsonLinesFile? file;
    private volatile bool initialized;

    public GameAnalyticsStandIn(RecordFileSettings settings) => file = settings.Open(Service, FileName);

    public bool IsInitialized => initialized;

    public void Initialize(string gameKey, string secretKey)
    {
        initialized = !string.IsNullOrWhiteSpace(gameKey) && !string.IsNullOrWhiteSpace(secretKey);
        if (!initialized)
            Debug.LogWarning(Service + ": the game key or the secret key is empty; the SDK is not initialised and takes no events.");
    }

    public void NewDesignEvent(string eventName) => Write(eventName, null);

    public void NewDesignEvent(string eventName, float eventValue) => Write(eventName, eventValue);

    public void Dispose() => file?.Dispose();

    private void Write(string name, float? value)
    {
        if (!initialized)
        {
            Debug.Log($"{Service}: the design event \"{name}\" came before the SDK was initialised; it is dropped");
            return;
        }
        file?.Append((name, value), static (json, e) =>
        {
            json.WriteString("event", e.name);
            if (e.value is { } number && float.IsFinite(number))
                json.WriteNumber("value", number);
        });
    }
}
