/*
 * Five small SDKs share one journal through the RecordingSdks that made them, so calls to
 * different services can be compared in a single order. Install puts them in the static slots, and
 * the handlers then call them as they would the real ones. Tests read the lines through Journal,
 * or only the event names of one service through EventsOf. Event lines start with the plain
 * service name and other analytics calls with a "-sdk" name, which is how EventsOf("facebook")
 * passes over "facebook-sdk Init".
 */
using Railwright.Platform.Sdk.Analytics;
using Railwright.Platform.Sdk.Push;

namespace Railwright.Game.Tests.Analytics;

/// <summary>
/// SDKs of the four analytics services and the push service that write what they are asked into one
/// journal, in the order asked, one line a call: "engine X {X=7}" for an event, "game-sdk Initialize" for
/// the rest.
/// </summary>
public sealed class RecordingSdks
{
    private readonly List<string> journal = [];

    public IReadOnlyList<string> Journal => journal;

    /// <summary>The names of the events that reached <paramref name="service"/>, in order.</summary>
    public string[] EventsOf(string service) => [.. journal.Where(line => line.StartsWith(service + " ", StringComparison.Ordinal)).Select(line => line.Split(' ')[1])];

    /// <summary>Puts these in the SDK slots the handlers take theirs from when they wake; <paramref name="throwingCrashReporter"/> fails every event.</summary>
    public RecordingSdks Install(bool facebookInitialised = true, bool throwingCrashReporter = false)
    {
        AnalyticsSdks.Crashlytics = new Crash(this, throwingCrashReporter);
        // Facebook counts as initialised by default, so pages reach the journal without a test
        // having to run Init first.
        AnalyticsSdks.Facebook = new Facebook(this) { IsInitialized = facebookInitialised };
        AnalyticsSdks.EngineAnalytics = new Engine(this);
        AnalyticsSdks.GameAnalytics = new Game(this);
        PushSdks.OneSignal = new Push(this);
        return this;
    }

    private void Add(string line) => journal.Add(line);

    /// <summary>
    /// Null and an empty dictionary both give "{}"; one entry X with 7 gives "{X=7}". Several
    /// entries follow the dictionary's own order.
    /// </summary>
    private static string Text<T>(IReadOnlyDictionary<string, T>? values) =>
        "{" + string.Join(",", (values ?? new Dictionary<string, T>()).Select(kv => $"{kv.Key}={kv.Value}")) + "}";

    private sealed class Crash(RecordingSdks sdks, bool throws) : ICrashlyticsSdk
    {
        public void LogCustom(string eventName, IReadOnlyDictionary<string, string> customAttributes)
        {
            // The throw comes before the line is added, so a failed event leaves no trace in the
            // journal.
            if (throws)
                throw new IOException("the crash reporter is broken");
            sdks.Add($"crash {eventName} {Text(customAttributes)}");
        }
    }

    private sealed class Facebook(RecordingSdks sdks) : IFacebookAppEvents
    {
        public bool IsInitialized { get; set; }

        public void Init(Action onInitComplete)
        {
            sdks.Add("facebook-sdk Init");
            // The flag is set before the callback, which runs inside this call, so a handler that
            // checks IsInitialized there already finds it true.
            IsInitialized = true;
            onInitComplete();
        }

        public void ActivateApp() => sdks.Add("facebook-sdk ActivateApp");

        public void LogAppEvent(string logEvent, float valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
            sdks.Add($"facebook {logEvent} {valueToSum} {Text(parameters)}");
    }

    private sealed class Engine(RecordingSdks sdks) : IEngineAnalyticsSdk
    {
        public void CustomEvent(string customEventName) => sdks.Add($"engine {customEventName} {{}}");

        /// <summary>
        /// The type names of the values follow the data, so a level sent as an int reads "engine X
        /// {X=7} Int32" and one sent as text would end in String. The overload without data adds no
        /// type.
        /// </summary>
        public void CustomEvent(string customEventName, IReadOnlyDictionary<string, object> eventData) =>
            sdks.Add($"engine {customEventName} {Text(eventData)} {string.Join(",", eventData.Values.Select(v => v.GetType().Name))}");
    }

    private sealed class Game(RecordingSdks sdks) : IGameAnalyticsSdk
    {
        public bool IsInitialized { get; private set; }

        public void Initialize(string gameKey, string secretKey)
        {
            sdks.Add("game-sdk Initialize");
            IsInitialized = true;
        }

        public void NewDesignEvent(string eventName) => sdks.Add($"game {eventName}");

        /// <summary>
        /// The value is a float but prints without decimals when whole, so level 7 reads "game X
        /// 7".
        /// </summary>
        public void NewDesignEvent(string eventName, float eventValue) => sdks.Add($"game {eventName} {eventValue}");
    }

    private sealed class Push(RecordingSdks sdks) : IPushSdk
    {
        public bool IsStarted { get; private set; }

        /// <summary>
        /// Push lines carry the method name and its arguments, so a test can check the start-up's
        /// order and settings together.
        /// </summary>
        public void SetLogLevel(PushLogLevel logLevel, PushLogLevel visualLevel) => sdks.Add($"push SetLogLevel {logLevel} {visualLevel}");

        public void SetRequiresUserPrivacyConsent(bool required) => sdks.Add($"push SetRequiresUserPrivacyConsent {required}");

        public void StartInit(string appId)
        {
            sdks.Add($"push StartInit {appId}");
            IsStarted = true;
        }

        public void SetInFocusDisplaying(PushDisplay display) => sdks.Add($"push SetInFocusDisplaying {display}");
    }
}
