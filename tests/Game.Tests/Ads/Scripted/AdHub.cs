using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Platform.Hosting;

namespace Railwright.Game.Tests.Ads;

/// <summary>
/// The hub object "PluginManager" with the mediation's neighbours and the six adapters over scripted SDKs,
/// the configuration set in place, its first frame run and the networks initialised as the start-up does.
/// The hub's own start-up is not driven: only the mediation is.
/// </summary>
public sealed class AdHub
{
    public const string SceneName = "AdsScene";
    public const int SceneIndex = 20;

    private AdHub(HeadlessHost host, ScriptedAdNetworks networks, PluginManager hub)
    {
        Host = host;
        Networks = networks;
        Hub = hub;
    }

    public HeadlessHost Host { get; }

    public ScriptedAdNetworks Networks { get; }

    public AdScript Script => Networks.Script;

    public PluginManager Hub { get; }

    public static BaseData Config(ADSHOWINGTYPE mode, params ADS[] networks) => new()
    {
        InterstitialAdsShowingType = mode,
        RewardedAdsShowingType = mode,
        InterstitialAds = [.. networks],
        RewardVideoAds = [.. networks],
        MenuAds = [ADS.KESTREL],
    };

    /// <summary>Builds the hub in a scene named <paramref name="sceneName"/> at <paramref name="sceneIndex"/> and runs its first frame.</summary>
    public static AdHub Start(HeadlessHost host, BaseData? config, bool online = true, string sceneName = SceneName, int sceneIndex = SceneIndex, ADS? withoutSdk = null, Action<AdScript>? sdkScript = null)
    {
        var networks = new ScriptedAdNetworks();
        if (withoutSdk is { } missing)
            ScriptedAdNetworks.Remove(missing);
        sdkScript?.Invoke(networks.Script);
        PluginManager? hub = null;
        if (!SceneManager.IsRegistered(sceneName))
            SceneManager.Register(sceneName, () => hub = Build(config), sceneIndex);
        host.LoadScene(sceneName);
        hub ??= PluginManager.Instance!;
        hub.isInternetAvailable = online;
        // As after the configuration loaded and some time passed: the first AdMob request is not spaced.
        hub.lastShown = (config?.AdsDelay.AdToAdDelay ?? 0f) + 1f;
        host.Step();
        AdmobHandler_Kestrel.Instance!.Initialize();
        VungleAdHandler_Kestrel.Instance!.Initialize();
        IronSourceHandler.Instance!.Initialize();
        FacebookAdsHandler.Instance!.Initialize();
        return new AdHub(host, networks, hub);
    }

    private static PluginManager Build(BaseData? config)
    {
        var root = new GameObject(PluginManager.ObjectName);
        EngineObject.DontDestroyOnLoad(root);
        var hub = root.AddComponent<PluginManager>();
        hub.enabled = false;
        root.AddComponent<ServerDataHandler>().BaseData = config;
        root.AddComponent<MainThread>();
        root.AddComponent<GameDataHandler>();
        root.AddComponent<BridgeManager_Kestrel>();
        root.AddComponent<AdmobHandler_Kestrel>();
        root.AddComponent<UnityAdsHandler_Kestrel>();
        root.AddComponent<VungleAdHandler_Kestrel>();
        root.AddComponent<IronSourceHandler>();
        root.AddComponent<AppLovinAdsHandler>();
        root.AddComponent<FacebookAdsHandler>();
        PluginManager.Instance = hub;
        return hub;
    }

    /// <summary>
    /// Owed SDK callbacks raised in order, each round followed by a frame for the dispatcher and the messages,
    /// until the SDKs owe nothing; false when they still owe after <paramref name="rounds"/> rounds.
    /// </summary>
    public bool Settle(int rounds = 50)
    {
        for (var round = 0; round < rounds; round++)
        {
            Script.RaiseInOrder();
            Host.Step();
            if (Script.Owed != 0)
                continue;
            // What the dispatcher ran may have queued more for the next frame (the reward grant does).
            Host.Step();
            return true;
        }
        return false;
    }
}
