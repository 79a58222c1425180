/*
 * Tests the Play Games side of the hub against a running social service: signing in, reporting
 * scores and achievements, and showing their screens. The two screen hooks are replaced with ones
 * that record the rows they are given, so a recorded entry means that a screen was opened. Reports
 * and answers arrive later, so tests wait for a condition, or settle before they read back what
 * was sent or claim that nothing happened. Other players' scores are posted straight to the
 * service.
 */
using Railwright.Game.Social;
using Railwright.Platform.Sdk;

namespace Railwright.Game.Tests.Social;

public sealed class PlayGamesTests : SocialTest
{
    private readonly List<(string Board, IReadOnlyList<LeaderboardEntry> Rows)> leaderboards = [];
    private readonly List<IReadOnlyList<AchievementProgress>> achievementScreens = [];

    public PlayGamesTests()
    {
        // Each opening adds one entry, so the count tells how many screens were shown and the
        // entry holds exactly the rows that would be drawn.
        PlayGamesScreens.ShowLeaderboard = (board, rows) => { lock (leaderboards) leaderboards.Add((board, rows)); };
        PlayGamesScreens.ShowAchievements = rows => { lock (achievementScreens) achievementScreens.Add(rows); };
    }

    [Fact]
    public void A_score_is_reported_and_the_leaderboard_shows_it_ranked_after_a_sign_in()
    {
        Social.Score("bob", PlayGamesConsole.TotalCashLeaderboard, 900);
        Social.Score("cyd", PlayGamesConsole.TotalCashLeaderboard, 100);
        StartHub("ann");
        Hub.GoogleSignInOnStart();
        Assert.True(WaitFor(() => Games.isSignIn));

        Hub.PushScoreToLeaderboard(Games.TotalCashLeaderboard, 500);
        // The report has to reach the service before the leaderboard is read, or ann's 500 would
        // be missing between 900 and 100.
        Settle();
        Hub.ShowLeaderboard();

        Assert.True(WaitFor(() => leaderboards.Count == 1));
        var (board, rows) = leaderboards[0];
        Assert.Equal(PlayGamesConsole.TotalCashLeaderboard, board);
        Assert.Equal([new LeaderboardEntry(1, "bob", 900), new LeaderboardEntry(2, "ann", 500), new LeaderboardEntry(3, "cyd", 100)], rows);
        Assert.Contains("Authentication::::True ", Log.Messages);
    }

    /// <summary>
    /// The progress is reported in a first session and the player is then logged out. One press has
    /// to sign in again and go on to open the screen, without a second press.
    /// </summary>
    [Fact]
    public void Pressing_achievements_while_signed_out_signs_in_first_and_shows_the_unlocked_one()
    {
        StartHub("ann");
        Hub.GoogleSignInOnStart();
        Assert.True(WaitFor(() => Games.isSignIn));
        Hub.UnlockAchievment(PlayGamesConsole.FirstLevelAchievement);
        Games.IncrementAchievement(PlayGamesConsole.TenLevelsAchievement, 3);
        Settle();
        Games.Logout();

        Hub.ShowAcheivments();

        Assert.True(WaitFor(() => achievementScreens.Count == 1));
        Assert.True(Games.isSignIn);
        // An achievement unlocked in one go reads 1 of 1. Three steps of ten read 3 of 10 and stay
        // locked.
        Assert.Equal(
            [new AchievementProgress(PlayGamesConsole.FirstLevelAchievement, 1, 1, true), new AchievementProgress(PlayGamesConsole.TenLevelsAchievement, 3, 10, false)],
            achievementScreens[0]);
    }

    [Fact]
    public void A_failed_sign_in_shows_no_screen_and_stays_signed_out()
    {
        StartHub("ann");
        // Points the game at a port where no service answers, so the sign-in fails.
        SocialServer.Override("http://127.0.0.1:1");

        Hub.ShowAcheivments();

        Assert.True(WaitFor(() => Log.Messages.Any(m => m.StartsWith("Authentication::::False", StringComparison.Ordinal))));
        // The log line only proves that the sign-in failed. Settling gives a wrongly opened screen
        // time to appear before the list is checked.
        Settle();
        Assert.Empty(achievementScreens);
        Assert.False(Games.isSignIn);
    }

    /// <summary>
    /// Of the four calls made offline only the leaderboard press gives a toast, since the reports
    /// and a sign-in of type NONE are dropped without a word.
    /// </summary>
    [Fact]
    public void Offline_reports_are_skipped_silently_and_a_sign_in_with_a_purpose_says_Internet_Not_Available()
    {
        StartHub("ann");
        Hub.GoogleSignInOnStart();
        Assert.True(WaitFor(() => Games.isSignIn));
        Hub.isInternetAvailable = false;

        Hub.PushScoreToLeaderboard(Games.TotalCashLeaderboard, 500);
        Hub.UnlockAchievment(PlayGamesConsole.FirstLevelAchievement);
        Games.SignIn(GooglePlayGamesHandler.SignInType.NONE);
        Hub.ShowLeaderboard();
        Settle();

        Assert.Equal([GooglePlayGamesHandler.InternetNotAvailable], Toasts);
        Assert.Empty(leaderboards);
        Hub.isInternetAvailable = true;
        Hub.ShowLeaderboard();
        Assert.True(WaitFor(() => leaderboards.Count == 1));
        // Empty rows show that the 500 pushed while offline was not kept and sent later.
        Assert.Empty(leaderboards[0].Rows);
    }

    /// <summary>
    /// The same button signs in and out. Signing out takes effect at once, so nothing is waited
    /// for, and the SDK has to agree with the game's own flag.
    /// </summary>
    [Fact]
    public void The_sign_in_button_signs_out_when_signed_in()
    {
        StartHub("ann");
        Hub.GoogleSignIn();
        Assert.True(WaitFor(() => Games.isSignIn));

        Hub.GoogleSignIn();

        Assert.False(Games.isSignIn);
        Assert.False(Games.sdk.IsAuthenticated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menus_leaderboard_and_achievements_buttons_each_open_their_own_screen(bool leaderboard)
    {
        StartHub("ann");
        Daily.DailyRewardsTaken.Today();
        Game.Content.ShellScenes.RegisterAll();
        Host.LoadScene(Game.Shell.Menu.SceneName);
        Host.Step();
        var menu = EngineObject.FindObjectOfType<Game.Shell.Menu>()!;

        if (leaderboard)
            menu.LeaderBoard();
        else
            menu.Achievment();

        // Waits for either screen, so that opening the wrong one fails on the next check instead
        // of running out the wait.
        Assert.True(WaitFor(() => leaderboards.Count + achievementScreens.Count == 1));
        Assert.Equal(leaderboard ? 1 : 0, leaderboards.Count);
    }

    [Fact]
    public void A_completed_level_pushes_its_reward_not_the_cash_total_to_the_leaderboard()
    {
        StartHub("ann");
        Hub.GoogleSignInOnStart();
        Assert.True(WaitFor(() => Games.isSignIn));
        // A cash total of 50,000 is stored so that pushing the total instead of the reward would
        // show in the row.
        Game.Shell.StoredKeys.TotalMoneyKey.Write(50_000);
        Game.Content.ShellScenes.RegisterAll();
        // The finished run is handed over before the scene loads, so that the scene finds it when
        // it works out the reward.
        Game.Shell.ResultScreen.Hand(new Game.Level.LevelRun(1, 600, stations: 0) { Stars = 3 });

        Host.LoadScene(Game.Shell.LevelComplete.SceneName);
        Host.Step();
        var reward = EngineObject.FindObjectOfType<Game.Shell.LevelComplete>()!.reward;
        Settle();
        Hub.ShowLeaderboard();

        Assert.True(reward > 0);
        Assert.True(WaitFor(() => leaderboards.Count == 1));
        Assert.Equal([new LeaderboardEntry(1, "ann", reward)], leaderboards[0].Rows);
    }
}
