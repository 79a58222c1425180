namespace Railwright.Game.Services;

/// <summary>Who the game is to the maker's services: its package id and the version name of this build.</summary>
public static class GameIdentity
{
    public const string PackageId = "com.railwright.game";

    /// <summary>The title of every native dialog and notification.</summary>
    public const string ProductName = "Railwright";

    /// <summary>Compared with the published version of the configuration.</summary>
    public const string VersionName = "1.0";
}
