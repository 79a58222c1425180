namespace Railwright.Platform.Web;

/// <summary>A file name taken from a server's text, turned into a path that must stay inside one folder.</summary>
public static class DownloadPath
{
    /// <summary>
    /// The path of <paramref name="name"/> inside <paramref name="folder"/>, or null when the name is not a
    /// plain file name there: empty, rooted, with a folder part or "..", or with characters a file name
    /// cannot hold. A leading "/" (as in "/kestrel_ad.jpg") is read as the folder's own root.
    /// </summary>
    public static string? Inside(string folder, string name)
    {
        var plain = name.StartsWith('/') ? name[1..] : name;
        if (plain.Length is 0 or > 128 || plain is "." or ".." || plain.IndexOfAny(['/', '\\', ':', '\0']) >= 0
            || plain.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || plain.StartsWith('.'))
            return null;
        var root = Path.GetFullPath(folder);
        var path = Path.GetFullPath(Path.Combine(root, plain));
        return Path.GetDirectoryName(path) == root.TrimEnd(Path.DirectorySeparatorChar) ? path : null;
    }
}
