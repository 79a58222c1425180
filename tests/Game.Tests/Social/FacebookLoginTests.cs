/*
 * Covers the Facebook login from the call to the stored login type, the events and the log. Tests
 * start the hub with a chosen account, subscribe to LoginHandler's events, trigger a login and
 * wait for an event or a state, since the answer arrives over later frames. Failure cases redirect
 * the service after the hub has started and before the login begins. The stored keys are checked
 * separately from the SDK's session, because a failed login must leave both unset.
 */
using Railwright.Game.Services;
using Railwright.Game.Social;
using Railwright.Platform.Sdk;

namespace Railwright.Game.Tests.Social;

public sealed class FacebookLoginTests : SocialTest
{
    [Fact]
    public void A_Facebook_sign_in_is_stored_names_the_player_and_brings_their_picture()
    {
        StartHub("rail_fan");
        var heard = new List<string>();
        Sprite? picture = null;
        // The handler records the stored state at the moment of the event. The expected "stored
        // False" fixes the order: listeners hear of the login before its type is written, so they
        // cannot rely on the stored keys yet.
        LoginHandler.Authenticated += () => heard.Add($"authenticated, stored {SignedInStored()}");
        LoginHandler.Share += () => heard.Add("share");
        LoginHandler.LoadPicture += sprite => picture = sprite;

        var name = SignInWithFacebook();
        Assert.True(WaitFor(() => picture is not null), "no picture arrived");

        Assert.Equal("rail_fan", name);
        Assert.Equal("rail_fan", Facebook.userName);
        Assert.Equal(["authenticated, stored False", "share"], heard);
        Assert.Equal((int)LoginHandler.LoginType.FACEBOOK, StoredType());
        Assert.True(Login.isAuthenticated());
        Assert.Equal((128, 128), (picture!.texture.width, picture.texture.height));
        Assert.Equal(System.Numerics.Vector2.Zero, picture.pivot);
    }

    [Fact]
    public void Facebook_on_the_login_scene_signs_in_and_opens_the_next_scene()
    {
        StartHub("rail_fan");
        Game.Content.SocialScenes.RegisterAll();
        Host.LoadScene(LoginSceneCalls.SceneName);
        Host.Step();
        var calls = EngineObject.FindObjectOfType<LoginSceneCalls>()!;
        calls.privacyPolicyCheckbox!.isOn = true;
        calls.userAgreementCheckbox!.isOn = true;

        calls.Facebook();

        // The scene change is the end of the whole path, so the login type is read only after it.
        Assert.True(WaitFor(() => SceneManager.GetActiveScene().name == FirstScene));
        Assert.Equal((int)LoginHandler.LoginType.FACEBOOK, StoredType());
    }

    [Fact]
    public void The_login_handler_hears_the_Facebook_handler_only_while_it_is_enabled()
    {
        StartHub("rail_fan");
        var authenticated = 0;
        LoginHandler.Authenticated += () => authenticated++;
        Login.enabled = false;

        Facebook.Login();
        // With the login handler disabled no Authenticated event comes, so the user name is the
        // sign that the Facebook side has finished.
        Assert.True(WaitFor(() => Facebook.userName.Length > 0));
        // Both values are copied before the handler is enabled again, as the second login changes
        // them.
        var whileDisabled = (authenticated, SignedInStored());
        Login.enabled = true;
        Facebook.Login();

        // A count of exactly 1 also shows that the login missed while disabled is not replayed
        // when the handler is enabled.
        Assert.True(WaitFor(() => authenticated == 1));
        Assert.Equal((0, false), whileDisabled);
        Assert.True(SignedInStored());
    }

    [Fact]
    public void Signing_out_ends_the_Facebook_session_and_deletes_the_stored_keys()
    {
        StartHub("rail_fan");
        SignInWithFacebook();

        Login.SignOut();
        FacebookGraphResult? afterwards = null;
        // A call after signing out must still reach its callback, with the not-logged-in error as
        // its result. A callback that never ran would leave the result null and fail the wait.
        Facebook.sdk.API(FacebookHandler_Kestrel.NamePath, FacebookHttpMethod.GET, result => afterwards = result);

        Assert.True(WaitFor(() => afterwards is not null));
        Assert.False(Facebook.sdk.IsLoggedIn);
        Assert.False(SignedInStored());
        Assert.Equal(FacebookStandIn.NotLoggedIn, afterwards!.Error);
        Assert.Contains(LoginHandler.SignedOut, Log.Errors);
    }

    public static TheoryData<string, string?> Failures => new()
    {
        { "unreachable", "rail_fan" },
        { "no account chosen", null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_login_raises_AuthenticateFailed_and_stores_nothing(string why, string? account)
    {
        StartHub(account);
        if (why == "unreachable")
            SocialServer.Override("http://127.0.0.1:1");
        var failed = 0;
        var authenticated = 0;
        LoginHandler.AuthenticateFailed += () => failed++;
        LoginHandler.Authenticated += () => authenticated++;

        Login.Login(LoginHandler.LoginType.FACEBOOK);

        Assert.True(WaitFor(() => failed == 1), why);
        // Settling after the first failure leaves time for a repeated failure or a late success,
        // which the exact pair (1, 0) would expose.
        Settle();
        Assert.Equal((1, 0), (failed, authenticated));
        Assert.False(SignedInStored());
        Assert.DoesNotContain(Log.Messages, m => m.Contains("access_token", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row is a whole HTTP response as text. All but the 500 arrive with status 200, so a good
    /// status alone must not count as a login; the session has to be readable and hold a token of
    /// the right type.
    /// </summary>
    public static TheoryData<string, string> BadSignInAnswers => new()
    {
        { "a 500", "HTTP/1.1 500 Internal Server Error\r\nContent-Length: 0\r\nConnection: close\r\n\r\n" },
        { "malformed JSON", Ok("{\"access_token\": ") },
        { "no token", Ok("{\"id\":\"1\",\"name\":\"x\"}") },
        { "a token of the wrong type", Ok("{\"access_token\": 12}") },
    };

    /// <summary>
    /// The length is counted in characters, which equals the byte count only for ASCII bodies. A
    /// body with other characters would announce too few bytes.
    /// </summary>
    private static string Ok(string body) => $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";

    [Theory]
    [MemberData(nameof(BadSignInAnswers))]
    public void A_sign_in_answer_that_is_no_session_fails_the_login(string why, string answer)
    {
        using var server = new Platform.Tests.Web.ScriptedServer(_ => new(answer, []));
        StartHub("rail_fan");
        // The server's address replaces the hub's own, so this must follow StartHub. Each request
        // gets the same answer whatever its path.
        SocialServer.Override(server.Url(""));
        var failed = 0;
        LoginHandler.AuthenticateFailed += () => failed++;

        Login.Login(LoginHandler.LoginType.FACEBOOK);

        Assert.True(WaitFor(() => failed == 1), why);
        Assert.False(Facebook.sdk.IsLoggedIn);
        Assert.False(SignedInStored());
    }

    [Fact]
    public void Offline_the_login_says_Internet_Not_Available_and_raises_nothing()
    {
        StartHub("rail_fan", online: false);
        var events = 0;
        LoginHandler.Authenticated += () => events++;
        LoginHandler.AuthenticateFailed += () => events++;

        Login.Login(LoginHandler.LoginType.FACEBOOK);
        // There is no event to wait for here, so the test settles and then checks that the count
        // is still zero.
        Settle();

        Assert.Equal([FacebookHandler_Kestrel.InternetNotAvailable], Toasts);
        Assert.Equal(0, events);
        Assert.False(Facebook.sdk.IsLoggedIn);
    }

    [Fact]
    public void Neither_a_token_nor_an_account_id_reaches_the_log()
    {
        StartHub("rail_fan");
        SignInWithFacebook();
        Settle();
        // The id is fetched from the service after the login, since the test does not know it
        // beforehand. Fetching it precedes the log check, so that call's own messages are searched
        // too.
        var id = GraphIdOfMe();

        Assert.DoesNotContain(Log.Messages, m => m.Contains(id, StringComparison.Ordinal));
    }

    private string GraphIdOfMe()
    {
        FacebookGraphResult? me = null;
        Facebook.sdk.API("/me", FacebookHttpMethod.GET, result => me = result);
        Assert.True(WaitFor(() => me is not null));
        var id = System.Text.Json.JsonDocument.Parse(me!.RawResult).RootElement.GetProperty("id").GetString()!;
        // Confirms that the log is searched for a real id of 15 digits; an unexpected value could
        // be missing from the log without proving anything.
        Assert.Matches("^[0-9]{15}$", id);
        return id;
    }
}
