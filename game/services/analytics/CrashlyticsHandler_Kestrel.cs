using System.Globalization;
using Railwright.Platform.Sdk.Analytics;

namespace Railwright.Game.Services;

/// <summary>
/// The crash reporter's adapter, on the hub object: each event is a custom event of that name. With a
/// level it carries the one attribute NAME = the level as text; without, the placeholder attribute.
/// </summary>
public sealed class CrashlyticsHandler_Kestrel : Behaviour
{
    public static CrashlyticsHandler_Kestrel? Instance;

    /// <summary>The key and the value of the attribute an event without a level carries.</summary>
    public string placeholderAttribute = "none";

    private ICrashlyticsSdk? sdk;

    protected override void Awake()
    {
        Instance = this;
        sdk = AnalyticsSdks.Crashlytics;
        if (sdk is null)
            Debug.Log("CrashlyticsHandler_Kestrel: no crash reporter in this run; its events are dropped");
    }

    public void TrackCustomEvent(string name) =>
        sdk?.LogCustom(name, new Dictionary<string, string> { [placeholderAttribute] = placeholderAttribute });

    public void TrackCustomEvent(string name, int levelNo) =>
        sdk?.LogCustom(name, new Dictionary<string, string> { [name] = levelNo.ToString(CultureInfo.InvariantCulture) });
}
