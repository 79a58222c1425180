using Microsoft.Extensions.Time.Testing;
using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Services;
using Railwright.MakerService;
using Railwright.Platform.Hosting;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Promotion;

/// <summary>
/// The hub with the promotion's start-up handler and a configuration that points at a server of the
/// test's, on a device clock the test moves.
/// </summary>
public abstract class PromotionTest : HubTest
{
    public const string Featured = "com.railwright.signalbox";

    public static readonly string[] Games = [Featured, "com.railwright.freightyard", "com.railwright.snowplough"];

    protected PromotionTest() => PluginManager.Clock = Device;

    /// <summary>9:00 on the first day, local time.</summary>
    protected FakeTimeProvider Device { get; } = new(new DateTimeOffset(2027, 1, 2, 9, 0, 0, TimeSpan.Zero));

    protected KestrelAdHandler_Kestrel Ads { get; private set; } = null!;

    protected HubSignals Signals { get; private set; } = null!;

    protected static string MenuAdFile => Path.Combine(DataDirectory.Path, "kestrel_ad.jpg");

    protected static string DataFile(string name) => Path.Combine(DataDirectory.Path, name);

    /// <summary>A picture the maker's service ships.</summary>
    protected static byte[] Shipped(string picture) => File.ReadAllBytes(Path.Combine(MakerServiceOptions.DefaultContentDirectory, "pictures", picture));

    /// <summary>
    /// The maker's common record with its links at <paramref name="server"/> (no trailing slash); the
    /// carousel's <paramref name="version"/> 0 is what a fresh record holds, so its set is not fetched.
    /// </summary>
    protected static CommonData Config(string server, string package = Featured, int version = 0) => new()
    {
        MenuAd = new MenuAd
        {
            KestrelAd = new Kestrel { Landscape_Link = server + "/pictures/menuad_L.jpg", Portrait_Link = server + "/pictures/menuad.jpg", PackageName = package },
        },
        MiniMoreGames = new MiniMoreGames { isEnabled = true, folderLocation = server + "/pictures/", miniGamesPkg = [.. Games], version = version },
    };

    /// <summary>The hub online (or not) with <paramref name="common"/> loaded and <paramref name="installed"/> on the device.</summary>
    protected void StartPromotion(CommonData common, bool online = true, params string[] installed)
    {
        StartHub(online);
        Library.Installed.UnionWith(installed);
        (Records.CommonData, Records.isInitilized) = (common, true);
        Records.BaseData!.MenuAds = [ADS.KESTREL];
        Ads = Hub.gameObject.AddComponent<KestrelAdHandler_Kestrel>();
        Signals = Hub.gameObject.AddComponent<HubSignals>();
        Host.Step();
    }

    /// <summary>The menu ad's picture as a download earlier today left it, so a start-up asks for no new one.</summary>
    protected static void CachePictureForToday()
    {
        File.WriteAllBytes(MenuAdFile, Shipped("menuad_L.jpg"));
        StoredSettings.SetString(StoredKeys.PreviousPkg, Featured);
        StoredDate.Set(StoredKeys.LastDownloadTime, KestrelAdHandler_Kestrel.Today);
    }

    /// <summary>One start-up's menu-ad step, as the hub's hand-over runs it, until it says it is done.</summary>
    protected void RunStartUp()
    {
        Ads.isIntialized = false;
        var before = Signals.adLoaded;
        Ads.StartCoroutine(Ads.Initialize());
        RunUntil(() => Ads.isIntialized && Signals.adLoaded == before + 1, "the menu-ad step never finished");
    }

    protected void RunUntil(Func<bool> done, string because) =>
        Assert.True(Host.RunUntil(() =>
        {
            NetworkPace.Keep();
            return done();
        }, maxFrames: 3000), because);

    /// <summary>Lets every request still out end, and the frames that take their answers run.</summary>
    protected void Settle()
    {
        RunUntil(() => Platform.Web.WebRequest.InFlight == 0, "a request never ended");
        Host.RunFrames(10);
    }
}
