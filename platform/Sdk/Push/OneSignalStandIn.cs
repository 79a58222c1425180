/*
 * Stands in for the push SDK by keeping a started flag and appending a JSON record for each
 * configuration call. The consent requirement must be set before StartInit, which is the only
 * place that combines it with the application id to decide whether the SDK counts as started. The
 * public calls pass their values to Write, which puts the call's name first and lets the caller's
 * lambda add its own fields.
 */
using Railwright.Platform.Core;
using System.Text.Json;
using Railwright.Platform.Sdk.Analytics;

namespace Railwright.Platform.Sdk.Push;

/// <summary>
/// The desktop's push-notification SDK. No server pushes to a desktop, so it records what the game asked
/// of it: each call is one line of <see cref="FileName"/> in the data folder, <c>{"time":…,"call":NAME,…}</c>.
/// The application id is the game's account at the service and is never recorded.
/// </summary>
public sealed class OneSignalStandIn : IPushSdk, IDisposable
{
    public const string Service = "OneSignal";
    public static readonly string FileName = Path.Combine("push", "onesignal.jsonl");

    /// <summary>
    /// When null, nothing is recorded, but the calls still work and IsStarted still changes.
    /// </summary>
    private readonly JsonLinesFile? file;
    private volatile bool started;
    private bool consentRequired;

    public OneSignalStandIn(PushSettings settings) => file = settings.Open(Service, FileName);

    public bool IsStarted => started;

    public void SetLogLevel(PushLogLevel logLevel, PushLogLevel visualLevel) =>
        Write("setLogLevel", (logLevel, visualLevel), static (json, levels) =>
        {
            json.WriteString("logLevel", Name(levels.logLevel));
            json.WriteString("visualLevel", Name(levels.visualLevel));
        });

    public void SetRequiresUserPrivacyConsent(bool required)
    {
        // Only remembered here: IsStarted keeps its value until the next StartInit.
        consentRequired = required;
        Write("setRequiresUserPrivacyConsent", required, static (json, required) => json.WriteBoolean("required", required));
    }

    public void StartInit(string appId)
    {
        // Only whether an id was given goes on to the record, not the id itself. With an id and
        // consent required, the record says started false and waitingForConsent true; with a blank
        // id both are false.
        var hasId = !string.IsNullOrWhiteSpace(appId);
        if (!hasId)
            Debug.LogWarning(Service + ": started without an application id; it stays off.");
        started = hasId && !consentRequired;
        Write("startInit", (hasId, consentRequired), static (json, start) =>
        {
            json.WriteBoolean("started", start.hasId && !start.consentRequired);
            json.WriteBoolean("waitingForConsent", start.hasId && start.consentRequired);
        });
    }

    public void SetInFocusDisplaying(PushDisplay display) =>
        Write("setInFocusDisplaying", display, static (json, display) => json.WriteString("display", Name(display)));

    public void Dispose() => file?.Dispose();

    /// <summary>
    /// The values travel as state, so the lambdas can be static and capture nothing.
    /// </summary>
    private void Write<TState>(string call, TState state, Action<Utf8JsonWriter, TState> fill) =>
        file?.Append((call, state, fill), static (json, c) =>
        {
            json.WriteString("call", c.call);
            c.fill(json, c.state);
        });

    /// <summary>
    /// A number cast to the enum without a matching member is recorded as "unknown" instead of
    /// throwing.
    /// </summary>
    private static string Name(PushLogLevel level) => level switch
    {
        PushLogLevel.None => "none",
        PushLogLevel.Fatal => "fatal",
        PushLogLevel.Error => "error",
        PushLogLevel.Warn => "warn",
        PushLogLevel.Info => "info",
        PushLogLevel.Debug => "debug",
        PushLogLevel.Verbose => "verbose",
        _ => "unknown",
    };

    private static string Name(PushDisplay display) => display switch
    {
        PushDisplay.None => "none",
        PushDisplay.InAppAlert => "inAppAlert",
        PushDisplay.Notification => "notification",
        _ => "unknown",
    };
}
