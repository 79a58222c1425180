/*
 * Registers the start scene and the base scene at the first two build indexes and puts together
 * the object that carries the services. Building the start scene draws the loading backdrop and
 * then calls BuildHub with the configured server. BuildHub installs the ad, analytics and push
 * defaults first, then adds the handlers, and adds PluginManager last.
 */
using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Game.Social;
using Railwright.Platform.Sdk.Ads;
using Railwright.Platform.Sdk.Analytics;
using Railwright.Platform.Sdk.Push;

namespace Railwright.Game.Content;

/// <summary>
/// The hub's own scenes, first in the build: the start scene, whose object "PluginManager" carries the
/// services hub for the whole run, and "BaseScene", where the menu ad is shown before the game's first scene.
/// </summary>
public static class HubScenes
{
    public const string StartSceneName = PluginManager.StartSceneName;
    public const int StartIndex = 0;
    public const int BaseIndex = 1;

    public static void RegisterAll()
    {
        Register(StartSceneName, BuildStart, StartIndex);
        Register(PluginManager.BaseSceneName, MenuAdPanel.Build, BaseIndex);
    }

    private static void Register(string name, Action build, int buildIndex)
    {
        // Lets RegisterAll run again without registering a name twice. The first registration
        // wins, so a scene already known by that name keeps its own builder and index.
        if (!SceneManager.IsRegistered(name))
            SceneManager.Register(name, build, buildIndex);
    }

    private static void BuildStart()
    {
        LoadingScene.Backdrop("Start", "Starting");
        BuildHub(HubSettings.Server);
    }

    /// <summary>The hub object with its components, addressed at <paramref name="server"/>.</summary>
    public static GameObject BuildHub(string server)
    {
        // The desktop's ad networks, their pictures from the same server.
        AdStandIns.CreativeServer = server;
        // The defaults go in before any component exists, because adding a component to an active
        // object can run its start-up code at once, and that code may already look for them.
        AdStandIns.InstallDefaults();
        AnalyticsSdks.InstallDefaults();
        PushSdks.InstallDefaults();
        var hub = new GameObject(PluginManager.ObjectName);
        hub.AddComponent<MainThread>();
        // The server must come without a closing slash, since this line and the config addresses
        // below add their own. The property is set after AddComponent returns, so start-up code
        // run inside that call does not see it yet.
        hub.AddComponent<InternetHandler>().probeUrl = server + "/";
        hub.AddComponent<ServerDataHandler>();
        hub.AddComponent<KestrelLibHandler_Kestrel>();
        hub.AddComponent<BridgeManager_Kestrel>();
        hub.AddComponent<AdmobHandler_Kestrel>();
        hub.AddComponent<UnityAdsHandler_Kestrel>();
        hub.AddComponent<VungleAdHandler_Kestrel>();
        hub.AddComponent<IronSourceHandler>();
        hub.AddComponent<AppLovinAdsHandler>();
        hub.AddComponent<FacebookAdsHandler>();
        hub.AddComponent<LocalNotificationHandler_Kestrel>();
        hub.AddComponent<TrackInstallsHandler>().TrackServer = server;
        hub.AddComponent<KestrelAdHandler_Kestrel>();
        hub.AddComponent<AnalyticsHandler_Kestrel>();
        hub.AddComponent<CrashlyticsHandler_Kestrel>();
        hub.AddComponent<FacebookHandler_Kestrel>();
        hub.AddComponent<EngineAnalyticsHandler_Kestrel>();
        hub.AddComponent<GameAnalytics_Handler_Kestrel>();
        hub.AddComponent<OneSignalHandler_Kestrel>();
        hub.AddComponent<LoginHandler>();
        hub.AddComponent<TwitterHandler>();
        hub.AddComponent<FacebookHandler_Kestrel>();
        hub.AddComponent<GooglePlayGamesHandler>();
        SocialScenes.InstallPanels();
        // Added after the handlers, so that they are already on the object when the manager's
        // first code runs. A new handler belongs above this line.
        var manager = hub.AddComponent<PluginManager>();
        manager.CommonDataURL = server + "/config/commondata.json";
        manager.BaseDataURL = server + "/config/basedata.json";
        manager.TimeServer = server;
        return hub;
    }
}
