using Railwright.Platform.Sdk.Analytics;

namespace Railwright.Game.Services;

/// <summary>
/// The game-analytics adapter, on the hub object: each event is a design event of that name, with a level
/// the level as the event's value. It initialises the SDK with the game's keys on its first frame; the SDK
/// drops what comes before.
/// </summary>
public sealed class GameAnalytics_Handler_Kestrel : Behaviour
{
    public static GameAnalytics_Handler_Kestrel? Instance;

    /// <summary>The game's keys at the game-analytics service.</summary>
    public string gameKey = "6f3c1e9a2b7d48c5a0e4f1d2c3b4a596";
    public string secretKey = "b41d7e0c9a2f4e6b8d1c3a5f7e9b0d2c4f6a8e1b";

    private IGameAnalyticsSdk? sdk;

    protected override void Awake()
    {
        Instance = this;
        sdk = AnalyticsSdks.GameAnalytics;
        if (sdk is null)
            Debug.Log("GameAnalytics_Handler_Kestrel: no game-analytics SDK in this run; its events are dropped");
    }

    protected override void Start() => sdk?.Initialize(gameKey, secretKey);

    public void TrackCustomEvent(string name) => sdk?.NewDesignEvent(name);

    public void TrackCustomEvent(string name, int levelNo) => sdk?.NewDesignEvent(name, levelNo);
}
