namespace Railwright.Game.Services;

/// <summary>The store's addresses for a game: the links its store app opens, and the public web page that is shared.</summary>
public static class StoreLinks
{
    public const string DetailsPrefix = "market://details?id=";
    public const string PublisherSearchPrefix = "market://search?q=pub:";
    public const string WebDetailsPrefix = "https://play.google.com/store/apps/details?id=";

    public const int MaxPackageIdLength = 200;
    public const int MaxPublisherLength = 100;

    /// <summary>The store app's page of <paramref name="packageId"/>.</summary>
    public static string Details(string packageId) => DetailsPrefix + packageId;

    /// <summary>The game's own public store page, the text a share sheet gets.</summary>
    public static string GameWebPage => WebDetailsPrefix + GameIdentity.PackageId;

    /// <summary>
    /// Whether <paramref name="text"/> can be a package id (the maker service's own rule): a page's action
    /// goes into a link the desktop opens, so nothing else may ride along in it.
    /// </summary>
    public static bool IsPackageId(string text) =>
        text.Length is > 0 and <= MaxPackageIdLength && text.All(static c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    /// <summary>
    /// The link for the configuration's more-games value: one game's page for a package id (it has a
    /// dot), else the publisher's search; null for a value that is neither, which must open nothing.
    /// </summary>
    public static string? MoreGames(string value) =>
        value.Contains('.', StringComparison.Ordinal)
            ? IsPackageId(value) ? Details(value) : null
            : IsPublisherName(value) ? PublisherSearchPrefix + value : null;

    private static bool IsPublisherName(string text) =>
        text.Length is > 0 and <= MaxPublisherLength && text.All(static c => char.IsAsciiLetterOrDigit(c) || c is ' ' or '_' or '-');
}
