using Railwright.Platform.Core;
namespace Railwright.Platform.Sdk.Analytics;

/// <summary>
/// The desktop's Facebook SDK, its initialisation and app-event log. <see cref="Init"/> completes after
/// the tuning file's delay on a pool thread, as the real SDK answers off the main thread, or never when
/// the file says it does not initialise. Each app event is one line of <see cref="FileName"/> in the data
/// folder, <c>{"time":…,"event":NAME,"valueToSum":1,"parameters":{KEY:VALUE,…}}</c>; before the SDK is
/// initialised an event is dropped. Activating the app logs the SDK's own event "fb_mobile_activate_app".
/// </summary>
public sealed class FacebookAppEventsStandIn : IFacebookAppEvents, IDisposable
{
    public const string Service = "Facebook";
    public const string ActivateAppEvent = "fb_mobile_activate_app";
    public static readonly string FileName = Path.Combine("analytics", "facebook.jsonl");

    private readonly FacebookSettings settings;
    private readonly JsonLinesFile? file;
    private volatile bool initialized;

    public FacebookAppEventsStandIn(FacebookSettings settings)
    {
        this.settings = settings;
        file = settings.Open(Service, FileName);
    }

    public bool IsInitialized => initialized;

    public void Init(Action onInitComplete)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        if (!settings.initialises)
        {
            Debug.Log(Service + ": the SDK does not initialise on this computer (stand-in setting)");
            return;
        }
        var delay = TimeSpan.FromMilliseconds(Math.Clamp(settings.initDelayMs, 0, FacebookSettings.MaxInitDelayMs));
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            initialized = true;
            Complete(onInitComplete);
        });
    }

    public void ActivateApp()
    {
        if (initialized)
            Write(ActivateAppEvent, 1f, null);
    }

    public void LogAppEvent(string logEvent, float valueToSum, IReadOnlyDictionary<string, object>? parameters)
    {
        if (initialized)
            Write(logEvent, valueToSum, parameters);
        else
            Debug.Log($"{Service}: the app event \"{logEvent}\" came before the SDK was initialised; it is dropped");
    }

    public void Dispose() => file?.Dispose();

    private static void Complete(Action onInitComplete)
    {
        try
        {
            onInitComplete();
        }
        catch (Exception e)
        {
            // Thrown on the pool thread it would vanish with the unobserved task; said in the log instead.
            Debug.LogError($"{Service}: the initialisation callback failed ({e.GetType().Name}: {e.Message})");
        }
    }

    private void Write(string name, float valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        file?.Append((name, valueToSum, parameters), static (json, e) =>
        {
            json.WriteString("event", e.name);
            json.WriteNumber("valueToSum", float.IsFinite(e.valueToSum) ? e.valueToSum : 0f);
            RecordValues.WriteObject(json, "parameters", e.parameters);
        });
}
