namespace Railwright.Platform.Sdk;

/// <summary>
/// The Play Games SDK as the game calls it. Every callback comes later, on a thread of its own: a caller
/// hands the answer to the main thread before it touches the game.
/// </summary>
public interface IPlayGamesSdk
{
    void InitializeInstance(PlayGamesClientConfiguration configuration);

    bool DebugLogEnabled { get; set; }

    /// <summary>Makes this the active social platform.</summary>
    void Activate();

    bool IsAuthenticated { get; }

    /// <summary>Signs the local user in: at once when this run already has a session, else through the sign-in page.</summary>
    void Authenticate(Action<bool, string> callback);

    void SignOut();

    void ShowLeaderboardUI();

    void ShowAchievementsUI();

    void ReportScore(long score, string leaderboardId, Action<bool> callback);

    /// <summary>Progress in percent; 100 unlocks.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> callback);

    void IncrementAchievement(string achievementId, int steps, Action<bool> callback);

    void LoadScores(string leaderboardId, Action<IReadOnlyList<LeaderboardEntry>?> callback);

    void LoadAchievements(Action<IReadOnlyList<AchievementProgress>?> callback);

    ISavedGameClient SavedGame { get; }
}
