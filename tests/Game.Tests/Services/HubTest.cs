using Railwright.Game.Services;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Services;

/// <summary>
/// The hub object "PluginManager" with the bridge and its neighbours, kept across scene loads as in a
/// run, over a recording native library, with the maker's configuration set in place.
/// </summary>
public abstract class HubTest : GameTest
{
    public const string FacebookLink = "https://example.test/fb";
    public const string TwitterLink = "https://example.test/tw";
    public const string WhatsAppLink = "https://example.test/wa";
    public const string PromoCode = "SLEEPER250";
    public const int PromoCoins = 250;

    protected RecordingNativeLibrary Library { get; } = new();

    protected PluginManager Hub { get; private set; } = null!;

    protected KestrelLibHandler_Kestrel Bridge { get; private set; } = null!;

    protected LocalNotificationHandler_Kestrel Notifications { get; private set; } = null!;

    protected BridgeManager_Kestrel Rewards { get; private set; } = null!;

    protected ServerDataHandler Records { get; private set; } = null!;

    protected GameData Data => GameDataHandler.Instance!.GameData!;

    /// <summary>
    /// Starts the hub in the scene "Hub" and runs its first frame; <paramref name="withLibrary"/> false is a
    /// host without the recording library, whose library is <paramref name="otherLibrary"/> (none by default).
    /// </summary>
    protected void StartHub(bool online = true, bool withLibrary = true, Func<INativeLibrary>? otherLibrary = null)
    {
        KestrelLibHandler_Kestrel.LibraryFactory = withLibrary ? () => Library : otherLibrary;
        LoadScene("Hub", BuildHub);
        PluginManager.Instance = Hub;
        Hub.isInternetAvailable = online;
        Host.Step();
    }

    /// <summary>Opens an empty scene named <paramref name="name"/>; the hub stays.</summary>
    protected void Open(string name) => LoadScene(name, () => new GameObject(name + " Screen"));

    /// <summary>The game data as the next run would read it from its file.</summary>
    protected static GameData? DataOnDisk() => GameDataFile.Read(GameConstants_Kestrel.LocalGameDataPath);

    private void BuildHub()
    {
        var hub = new GameObject(KestrelLibHandler_Kestrel.CallbackObject);
        EngineObject.DontDestroyOnLoad(hub);
        Hub = hub.AddComponent<PluginManager>();
        // The hub's own start-up is not what these tests drive: only its fields and forwarders are used.
        Hub.enabled = false;
        Records = hub.AddComponent<ServerDataHandler>();
        Records.CommonData = new CommonData { ExitPage = new ExitPage { Landscape_Link = "http://127.0.0.1:1/exit.html?l", Portrait_Link = "http://127.0.0.1:1/exit.html?p" } };
        Records.BaseData = new BaseData
        {
            Share = new Share { FacebookShare = FacebookLink, TwitterShare = TwitterLink, WhatsAppShare = WhatsAppLink },
            Promo = new Promo { PromoCode = PromoCode, PromoCoins = PromoCoins },
        };
        hub.AddComponent<MainThread>();
        hub.AddComponent<GameDataHandler>();
        Bridge = hub.AddComponent<KestrelLibHandler_Kestrel>();
        Rewards = hub.AddComponent<BridgeManager_Kestrel>();
        Notifications = hub.AddComponent<LocalNotificationHandler_Kestrel>();
    }
}
