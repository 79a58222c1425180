namespace Railwright.Platform.Sdk;

/// <summary>The game's entries on the games service, as its console would define them: the stand-in's defaults.</summary>
public static class PlayGamesConsole
{
    public const string TotalCashLeaderboard = "railwright_total_cash";
    public const string FirstLevelAchievement = "railwright_first_level";
    public const string TenLevelsAchievement = "railwright_ten_levels";
    public const string SecondTrainAchievement = "railwright_second_train";

    public static IReadOnlyDictionary<string, int> Achievements { get; } = new Dictionary<string, int>
    {
        [FirstLevelAchievement] = 1,
        [TenLevelsAchievement] = 10,
        [SecondTrainAchievement] = 1,
    };
}
