using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>The hub's shared key and path names; the keys are the registry's own.</summary>
public static class GameConstants_Kestrel
{
    public const string MENUAD_DOWNLOADED = StoredKeys.LastDownloadTime;
    public const string INSTALLCOUNT_INCREASE = StoredKeys.CountIncreasedOnInstall;
    public const string KestrelAd = "kestrel_ad";
    public const string PreviousAdPkg = StoredKeys.PreviousPkg;
    public const string NOTIFICATION_IDS = StoredKeys.NotificationIds;
    public const string LANGUAGE_INDEX = StoredKeys.LanguageIndex;

    /// <summary>"GameData.dat" in the data folder, which tests and --data-dir may move.</summary>
    public static string LocalGameDataPath => Path.Combine(DataDirectory.Path, GameDataFile.FileName);
}
