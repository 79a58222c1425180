using System.Globalization;
using Railwright.Game.Services;
using Railwright.Platform.Storage;
using Railwright.Platform.Web;

namespace Railwright.Game.Shell;

/// <summary>
/// The promotion's files in the data folder and the addresses they come from. Every destination goes
/// through <see cref="DownloadPath.Inside"/>, and only http(s) links built from plain package ids are asked for.
/// </summary>
public static class PromotionFiles
{
    public const string MenuAdName = "/kestrel_ad.jpg";

    /// <summary>The menu ad's picture in the data folder.</summary>
    public static string? MenuAdPath => Inside(MenuAdName);

    /// <summary>Promoted game <paramref name="index"/>'s carousel picture.</summary>
    public static string? PicturePath(int index) => Inside(PictureName(index));

    /// <summary>Promoted game <paramref name="index"/>'s icon.</summary>
    public static string? IconPath(int index) => Inside(IconName(index));

    public static string PictureName(int index) => "/AD" + index.ToString(CultureInfo.InvariantCulture) + ".jpg";

    public static string IconName(int index) => "/AD" + index.ToString(CultureInfo.InvariantCulture) + "_I.png";

    /// <summary>Where a new set's picture waits until the whole set has come.</summary>
    public static string? Pending(string name) => Inside(name + ".new");

    public static string? Inside(string name) => DownloadPath.Inside(DataDirectory.Path, name);

    /// <summary>An absolute http or https address; anything else is never asked for.</summary>
    public static bool IsWebLink(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// The picture of <paramref name="package"/> in <paramref name="folder"/>: named after the part of the id
    /// after its last ".", "_L.jpg" for a landscape game; null when the id or the folder is unusable.
    /// </summary>
    public static string? PictureLink(string folder, string package, bool portrait) =>
        Link(folder, package, portrait ? ".jpg" : "_L.jpg");

    public static string? IconLink(string folder, string package) => Link(folder, package, "_I.png");

    /// <summary>The picture in <paramref name="path"/>, or null (logged) when it is missing or cannot be read as one.</summary>
    public static Texture2D? Load(string path)
    {
        try
        {
            if (WebImage.Decode(File.ReadAllBytes(path), Path.GetFileName(path), out var problem) is { } texture)
                return texture;
            Debug.LogWarning($"Promotion: the cached picture {Path.GetFileName(path)} is not one ({problem})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Promotion: the cached picture {Path.GetFileName(path)} cannot be read ({e.Message})");
        }
        return null;
    }

    private static string? Link(string folder, string package, string ending)
    {
        var shortName = package[(package.LastIndexOf('.') + 1)..];
        if (!StoreLinks.IsPackageId(package) || shortName.Length == 0)
            return null;
        var link = folder + shortName + ending;
        return IsWebLink(link) ? link : null;
    }
}
