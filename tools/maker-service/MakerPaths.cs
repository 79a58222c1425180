namespace Railwright.MakerService;

/// <summary>The paths the game requests, relative to the service's base URL.</summary>
public static class MakerPaths
{
    /// <summary>The page the game's connection check asks for: the service's own root.</summary>
    public const string Probe = "/";

    public const string CommonData = "/config/commondata.json";
    public const string BaseData = "/config/basedata.json";
    public const string Time = "/time.php";
    public const string InstallCount = "/gamedownload/installcount.php";
    public const string InstallCountQueryKey = "gamesid";

    /// <summary>An optional key: the installation's own id, so that one installation counts once however often it asks.</summary>
    public const string InstallIdQueryKey = "installid";
    public const string Pictures = "/pictures/";

    /// <summary>One page for both orientations: it lays itself out for the web view's shape.</summary>
    public const string ExitPage = "/exit.html";

    /// <summary>Written in content files where the service's own base URL belongs; replaced when served.</summary>
    public const string ServerToken = "{server}";
}
