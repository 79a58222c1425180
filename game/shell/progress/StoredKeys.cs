using System.Globalization;

namespace Railwright.Game.Shell;

/// <summary>
/// Every key the game keeps in the stored settings. An absent integer reads 0 and an absent string
/// "" unless a default below says otherwise; components read and write the store directly.
/// </summary>
public static class StoredKeys
{
    // Progression and economy.
    public const string TotalMoney = "TotalMoney";
    public const string LevelsUnlocked = "LevelsUnlocked";
    public const string LevelClicked = "levelclicked";
    public const string StarsSaved = "StarsSaved";
    public const string SelTrain = "SelTrain";
    public const string TrainStatusPrefix = "TrainStatus";
    public const string TrainsPopUp = "TrainsPopUp";
    public const string Rate = "Rate";

    // Daily rewards; "TotalDays" means different things to the two daily components.
    public const string TempForMonth = "TempForMonth";
    public const string MonthNumber = "MonthNumber";
    public const string TotalDays = "TotalDays";
    public const string DifferentDate = "DifferentDate";
    public const string PreviousValue = "Previousvalue";
    public const string CurrentDayCount = "CurrentDayCount";
    public const string CallTheDailyBonus = "CallTheDailyBonus";
    public const string Time1 = "Time1";
    public const string PlayDate1 = "PlayDate1";
    public const string Dailyy7 = "Dailyy7";
    public const string PlayDate = "PlayDate";
    public const string RewardClaimed = "RewardClaimed";
    public const string TotalCoins = "totalcoins";

    // Other shell and service keys.
    public const string LanguageIndex = "LanguageIndex";
    public const string LastDownloadTime = "last_download_time";
    public const string PreviousPkg = "previous_pkg";
    public const string CanMoveAiTrain = "CanMoveAiTrain";
    public const string PlayerName = "player_name";
    public const string LoginAuthenticationType = "login_page_authetication_type";
    public const string CountIncreasedOnInstall = "CountIncreasedOnInstall";
    public const string NotificationIds = "NotificationIds";

    // Written and never read.
    public const string CheckGplusForFirst = "CheckGplusForFirst";
    public const string LevelFailCondition = "LevelFailCondition";
    public const string ValueToAdd = "ValueToAdd";
    public const string CanSpin = "CanSpin";
    public const string NoOfTimesSpin = "NoOfTimesSpin";
    public const string CanPlayDailyChallenge = "CanPlayDailyChallenge";
    public const string Chalenge = "Chalenge";

    public const int FirstTrain = 1;
    public const int TrainCount = 6;

    /// <summary>The value the level selection creates "LevelsUnlocked" with, and train selection "SelTrain".</summary>
    public const int FirstRunLevelsUnlocked = 1;
    public const int FirstRunSelTrain = FirstTrain;

    /// <summary>What the login handler shows while no player name is stored.</summary>
    public const string GuestPlayerName = "Guest";

    /// <summary>The value "CountIncreasedOnInstall" holds once the install was counted.</summary>
    public const string InstallCounted = "Increased";

    // Built once: the train screen reads the owned states every frame.
    private static readonly string[] TrainStatusKeys = [.. Enumerable.Range(FirstTrain, TrainCount).Select(n => TrainStatusPrefix + n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The owned-or-locked key of train <paramref name="train"/> (1–6), "TrainStatus1" … "TrainStatus6".</summary>
    public static string TrainStatus(int train)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(train, FirstTrain);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(train, TrainCount);
        return TrainStatusKeys[train - FirstTrain];
    }
}
