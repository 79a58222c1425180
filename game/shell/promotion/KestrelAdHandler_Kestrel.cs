using System.Collections;
using Railwright.Game.Services;
using Railwright.Platform.Storage;
using Railwright.Platform.Web;

namespace Railwright.Game.Shell;

/// <summary>
/// The promotion's downloads at start-up, on the hub object: the menu ad's picture (at most once a day,
/// or when the promoted game changes) and, when the server's list version moved, the carousel's pictures.
/// Its routine ends by telling the hub that the menu ad is ready.
/// </summary>
public sealed class KestrelAdHandler_Kestrel : Behaviour
{
    /// <summary>The hub's step that follows the menu ad, sent by name to the hub object.</summary>
    public const string LoadedMessage = "OnKestrelAdLoaded";

    public const string DownloadedToast = "MenuAd Download Completed";

    public static KestrelAdHandler_Kestrel? Instance;

    /// <summary>The menu-ad step has finished, downloaded or not.</summary>
    public bool isIntialized;

    // Decoded off the main thread during the start-up, for the menu-ad scene to show without decoding it again.
    private Texture2D? menuAdPicture;

    private static bool Online => PluginManager.Instance is { isInternetAvailable: true };

    private static CommonData? Config => ServerDataHandler.Instance?.CommonData;

    protected override void Awake() => Instance = this;

    /// <summary>The start-up routine: the carousel's download alongside when its version moved, then the menu ad's picture or the cached one.</summary>
    public IEnumerator Initialize()
    {
        if (Online && Config?.MiniMoreGames is { } mini && GameDataHandler.Instance?.GameData is { } data && mini.version != data.miniMoregamesVersion)
            StartCoroutine(DownloadMiniGamesTask.DownloadAll(mini, PluginManager.Instance!.isPotraitGame));
        if (CachedPictureIsGood())
            StartCoroutine(DecodeCached(PromotionFiles.MenuAdPath!));
        else
            DownLoadAd();
        yield return null;
    }

    /// <summary>The menu ad's picture decoded during the start-up, once; null when there is none to hand over.</summary>
    public Texture2D? TakeMenuAdPicture()
    {
        var picture = menuAdPicture;
        menuAdPicture = null;
        return picture;
    }

    private IEnumerator DecodeCached(string path)
    {
        var decode = new WorkerTask<Texture2D?>(() => PromotionFiles.Load(path));
        yield return decode;
        menuAdPicture = decode.result;
        Finish();
    }

    /// <summary>Fetches the menu ad's picture of the game's orientation; the start-up goes on whatever comes back.</summary>
    public void DownLoadAd()
    {
        if (!Online || Config?.MenuAd.KestrelAd is not { } ad || PromotionFiles.MenuAdPath is not { } path)
        {
            Finish();
            return;
        }
        var link = PluginManager.Instance!.isPotraitGame ? ad.Portrait_Link : ad.Landscape_Link;
        if (!PromotionFiles.IsWebLink(link))
        {
            Debug.LogWarning($"KestrelAdHandler_Kestrel: the menu ad's link \"{link}\" is no web address; the cached picture stays");
            Finish();
            return;
        }
        StartCoroutine(Download(link, ad.PackageName, path));
    }

    /// <summary>Today's date on the device, at midnight: the day rule counts whole days.</summary>
    public static DateTime Today => PluginManager.Clock.GetLocalNow().DateTime.Date;

    private IEnumerator Download(string link, string package, string path)
    {
        var download = PictureDownload.Start(link, path);
        yield return download;
        if (download.error is { } problem)
        {
            Debug.Log($"KestrelAdHandler_Kestrel: the menu ad from {link} did not come ({problem}); the cached picture stays");
            Finish();
            yield break;
        }
        StoredSettings.Commit(edit =>
        {
            edit.SetString(StoredKeys.LastDownloadTime, StoredDate.ToText(Today));
            edit.SetString(StoredKeys.PreviousPkg, package);
        });
        menuAdPicture = download.picture;
        Finish();
        PluginManager.Instance?.ShowToast(DownloadedToast);
    }

    // Good for the rest of the day on which it came, while it still advertises the configured game and is there.
    private static bool CachedPictureIsGood()
    {
        if (PromotionFiles.MenuAdPath is not { } path || !File.Exists(path) || Config?.MenuAd.KestrelAd.PackageName is not { } package || !StoredSettings.HasKey(StoredKeys.PreviousPkg)
            || StoredSettings.GetString(StoredKeys.PreviousPkg) != package || !StoredSettings.HasKey(StoredKeys.LastDownloadTime))
            return false;
        return (Today - StoredDate.Get(StoredKeys.LastDownloadTime, DateTime.MinValue)).TotalDays < 1d;
    }

    private void Finish()
    {
        isIntialized = true;
        PluginManager.Instance?.SendMessage(LoadedMessage);
    }
}
