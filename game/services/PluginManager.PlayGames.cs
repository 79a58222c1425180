using Railwright.Game.Social;

namespace Railwright.Game.Services;

/// <summary>The hub's Play Games calls: each does nothing when the run has no Play Games handler.</summary>
public sealed partial class PluginManager
{
    public void ShowAcheivments() => GooglePlayGamesHandler.Instance?.SignIn(GooglePlayGamesHandler.SignInType.ACHEIVMENTS);

    public void ShowLeaderboard() => GooglePlayGamesHandler.Instance?.SignIn(GooglePlayGamesHandler.SignInType.LEADERBOARD);

    public void UnlockAchievment(string id) => GooglePlayGamesHandler.Instance?.ReportProgress(id, 100);

    public void PushScoreToLeaderboard(string id, long score) => GooglePlayGamesHandler.Instance?.ReportScore(id, score);

    /// <summary>Signs out when signed in, else signs in quietly.</summary>
    public void GoogleSignIn()
    {
        if (GooglePlayGamesHandler.Instance is not { } games)
            return;
        if (games.isSignIn)
            games.Logout();
        else
            games.SignIn(GooglePlayGamesHandler.SignInType.NONE);
    }

    public void GoogleSignInOnStart() => GooglePlayGamesHandler.Instance?.SignIn(GooglePlayGamesHandler.SignInType.NONE);
}
