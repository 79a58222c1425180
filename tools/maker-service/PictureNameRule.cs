using System.Text.RegularExpressions;

namespace Railwright.MakerService;

/// <summary>
/// A picture name from a URL is one plain file name of the pictures folder: no dots but the
/// extension's, no separators, so it can never name a file outside the folder.
/// </summary>
public static partial class PictureNameRule
{
    public static bool IsValid(string? name) => name is not null && Pattern().IsMatch(name);

    public static string ContentType(string name) =>
        name.EndsWith(".png", StringComparison.Ordinal) ? "image/png" : "image/jpeg";

    [GeneratedRegex("^[A-Za-z0-9_-]{1,100}\\.(jpg|png)\\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
