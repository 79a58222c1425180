/*
 * Tests the social pages as objects on screen, where the Play Games tests only look at the rows.
 * The constructor installs the real panels, and the tests then start a sign-in or open a screen,
 * wait for the panel to exist, read its texts and press its buttons. With no account given to the
 * hub, a sign-in has to stop and ask on the account page.
 */
using Railwright.Game.Content;
using Railwright.Game.Social;
using Railwright.Platform.Sdk;

namespace Railwright.Game.Tests.Social;

/// <summary>The stand-ins' pages drawn by the game: the sign-in page with its accounts, New account and Cancel; the leaderboard and achievements.</summary>
public sealed class SocialPanelsTests : SocialTest
{
    public SocialPanelsTests() => SocialScenes.InstallPanels();

    /// <summary>
    /// Clicks at the place where the control is drawn. The control has to exist already, so tests
    /// wait for its panel first.
    /// </summary>
    private void Press(string name) => Host.Click(ScreenPoint.Centre(RectTransform.Of(GameObject.Find(name)!)));

    /// <summary>
    /// Only visible, non-empty texts count, and a panel that is not there gives an empty list.
    /// </summary>
    private static string[] Texts(string panel) =>
        GameObject.Find(panel) is { } root ? [.. root.GetComponentsInChildren<Text>(false).Select(t => t.text).Where(t => t.Length > 0)] : [];

    [Fact]
    public void Without_a_scripted_account_the_sign_in_page_lists_the_accounts_and_signs_in_to_the_one_chosen()
    {
        Social.SignIn("rail_fan");
        Social.SignIn("signal_sam");
        StartHub(null);

        Login.Login(LoginHandler.LoginType.FACEBOOK);
        Assert.True(WaitFor(() => GameObject.Find(AccountPanelName) is not null));
        Assert.Contains("Sign in to Facebook", Texts(AccountPanelName));
        Press("signal_sam");
        var name = "";
        LoginHandler.LoadName += loaded => name = loaded;

        Assert.True(WaitFor(() => name == "signal_sam"));
        Assert.Null(GameObject.Find(AccountPanelName));
        Assert.True(Login.isAuthenticated());
    }

    /// <summary>
    /// Cancelling must leave no account behind. The service is still empty when New account is
    /// pressed, so the new one is Player 1 and the only name listed. The Play Games sign-in does
    /// not count as a login to the game.
    /// </summary>
    [Fact]
    public void New_account_makes_the_next_free_player_and_Cancel_fails_the_sign_in()
    {
        StartHub(null);
        var failed = 0;
        LoginHandler.AuthenticateFailed += () => failed++;

        Login.Login(LoginHandler.LoginType.FACEBOOK);
        Assert.True(WaitFor(() => GameObject.Find(AccountPanelName) is not null));
        Press("Cancel");
        Assert.True(WaitFor(() => failed == 1));

        Hub.GoogleSignIn();
        Assert.True(WaitFor(() => GameObject.Find(AccountPanelName) is not null));
        Assert.Contains("Sign in to Play Games", Texts(AccountPanelName));
        Press("New account");
        Assert.True(WaitFor(() => Games.isSignIn));
        Assert.Equal(["Player 1"], Social.AccountNames());
        Assert.False(Login.isAuthenticated());
    }

    [Fact]
    public void The_leaderboard_and_the_achievements_are_drawn_with_the_players_rows()
    {
        Social.Score("bob", PlayGamesConsole.TotalCashLeaderboard, 1200);
        StartHub("ann");
        Hub.GoogleSignInOnStart();
        Assert.True(WaitFor(() => Games.isSignIn));
        Hub.PushScoreToLeaderboard(Games.TotalCashLeaderboard, 300);
        Hub.UnlockAchievment(PlayGamesConsole.FirstLevelAchievement);
        Settle();

        Hub.ShowLeaderboard();
        Assert.True(WaitFor(() => GameObject.Find("Leaderboard Panel") is not null));
        // Each row gives two texts, the rank with the name and then the score with a thousands
        // separator, so 1200 reads 1,200.
        Assert.Equal(["Leaderboard", "1. bob", "1,200", "2. ann", "300", "Close"], Texts("Leaderboard Panel"));

        Hub.ShowAcheivments();
        Assert.True(WaitFor(() => GameObject.Find("Achievements Panel") is not null));
        // Opening one screen closes the other, so the two are not drawn over each other.
        Assert.Null(GameObject.Find("Leaderboard Panel"));
        Assert.Contains("Unlocked", Texts("Achievements Panel"));
        // The ten-level achievement was not touched, so it is listed with no progress.
        Assert.Contains("0 / 10", Texts("Achievements Panel"));
        Press("Close");
        // The panel is looked for only after another frame has run, which gives the press time to
        // take effect.
        Host.Step();
        Assert.Null(GameObject.Find("Achievements Panel"));
    }

    /// <summary>
    /// Facebook and Play Games share this one panel, so only its title tells which sign-in is
    /// asking.
    /// </summary>
    private const string AccountPanelName = "Account Panel";
}
