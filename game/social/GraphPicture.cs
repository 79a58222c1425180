using System.Collections;
using Railwright.Platform.Web;

namespace Railwright.Game.Social;

/// <summary>A Facebook profile picture: its Graph path, the address in the answer, and the download into a texture.</summary>
internal static class GraphPicture
{
    public const float DownloadTimeoutS = 10f;

    /// <summary>"/me/picture?..." for the player, "/" + id + "/picture?..." for a friend.</summary>
    public static string Path(string who) => "/" + who + "/picture?g&width=128&height=128&redirect=false";

    /// <summary>"data"."url" of the answer; "" when it has none.</summary>
    public static string Url(string raw) => GraphJson.Text(raw, "url", "data");

    /// <summary>Downloads and decodes the picture; a failed download or bytes that are not a picture end without a call.</summary>
    public static IEnumerator Download(string url, Action<Texture2D> loaded)
    {
        var request = WebRequest.Get(url);
        request.timeoutS = DownloadTimeoutS;
        yield return request.SendWebRequest();
        if (request.error is { } problem)
        {
            Debug.Log("Facebook: a profile picture was not downloaded: " + problem);
            yield break;
        }
        if (WebImage.Decode(request.data, "facebook picture", out var refused) is { } texture)
            loaded(texture);
        else
            Debug.LogWarning("Facebook: a profile picture was refused: " + refused);
    }
}
