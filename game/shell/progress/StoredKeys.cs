using System.Globalization;

namespace Railwright.Game.Shell;

/// <summary>
/// Every key the game keeps in the stored settings. An integer with a valid range is declared once
/// below as a <see cref="StoredInt"/> with its default and range, and is read and written only
/// through it; every other integer reads 0 and every string "" while absent.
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

    // The game's own: the UTC day of the last claimed streak bonus, and the seven-day panel's day apart from "TotalDays".
    public const string DailyBonusDay = "DailyBonusDay";
    public const string DailyRewardDay = "DailyRewardDay";

    // Other shell and service keys.
    public const string LanguageIndex = "LanguageIndex";
    public const string LastDownloadTime = "last_download_time";
    public const string PreviousPkg = "previous_pkg";
    public const string CanMoveAiTrain = "CanMoveAiTrain";
    public const string PlayerName = "player_name";
    public const string LoginAuthenticationType = "login_page_authetication_type";
    public const string CountIncreasedOnInstall = "CountIncreasedOnInstall";
    public const string NotificationIds = "NotificationIds";

    // The ids of the Facebook gifts already credited, one a line, so that none is paid twice.
    public const string FacebookGiftsCollected = "facebook_gifts_collected";

    // The installation's own id, which the install counter sends so that a retry counts once.
    public const string InstallId = "InstallId";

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

    /// <summary>The levels the level screens offer; the game may ship fewer.</summary>
    public const int LevelCount = 15;

    /// <summary>The value the level selection creates "LevelsUnlocked" with, and train selection "SelTrain".</summary>
    public const int FirstRunLevelsUnlocked = 1;
    public const int FirstRunSelTrain = FirstTrain;

    /// <summary>The cash; a sum past the largest integer stops there.</summary>
    public static readonly StoredInt TotalMoneyKey = new(TotalMoney, 0, 0, int.MaxValue);

    /// <summary>The newest open level; once the last is won it runs one beyond.</summary>
    public static readonly StoredInt LevelsUnlockedKey = new(LevelsUnlocked, FirstRunLevelsUnlocked, 1, LevelCount + 1);

    /// <summary>The level last started from a level screen; 0 while none was.</summary>
    public static readonly StoredInt LevelClickedKey = new(LevelClicked, 0, 0, LevelCount);

    /// <summary>The train the player drives.</summary>
    public static readonly StoredInt SelTrainKey = new(SelTrain, FirstRunSelTrain, FirstTrain, TrainCount);

    /// <summary>The kind of account that stays signed in (0 guest, 1 Facebook, 2 Twitter); absent while none is.</summary>
    public static readonly StoredInt LoginAuthenticationTypeKey = new(LoginAuthenticationType, 0, 0, 2);

    /// <summary>What the login handler shows while no player name is stored.</summary>
    public const string GuestPlayerName = "Guest";

    /// <summary>The value "CountIncreasedOnInstall" holds once the install was counted.</summary>
    public const string InstallCounted = "Increased";

    /// <summary>A train's "TrainStatusN": 1 when owned, 0 when locked.</summary>
    public const int Owned = 1;
    public const int Locked = 0;

    // Built once: the train screen reads the owned states every frame.
    private static readonly StoredInt[] TrainStatusKeys =
        [.. Enumerable.Range(FirstTrain, TrainCount).Select(n => new StoredInt(TrainStatusPrefix + n.ToString(CultureInfo.InvariantCulture), Locked, Locked, Owned))];

    private static readonly StoredInt[] Ranged = [TotalMoneyKey, LevelsUnlockedKey, LevelClickedKey, SelTrainKey, LoginAuthenticationTypeKey, .. TrainStatusKeys];

    /// <summary>The owned-or-locked key of train <paramref name="train"/> (1–6), "TrainStatus1" … "TrainStatus6".</summary>
    public static string TrainStatus(int train) => TrainStatusKey(train).Name;

    /// <summary>Train <paramref name="train"/>'s (1–6) owned-or-locked state, <see cref="Owned"/> or <see cref="Locked"/>.</summary>
    public static StoredInt TrainStatusKey(int train)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(train, FirstTrain);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(train, TrainCount);
        return TrainStatusKeys[train - FirstTrain];
    }

    /// <summary>Forgets which keys (and "StarsSaved") were warned about, as a new run would.</summary>
    public static void ResetForTests()
    {
        foreach (var key in Ranged)
            key.ResetForTests();
        Railwright.Game.Shell.StarsSaved.ResetForTests();
    }
}
