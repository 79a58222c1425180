using Railwright.Platform.Sdk.Analytics;

namespace Railwright.Game.Services;

/// <summary>
/// The engine analytics' adapter, on the hub object: each event is a custom event of that name, with a
/// level the one parameter NAME = the level. It registers on its first frame, not when it wakes.
/// </summary>
public sealed class EngineAnalyticsHandler_Kestrel : Behaviour
{
    public static EngineAnalyticsHandler_Kestrel? Instance;

    private IEngineAnalyticsSdk? sdk;

    protected override void Start()
    {
        Instance = this;
        sdk = AnalyticsSdks.EngineAnalytics;
        if (sdk is null)
            Debug.Log("EngineAnalyticsHandler_Kestrel: no engine analytics in this run; its events are dropped");
    }

    public void TrackEvent(string name) => sdk?.CustomEvent(name);

    public void TrackEvent(string name, int levelNo) => sdk?.CustomEvent(name, new Dictionary<string, object> { [name] = levelNo });
}
