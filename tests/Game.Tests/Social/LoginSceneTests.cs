/*
 * Drives the login scene by clicks and keys and checks what a player would notice: toasts, the
 * active scene, the loading overlay and opened pages. The constructor subscribes to the static
 * login events and writes them to one list, so tests can compare which events came and in what
 * order. A typical test tunes the Twitter SDK if it needs to, opens the scene, ticks the boxes and
 * presses a button. Twitter answers from another thread, so those tests run frames until the
 * answer shows.
 */
using Railwright.Game.Social;

namespace Railwright.Game.Tests.Social;

/// <summary>The login scene as a player uses it: the two boxes, the three ways in, the links and the keys.</summary>
public sealed class LoginSceneTests : LoginTest
{
    private readonly List<string> heard = [];

    public LoginSceneTests()
    {
        // The scene and overlay are read at the moment of the event, which shows whether it was
        // raised before the next scene opened. The login scene must be open by then, because the
        // overlay is looked up in it.
        LoginHandler.Authenticated += () => heard.Add($"authenticated, scene {Active}, overlay {Calls.Loading!.activeSelf}");
        LoginHandler.AuthenticateFailed += () => heard.Add("failed");
        LoginHandler.LoadName += name => heard.Add($"name {name}");
        LoginHandler.LoadPicture += picture => heard.Add($"picture {picture?.name ?? "none"}");
    }

    [Fact]
    public void Guest_with_both_boxes_ticked_opens_the_next_scene_at_once_named_Guest_and_stores_nothing()
    {
        OpenLogin();
        Tick(privacyPolicy: true, userAgreement: true);

        Click("Guest");

        Assert.Equal(NextScene, Active);
        // Authenticated is heard while the login scene is still active, and only then come the
        // guest name and an empty picture.
        Assert.Equal(["authenticated, scene LoginScene, overlay False", "name Guest", "picture none"], heard);
        Assert.Empty(Toasts);
        Assert.False(StoredType(out _));
        Assert.False(Handler.isAuthenticated());
    }

    /// <summary>
    /// With both boxes empty the privacy toast is the one expected, so that box is checked first
    /// and the agreement matters only once it is ticked.
    /// </summary>
    public static TheoryData<bool, bool, string, string> Unticked => new()
    {
        { false, false, "Guest", LoginSceneCalls.AgreePrivacyPolicy },
        { false, false, "Facebook", LoginSceneCalls.AgreePrivacyPolicy },
        { false, false, "Twitter", LoginSceneCalls.AgreePrivacyPolicy },
        { false, true, "Guest", LoginSceneCalls.AgreePrivacyPolicy },
        { true, false, "Guest", LoginSceneCalls.AgreeUserAgreement },
        { true, false, "Facebook", LoginSceneCalls.AgreeUserAgreement },
        { true, false, "Twitter", LoginSceneCalls.AgreeUserAgreement },
    };

    [Theory]
    [MemberData(nameof(Unticked))]
    public void A_box_left_unticked_blocks_every_way_in_with_its_one_toast(bool privacyPolicy, bool userAgreement, string button, string toast)
    {
        Tune("""{ "account": "rail_fan", "delayMs": 0 }""");
        OpenLogin();
        Tick(privacyPolicy, userAgreement);

        Click(button);
        // Twitter is tuned to answer without delay, so a login that had slipped through would show
        // up in the list within this wait.
        Host.RunRealSeconds(0.2f);

        Assert.Equal([toast], Toasts);
        Assert.Empty(heard);
        // A login that is let through sets the kind even if it is then refused, as Facebook's
        // does. The kind still being GUEST shows that the press never got as far as the handler.
        Assert.Equal(LoginHandler.LoginType.GUEST, Handler.loginType);
        Assert.Equal(LoginSceneCalls.SceneName, Active);
    }

    [Fact]
    public void Unticking_a_box_again_blocks_once_more()
    {
        OpenLogin();
        Tick(privacyPolicy: true, userAgreement: true);
        // This clicks a different control from the one Tick uses, yet it flips the same box.
        Click("Privacy Policy");

        Click("Guest");

        Assert.Equal([LoginSceneCalls.AgreePrivacyPolicy], Toasts);
        Assert.False(Calls.privacyPolicyCheckbox!.isOn);
    }

    [Fact]
    public void Facebook_without_its_handler_is_refused_with_Authentication_Failed_and_the_scene_stays()
    {
        OpenLogin();
        Tick(privacyPolicy: true, userAgreement: true);

        Click("Facebook");
        Host.RunSeconds(1f);

        Assert.Equal([LoginSceneCalls.AuthenticationFailed], Toasts);
        Assert.Equal(["failed"], heard);
        Assert.Equal(LoginHandler.FacebookUnavailable, Assert.Single(Log.Warnings));
        Assert.Equal((LoginSceneCalls.SceneName, false), (Active, Calls.Loading!.activeSelf));
        // The kind that was tried stays set after the refusal, but nothing is stored, so it does
        // not count as a sign-in.
        Assert.Equal(LoginHandler.LoginType.FACEBOOK, Handler.loginType);
        Assert.False(StoredType(out _));
    }

    [Fact]
    public void Twitter_signs_in_over_the_sdk_thread_and_its_answer_reaches_the_game_on_the_main_thread()
    {
        Tune("""{ "account": "rail_fan", "delayMs": 30 }""");
        var mainThread = Environment.CurrentManagedThreadId;
        // No thread has the id -1, so the later comparison also fails if the event never came.
        var answeredOn = -1;
        LoginHandler.Authenticated += () => answeredOn = Environment.CurrentManagedThreadId;
        OpenLogin();
        Tick(privacyPolicy: true, userAgreement: true);

        Click("Twitter");
        // The second press comes while the first login is still waiting for its answer and must
        // not start another. The extra wait after the scene change gives a second answer time to
        // arrive, and the list must still hold one authenticated entry.
        Click("Twitter");
        Assert.Empty(heard);
        RunUntil(() => Active == NextScene);
        Host.RunRealSeconds(0.2f);

        Assert.Equal(mainThread, answeredOn);
        // Unlike a guest login, this one raises no picture event.
        Assert.Equal(["authenticated, scene LoginScene, overlay False", "name rail_fan"], heard);
        Assert.Equal(("rail_fan", "rail_fan"), (Twitter.GetName(), Twitter.sdk.Session?.userName));
        Assert.Contains("Twitter: signed in as rail_fan", Log.Errors);
        Assert.True(StoredType(out var type));
        Assert.Equal((int)LoginHandler.LoginType.TWITTER, type);
    }

    /// <summary>
    /// The first row has no account to sign in with. The second has one, but the scripted failure
    /// takes precedence and its text must reach the log.
    /// </summary>
    [Theory]
    [InlineData("""{ "delayMs": 10 }""", "no Twitter account is set up on this computer")]
    [InlineData("""{ "account": "rail_fan", "fail": "the sign-in page was closed", "delayMs": 10 }""", "the sign-in page was closed")]
    public void A_failed_Twitter_login_logs_the_sdk_message_says_Authentication_Failed_and_stays(string twitter, string message)
    {
        Tune(twitter);
        OpenLogin();
        Tick(privacyPolicy: true, userAgreement: true);

        Click("Twitter");
        RunUntil(() => heard.Count > 0);
        // One more frame runs after the event before the toast and the scene are checked.
        Host.Step();

        Assert.Equal(["failed"], heard);
        Assert.Equal([LoginSceneCalls.AuthenticationFailed], Toasts);
        Assert.True(Log.Contains(message));
        Assert.Equal(("", LoginSceneCalls.SceneName), (Twitter.Name, Active));
        Assert.False(StoredType(out _));
    }

    /// <summary>
    /// Tab reaches the privacy box and Return ticks it, two Downs move to the agreement box and
    /// Return ticks that, then two Tabs reach Guest and Return presses it. The key counts follow
    /// the focus order of the scene, so adding or moving a control changes them.
    /// </summary>
    [Fact]
    public void The_keys_alone_tick_both_boxes_and_press_Guest_and_Escape_leaves_the_screen_as_it_is()
    {
        OpenLogin();

        Host.TapKey(KeyCode.Escape);
        Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Return);
        Host.TapKey(KeyCode.DownArrow);
        Host.TapKey(KeyCode.DownArrow);
        Host.TapKey(KeyCode.Return);
        Assert.True(Calls.privacyPolicyCheckbox!.isOn && Calls.userAgreementCheckbox!.isOn);
        // Checked before the last keys, to show that ticking the boxes does not log in by itself.
        Assert.Equal(LoginSceneCalls.SceneName, Active);
        Assert.Empty(Toasts);
        Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Return);

        Assert.Equal(NextScene, Active);
        // Entry 0 is the authenticated event, so the name comes at index 1.
        Assert.Equal("name Guest", heard[1]);
    }

    /// <summary>
    /// An empty link gives its toast and opens nothing; any other goes unchanged to the opener and
    /// shows no toast.
    /// </summary>
    [Theory]
    [InlineData("Privacy Policy Link", "", LoginSceneCalls.NoPrivacyPolicyLink)]
    [InlineData("User Agreement Link", "", LoginSceneCalls.NoUserAgreementLink)]
    [InlineData("Privacy Policy Link", "https://railwright.example/privacy", null)]
    [InlineData("User Agreement Link", "https://railwright.example/terms", null)]
    public void A_link_button_opens_its_page_or_says_there_is_none(string button, string link, string? toast)
    {
        var opened = new List<string>();
        // Collects the addresses in a list, so that no browser is started.
        Application.SetUrlOpener(opened.Add);
        OpenLogin();
        (Calls.privacyPolicyLink, Calls.userAgreementLink) = (link, link);

        Click(button);

        Assert.Equal(toast is null ? [] : [toast], Toasts);
        Assert.Equal(toast is null ? [link] : [], opened);
    }

    [Fact]
    public void A_login_whose_next_scene_does_not_exist_keeps_the_scene_without_the_overlay()
    {
        OpenLogin();
        Tick(privacyPolicy: true, userAgreement: true);
        // No scene of this name is registered. The login itself succeeds, and it is the scene
        // change after it that fails, with one error naming the scene.
        Game.Services.PluginManager.Instance!.NextScene = "Nowhere";

        Click("Guest");

        Assert.Equal((LoginSceneCalls.SceneName, false), (Active, Calls.Loading!.activeSelf));
        Assert.Contains("Nowhere", Assert.Single(Log.Errors));
    }
}
