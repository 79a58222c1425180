using System.Collections;
using Railwright.Game.Services;

namespace Railwright.Game.Shell;

/// <summary>
/// One promoted game's carousel picture and icon. A new list's files wait beside the shown ones until
/// every game's pair has come; then they take their places and the record names the new list and
/// version. A failed download ends its task silently, the record keeps the old set, and the next
/// start tries again.
/// </summary>
public sealed class DownloadMiniGamesTask
{
    /// <summary>Icons that have come in this run.</summary>
    public static int count;

    public string link = "";
    public string icon = "";
    public string pkg = "";
    public int fileIndex;

    private static bool Online => PluginManager.Instance is { isInternetAvailable: true };

    /// <summary>Starts one task per game of <paramref name="mini"/>, one a frame.</summary>
    public static IEnumerator DownloadAll(MiniMoreGames mini, bool portrait)
    {
        if (!PromotionFiles.IsWebLink(mini.folderLocation))
        {
            Debug.LogWarning($"DownloadMiniGamesTask: the icon folder \"{mini.folderLocation}\" is no web address; the carousel keeps its set");
            yield break;
        }
        var games = mini.miniGamesPkg.ToArray();
        // A set with one unusable entry could never be complete, so none of it is asked for.
        var tasks = new DownloadMiniGamesTask[games.Length];
        for (var i = 0; i < games.Length; i++)
        {
            if (PromotionFiles.PictureLink(mini.folderLocation, games[i], portrait) is not { } picture || PromotionFiles.IconLink(mini.folderLocation, games[i]) is not { } iconLink)
            {
                Debug.LogWarning($"DownloadMiniGamesTask: \"{games[i]}\" is no package id; the carousel keeps its set");
                yield break;
            }
            tasks[i] = new DownloadMiniGamesTask { link = picture, icon = iconLink, pkg = games[i], fileIndex = i };
        }
        foreach (var task in tasks)
        {
            KestrelAdHandler_Kestrel.Instance?.StartCoroutine(task.Run(games, mini.version));
            yield return null;
        }
    }

    /// <summary>The picture, then the icon, then, when this was the last of the set, the set in place.</summary>
    public IEnumerator Run(string[] games, int version)
    {
        if (!Online || PromotionFiles.Pending(PromotionFiles.PictureName(fileIndex)) is not { } picture
            || PromotionFiles.Pending(PromotionFiles.IconName(fileIndex)) is not { } iconFile)
            yield break;
        var download = PictureDownload.Start(link, picture);
        yield return download;
        if (Failed(download) || !Online)
            yield break;
        download = PictureDownload.Start(icon, iconFile);
        yield return download;
        if (Failed(download))
            yield break;
        count++;
        if (count == games.Length)
            Complete(games, version);
    }

    private bool Failed(PictureDownload download)
    {
        if (download.error is null)
            return false;
        Debug.Log($"DownloadMiniGamesTask: {pkg} from {download.url} did not come ({download.error}); the carousel keeps its set");
        return true;
    }

    private static void Complete(string[] games, int version)
    {
        if (GameDataHandler.Instance is not { GameData: { } data } handler)
            return;
        try
        {
            for (var i = 0; i < games.Length; i++)
            {
                Replace(PromotionFiles.PictureName(i));
                Replace(PromotionFiles.IconName(i));
            }
        }
        catch (IOException e)
        {
            Debug.LogWarning($"DownloadMiniGamesTask: the new carousel pictures could not be put in place ({e.Message})");
            return;
        }
        data.miniMoregames = [.. games];
        data.miniMoregamesVersion = version;
        // Written now: the files on disk are the new set, so the record must say so before a crash can part them.
        handler.CheckInItSave();
    }

    private static void Replace(string name) => File.Move(PromotionFiles.Pending(name)!, PromotionFiles.Inside(name)!, overwrite: true);
}
