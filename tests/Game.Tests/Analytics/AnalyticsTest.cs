using Railwright.Game.Services;

namespace Railwright.Game.Tests.Analytics;

/// <summary>
/// The hub object "PluginManager" with the analytics handlers, the push handler and the dispatcher, its
/// first frame run. The hub's own start-up is not driven: its forwarders and level-end calls are.
/// </summary>
public abstract class AnalyticsTest : GameTest
{
    protected PluginManager Hub { get; private set; } = null!;

    /// <summary>Builds the hub in the scene "Hub" over the SDKs now in the slots; <paramref name="config"/> is the server's configuration, none by default.</summary>
    protected void StartHub(BaseData? config = null, bool withAnalytics = true)
    {
        LoadScene("Hub", () =>
        {
            var root = new GameObject(PluginManager.ObjectName);
            EngineObject.DontDestroyOnLoad(root);
            Hub = root.AddComponent<PluginManager>();
            Hub.enabled = false;
            root.AddComponent<ServerDataHandler>().BaseData = config;
            root.AddComponent<MainThread>();
            if (withAnalytics)
                AddAnalytics(root);
        });
        PluginManager.Instance = Hub;
        Host.Step();
    }

    /// <summary>The handlers as the start scene puts them on the hub, in its order.</summary>
    protected static void AddAnalytics(GameObject root)
    {
        root.AddComponent<AnalyticsHandler_Kestrel>();
        root.AddComponent<CrashlyticsHandler_Kestrel>();
        root.AddComponent<FacebookHandler_Kestrel>();
        root.AddComponent<EngineAnalyticsHandler_Kestrel>();
        root.AddComponent<GameAnalytics_Handler_Kestrel>();
        root.AddComponent<OneSignalHandler_Kestrel>();
    }

    /// <summary>Tunes the stand-ins before they are made.</summary>
    protected static void Tune(string json)
    {
        File.WriteAllText(StandInSettings.FilePath, json);
        StandInSettings.Reload();
    }
}
