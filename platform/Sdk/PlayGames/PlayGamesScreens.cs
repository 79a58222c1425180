namespace Railwright.Platform.Sdk;

/// <summary>
/// The games service's own screens, drawn by the game: the stand-in loads the rows and hands them here
/// (from a worker thread). With no screen set (a headless run) the rows are written to the log.
/// </summary>
public static class PlayGamesScreens
{
    public static Action<string, IReadOnlyList<LeaderboardEntry>>? ShowLeaderboard { get; set; }

    public static Action<IReadOnlyList<AchievementProgress>>? ShowAchievements { get; set; }

    internal static void Reset() => (ShowLeaderboard, ShowAchievements) = (null, null);
}
