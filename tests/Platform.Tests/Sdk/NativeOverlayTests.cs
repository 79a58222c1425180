/*
 * Drives the windows that NativeOverlay draws over the game and checks the answers they send back.
 * NativeTest supplies the library, the overlay and a hub object; a test calls the library, feeds
 * input through Host, and reads either the overlay's state or the hub's record through Answers.
 * Answers arrive through later frames, so they are awaited, while the state of a window is read
 * directly. Some tests put a button or a BackReader underneath to see which input still reaches
 * the game.
 */
using System.Numerics;
using Railwright.Platform.Sdk.Native;
using Railwright.Platform.Tests.UI;
using Railwright.Platform.Tests.Web;

namespace Railwright.Platform.Tests.Sdk;

/// <summary>The toast, the spinner and the dialogs the stand-in draws over the game, and the answers they send.</summary>
public sealed class NativeOverlayTests : NativeTest
{
    /// <summary>
    /// Plays the part of the game below a window: it counts the frames in which a Back press gets
    /// through to it.
    /// </summary>
    private sealed class BackReader : Behaviour
    {
        public int backs;

        protected override void Update()
        {
            if (InputActions.Pressed(InputAction.Back))
                backs++;
        }
    }

    /// <summary>
    /// The keyboard rows show that "yes" has the focus at first, that Tab moves it to "no", and
    /// that a further move wraps back to "yes". Escape and pad B answer "no" wherever the focus is
    /// not moved.
    /// </summary>
    [Theory]
    [InlineData("click yes", "AlertCallback", "yes")]
    [InlineData("click no", "AlertCallback", "no")]
    [InlineData("Return", "AlertCallback", "yes")]
    [InlineData("Escape", "AlertCallback", "no")]
    [InlineData("Tab then Return", "AlertCallback", "no")]
    [InlineData("Tab twice then Return", "AlertCallback", "yes")]
    [InlineData("pad B", "AlertCallback", "no")]
    [InlineData("pad right then A", "AlertCallback", "no")]
    public void A_dialog_answers_once_on_the_hub_object_on_the_main_thread(string gesture, string method, string argument)
    {
        var back = new GameObject("Game").AddComponent<BackReader>();
        Library.showAlertDialog("Railwright", "Do you want to exit?", "Yes", "No", false);
        Host.Step();

        Do(gesture);

        Assert.Equal([(method, argument)], Answers());
        Assert.False(Overlay.alert.shown);
        // Extra frames give a second, unwanted answer the time to turn up before the count is
        // checked.
        Host.RunFrames(5);
        Assert.Single(Hub.answers);
        // The dialog took the Back key: the game under it never saw it.
        Assert.Equal(0, back.backs);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so two taps in a row count as two separate
    /// presses.
    /// </summary>
    private void TapPad(GamepadButton button)
    {
        Host.Input.SetGamepadButton(button, true);
        Host.Step();
        Host.Input.SetGamepadButton(button, false);
        Host.Step();
    }

    private void Do(string gesture)
    {
        switch (gesture)
        {
            case "click yes": Host.Click(UiBuild.PointIn(Overlay.alert.yesButton)); break;
            case "click no": Host.Click(UiBuild.PointIn(Overlay.alert.noButton)); break;
            case "Return": Host.TapKey(KeyCode.Return); break;
            case "Escape": Host.TapKey(KeyCode.Escape); break;
            case "Tab then Return": Host.TapKey(KeyCode.Tab); Host.TapKey(KeyCode.Return); break;
            // The second move uses the right arrow rather than Tab, so this row covers both keys.
            case "Tab twice then Return": Host.TapKey(KeyCode.Tab); Host.TapKey(KeyCode.RightArrow); Host.TapKey(KeyCode.Return); break;
            case "pad B": TapPad(GamepadButton.East); break;
            case "pad right then A": TapPad(GamepadButton.DPadRight); TapPad(GamepadButton.South); break;
        }
    }

    [Fact]
    public void The_dialog_shows_the_texts_it_was_given()
    {
        Library.showAlertDialog("Railwright", "Please Rate this game", "Rate US", "Cancel", false);

        Assert.Equal(("Railwright", "Please Rate this game", false), (Overlay.alert.titleText, Overlay.alert.messageText, Overlay.alert.hasInput));
        Assert.Equal("Rate US", Overlay.alert.yesButton.GetComponentInChildren<Text>()!.text);
        Assert.Equal("Cancel", Overlay.alert.noButton.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void A_promotion_code_is_typed_edited_capped_and_sent_as_entered()
    {
        Library.showAlertDialog("Railwright", "Enter PromoCode", "Apply", "Cancel", true);
        Host.Step();

        // The tab and the bell character are not taken into the field, which leaves "Railway" and
        // a space. Backspace removes the space, and the next typing makes "RailwayÄ1", nine
        // characters.
        Host.Type("Rail\tway\u0007 ");
        Host.TapKey(KeyCode.Backspace);
        Host.Type("Ä1");
        Assert.Equal("RailwayÄ1", Overlay.alert.inputText);
        // Nine characters and forty more make 49, so the limit must lie below that for the cut to
        // be exercised.
        Host.Type(new string('x', 40));
        Assert.Equal(AlertPanel.MaxInputLength, Overlay.alert.inputText.Length);
        Host.Click(UiBuild.PointIn(Overlay.alert.yesButton));

        // The 9 is the length of "RailwayÄ1"; the rest of the permitted length is filled with x.
        Assert.Equal([("PromoCallback", "RailwayÄ1" + new string('x', AlertPanel.MaxInputLength - 9))], Answers());
    }

    [Fact]
    public void A_cancelled_promotion_code_answers_no_and_typing_Return_in_the_field_applies()
    {
        Library.showAlertDialog("Railwright", "Enter PromoCode", "Apply", "Cancel", true);
        Host.Type("gift");
        Host.TapKey(KeyCode.Escape);
        Library.showAlertDialog("Railwright", "Enter PromoCode", "Apply", "Cancel", true);
        // The text typed into the cancelled dialog must not carry over into the next one.
        Assert.Equal("", Overlay.alert.inputText);
        Host.Type("gift");
        Host.TapKey(KeyCode.Return);

        // Cancelling a dialog with an input field answers through AlertCallback like a plain
        // dialog; only applying it uses PromoCallback with the text.
        Assert.Equal([("AlertCallback", "no"), ("PromoCallback", "gift")], Answers(2));
    }

    [Fact]
    public void The_spinner_blocks_presses_to_everything_below_even_the_top_of_the_game_until_dismissed()
    {
        // The button sits on a canvas with the highest order a short can hold, the hardest case
        // for the spinner to cover.
        var fader = UiFactory.Canvas("Fader level", short.MaxValue);
        var button = UiFactory.Button(fader, "Under", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 300f), Color.grey);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var back = new GameObject("Game").AddComponent<BackReader>();

        Library.showLoading("Loading", "Wait");
        Host.Click(UiBuild.PointIn(button));
        Host.TapKey(KeyCode.Escape);
        // The rotation is noted before one more frame, so a difference proves that the mark turns
        // from frame to frame.
        var turned = Overlay.loading.Mark.transform.localRotation;
        Host.Step();
        Assert.NotEqual(turned, Overlay.loading.Mark.transform.localRotation);
        Assert.Equal((true, "Loading", "Wait", 0, 0), (Overlay.loading.shown, Overlay.loading.titleText, Overlay.loading.messageText, clicks, back.backs));

        Library.dismissLoading();
        // The same click now lands, which shows that the spinner alone had held back the earlier
        // one.
        Host.Click(UiBuild.PointIn(button));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toast_lets_presses_through_is_replaced_by_a_newer_one_and_goes_after_its_time()
    {
        var game = UiFactory.Canvas("Game");
        var button = UiFactory.Button(game, "Under", "", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(800f, 80f), Color.grey);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        Library.showMessage("Internet Not Available");
        Host.RunRealSeconds(2f);
        Library.showMessage("Invalid PromoCode");
        Host.Click(UiBuild.PointIn(button));
        // Four seconds after the first toast the second is only two seconds old and must still be
        // up, so the replacement has to restart the time. At 2.6 seconds of its own it must be
        // gone.
        Host.RunRealSeconds(2f);
        Assert.Equal((true, "Invalid PromoCode", 1), (Overlay.toast.shown, Overlay.toast.text, clicks));

        Host.RunRealSeconds(0.6f);
        Assert.False(Overlay.toast.shown);
    }

    [Fact]
    public void The_overlay_costs_a_frame_no_allocation_with_its_windows_up_or_down()
    {
        // A page whose body never comes: the web view asks for it every frame.
        using var server = new ScriptedServer(_ => new ScriptedServer.Answer("HTTP/1.1 200 OK\r\nContent-Length: 10\r\n\r\n", [], TimeSpan.FromMinutes(1)));
        Library.showWebView(server.Url("/slow"), HubName);
        Library.showWebView();
        Library.showLoading("Loading", "Wait");
        Library.showMessage("a toast");
        // A few frames let the windows settle and do their first-time work before the bytes are
        // counted.
        Host.RunFrames(3);
        // Makes sure that the page is still waiting for its body, as otherwise a different state
        // would be measured.
        Assert.Equal(WebPage.Loading.heading, Overlay.webView.headingText);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            NativeOverlay.TakeInput();
        // Closing the windows falls inside the measured span, so it may not allocate on this
        // thread either.
        Library.dismissLoading();
        Library.hideWebView();
        for (var i = 0; i < 300; i++)
            NativeOverlay.TakeInput();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void The_overlay_is_one_for_the_run_above_the_fader_and_stays_across_scene_loads()
    {
        LoadScene("Next", () => new GameObject("Scenery"));
        Library.showMessage("still here");
        // A second library made and disposed during the run must neither replace the shared
        // overlay nor take it down.
        var second = new NativeFunctionalities(Clock, new DesktopNotifications(null));
        second.Dispose();

        Assert.Same(Overlay, NativeOverlay.Ensure());
        Assert.True(Overlay.toast.shown);
        // A fader canvas at short.MaxValue is thus still drawn below the overlay.
        Assert.True(Overlay.GetComponent<Canvas>()!.sortingOrder > short.MaxValue);
        Assert.Single(EngineObject.FindObjectsOfType<NativeOverlay>());
    }

    [Fact]
    public void Sharing_copies_for_an_installed_app_and_reports_a_missing_one()
    {
        // The base constructor has already made a library, so the new file is reloaded and a
        // separate library is built for this test.
        File.WriteAllText(StandInSettings.FilePath, """{ "native": { "installed": ["com.whatsapp"] } }""");
        StandInSettings.Reload();
        using var library = new NativeFunctionalities(Clock, new DesktopNotifications(null));
        library.Initilize(HubName);

        library.nativeShare("com.whatsapp", "Drive with me");
        Assert.Equal(("Drive with me", true), (DesktopClipboard.text, Overlay.toast.text.Contains("com.whatsapp", StringComparison.Ordinal)));
        library.nativeShare("com.facebook.katana", "not copied");
        library.nativeIntentShare("https://play.google.com/store/apps/details?id=com.railwright.game");

        Assert.Equal([("OnShareAppNotFound", "com.facebook.katana")], Answers());
        Assert.Equal("https://play.google.com/store/apps/details?id=com.railwright.game", DesktopClipboard.text);
        Assert.Equal((true, false), (library.isAppInstalled("com.whatsapp"), library.isAppInstalled("com.facebook.katana")));
    }

    [Fact]
    public void Answers_before_Initilize_go_nowhere_and_say_so()
    {
        // This library is never told which object receives answers, so the hub from the base class
        // must stay empty and the log must mention the missing call.
        using var library = new NativeFunctionalities(Clock, new DesktopNotifications(null));
        library.nativeShare("com.whatsapp", "text");
        Host.RunFrames(3);

        Assert.Empty(Hub.answers);
        Assert.Contains(Log.Messages, m => m.Contains("Initilize", StringComparison.Ordinal));
    }
}
