/*
 * Checks the login handler mostly without a scene, by calling it directly and then looking at
 * three things: the stored keys, the static login events and the log. The base class builds the
 * hub with the handlers; a test opens the login scene only where a toast or a Twitter login needs
 * it. A stored account type is what makes a sign-in last, so the tests set, read or delete that
 * key around the calls. Several of them expect lines in the error log on normal paths, because the
 * handler reports its state there.
 */
using Railwright.Game.Shell;
using Railwright.Game.Social;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Social;

/// <summary>The login handler's own rules: what a lasting sign-in stores and when, reading it back, and signing out.</summary>
public sealed class LoginHandlerTests : LoginTest
{
    /// <summary>
    /// The subscribers record whether the handler counts as signed in while the event is being
    /// raised. Two false values show that the type is stored only afterwards, and that the third
    /// subscriber was still called after the second threw. The exception ends up as one logged
    /// error, and the type is stored all the same.
    /// </summary>
    [Fact]
    public void A_Facebook_sign_in_is_stored_after_its_subscribers_heard_it_even_when_one_of_them_throws()
    {
        var seen = new List<bool>();
        LoginHandler.Authenticated += () => seen.Add(Handler.isAuthenticated());
        LoginHandler.Authenticated += () => throw new InvalidOperationException("screen gone");
        LoginHandler.Authenticated += () => seen.Add(Handler.isAuthenticated());

        Handler.OnFacebookAuthenticated(LoginHandler.LoginType.FACEBOOK);

        Assert.Equal([false, false], seen);
        Assert.True(StoredType(out var type));
        Assert.Equal(1, type);
        Assert.Contains("screen gone", Assert.Single(Log.Errors));
    }

    /// <summary>
    /// Closing the settings and adding a fresh handler plays a restart: the new handler can only
    /// know what was stored. The guest login comes first, while nothing lasting is there to hide a
    /// wrongly stored guest.
    /// </summary>
    [Fact]
    public void A_Facebook_sign_in_still_holds_at_the_next_start_and_a_guest_login_does_not()
    {
        Handler.Login(LoginHandler.LoginType.GUEST);
        StoredSettings.Close();
        Assert.False(new GameObject("Next run").AddComponent<LoginHandler>().isAuthenticated());

        Handler.OnFacebookAuthenticated(LoginHandler.LoginType.FACEBOOK);
        StoredSettings.Close();
        var nextRun = new GameObject("Run after").AddComponent<LoginHandler>();

        Assert.True(nextRun.isAuthenticated());
        Assert.Equal(LoginHandler.LoginType.FACEBOOK, nextRun.getAuthenticatedType());
    }

    [Fact]
    public void The_Facebook_handler_results_come_out_as_the_login_events_and_a_failure_as_the_scene_toast()
    {
        // One list takes three kinds of event, so the final comparison checks their order as well
        // as their values. A null picture is passed on as null and not dropped.
        var heard = new List<object?>();
        var picture = Sprite.Create(new Texture2D(4, 4), 100f);
        LoginHandler.LoadName += heard.Add;
        LoginHandler.LoadPicture += heard.Add;
        LoginHandler.Share += () => heard.Add("share");
        OpenLogin();

        Handler.OnFacebookLoadName("Ann Driver");
        Handler.OnFacebookLoadPicture(picture);
        Handler.OnFacebookLoadPicture(null);
        Handler.FacebookShare();
        Handler.OnFacebookAuthenticationFailed();

        Assert.Equal(["Ann Driver", picture, null, "share"], heard);
        Assert.Equal([LoginSceneCalls.AuthenticationFailed], Toasts);
        Assert.False(StoredType(out _));
    }

    /// <summary>
    /// Null leaves the key unset, which reads the same as a stored 0. Reading the type is itself
    /// what writes the line to the error log, so one read gives exactly one line.
    /// </summary>
    [Theory]
    [InlineData(null, LoginHandler.LoginType.GUEST)]
    [InlineData(0, LoginHandler.LoginType.GUEST)]
    [InlineData(1, LoginHandler.LoginType.FACEBOOK)]
    [InlineData(2, LoginHandler.LoginType.TWITTER)]
    public void The_authenticated_type_is_the_stored_one_or_guest_and_goes_to_the_error_log(int? stored, LoginHandler.LoginType expected)
    {
        if (stored is { } value)
            StoredSettings.SetInt(StoredKeys.LoginAuthenticationType, value);

        Assert.Equal(expected, Handler.getAuthenticatedType());
        Assert.Equal($"Authenticated type: {expected} ({(int)expected})", Assert.Single(Log.Errors));
    }

    /// <summary>
    /// The kinds run from 0 to 2, so a stored 7 is brought down to 2, which is TWITTER, and the
    /// warning names both the key and the value found.
    /// </summary>
    [Fact]
    public void A_stored_type_no_account_kind_has_reads_within_the_kinds_with_one_warning()
    {
        StoredSettings.SetInt(StoredKeys.LoginAuthenticationType, 7);

        Assert.Equal(LoginHandler.LoginType.TWITTER, Handler.getAuthenticatedType());
        Assert.Contains("\"login_page_authetication_type\" holds 7", Assert.Single(Log.Warnings));
    }

    /// <summary>
    /// The rows include stores with neither key, with only one and with both. The sign-out line is
    /// logged even when there was nothing to delete.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(null, "Ann Driver")]
    [InlineData(0, null)]
    [InlineData(1, "Ann Driver")]
    [InlineData(2, "rail_fan")]
    public void Signing_out_deletes_both_keys_whatever_is_stored_and_says_so(int? type, string? name)
    {
        if (type is { } value)
            StoredSettings.SetInt(StoredKeys.LoginAuthenticationType, value);
        if (name is not null)
            StoredSettings.SetString(StoredKeys.PlayerName, name);

        Handler.SignOut();

        Assert.False(StoredSettings.HasKey(StoredKeys.LoginAuthenticationType) || StoredSettings.HasKey(StoredKeys.PlayerName));
        Assert.Equal([LoginHandler.SignedOut], Log.Errors);
        Assert.False(Handler.isAuthenticated());
    }

    [Fact]
    public void Signing_out_of_a_Twitter_sign_in_logs_the_account_out_of_the_sdk()
    {
        Tune("""{ "account": "rail_fan", "delayMs": 0 }""");
        OpenLogin();
        Handler.Login(LoginHandler.LoginType.TWITTER);
        // The SDK answers from its own thread, so frames have to run before there is a session to
        // sign out of.
        RunUntil(Handler.isAuthenticated);
        Assert.NotNull(Twitter.sdk.Session);

        Handler.SignOut();

        Assert.Null(Twitter.sdk.Session);
        Assert.False(Handler.isAuthenticated());
    }

    /// <summary>
    /// Both lines before the logins put the Twitter handler out of reach. Each login then raises
    /// the failure event once, giving 2. A missing handler is only a warning, while a kind that
    /// does not exist, such as 5, is an error.
    /// </summary>
    [Fact]
    public void A_login_with_no_handler_for_its_kind_fails_as_a_refused_one()
    {
        var failures = 0;
        LoginHandler.AuthenticateFailed += () => failures++;
        Twitter.gameObject.SetActive(false);
        TwitterHandler.Instance = null;

        Handler.Login(LoginHandler.LoginType.TWITTER);
        Handler.Login((LoginHandler.LoginType)5);

        Assert.Equal(2, failures);
        Assert.Contains("no TwitterHandler", Assert.Single(Log.Warnings));
        Assert.Contains("no login of kind 5", Assert.Single(Log.Errors));
    }
}
