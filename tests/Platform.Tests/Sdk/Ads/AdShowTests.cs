/*
 * Each test loads an ad through a network's driver, shows it, runs the host for a set time and
 * then checks the screen, the time scale and the events that the network reported. Loaded brings a
 * driver to the point where an ad is ready and its load events are in; ToldAfter then reads only
 * what came after a remembered count. The order matters: load, remember the count, show, close,
 * read. Waits are in real seconds, since the ad holds the time scale at zero while it is up.
 */
using Railwright.Platform.Sdk.Ads;
using Railwright.Platform.UI;
using Railwright.Platform.Tests.UI;

namespace Railwright.Platform.Tests.Sdk.Ads;

public sealed class AdShowTests : AdTest
{
    /// <summary>
    /// A game object that notes the two things an ad must hold back: Back presses through the input
    /// actions, and game time through deltaTime, which adds nothing while the time scale is zero.
    /// </summary>
    private sealed class Game : Behaviour
    {
        public int backs;
        public float seconds;

        protected override void Update()
        {
            if (InputActions.Pressed(InputAction.Back))
                backs++;
            seconds += Time.deltaTime;
        }
    }

    private AdDriver Loaded(string network, bool rewarded)
    {
        var sdk = AdDriver.For(network, Network(), Events);
        (rewarded ? sdk.loadRewarded : sdk.loadInterstitial)();
        WaitUntil(rewarded ? sdk.rewardedReady : sdk.interstitialReady, network + " loaded");
        // Readiness can come before the load event has been delivered. The short sleep and two
        // frames let it arrive, so that a count taken by the caller doesn't include it among the
        // show's events.
        Thread.Sleep(20);
        Host.RunFrames(2);
        return sdk;
    }

    /// <summary>
    /// Told returns the whole list, not just the number waited for, so a stray extra event makes
    /// the caller's comparison fail. With 1 event before and 3 expected, it waits for 4 and returns
    /// those from index 1 on.
    /// </summary>
    private List<string> ToldAfter(int before, int count) => Told(before + count)[before..];

    [Theory]
    [InlineData("AdMob", "closed")]
    [InlineData("Unity Ads", "Finished")]
    [InlineData("Vungle", "finished:SKIPPABLE-1:True")]
    [InlineData("IronSource", "closed")]
    [InlineData("AppLovin", "DISPLAYEDINTER HIDDENINTER")]
    [InlineData("Facebook", "impression closed")]
    public void An_interstitial_covers_the_game_offers_its_close_after_the_wait_and_Escape_closes_it(string network, string told)
    {
        var sdk = Loaded(network, rewarded: false);
        var before = Events.Count;
        Time.timeScale = 0.5f;

        sdk.showInterstitial();
        // The close is due at 2 s: 1.9 s stops just short of it, and the 0.2 s further down passes
        // it.
        Host.RunRealSeconds(1.9f);
        Assert.Equal((true, false, 0f), (Screen.shown, Screen.closeShown, Time.timeScale));
        // Back before the close is there does nothing.
        Host.TapKey(KeyCode.Escape);
        Assert.True(Screen.shown);
        Host.RunRealSeconds(0.2f);
        Assert.True(Screen.closeShown);
        Host.TapKey(KeyCode.Escape);

        Assert.Equal((false, 0.5f), (Screen.shown, Time.timeScale));
        Assert.Equal(told.Split(' '), ToldAfter(before, told.Split(' ').Length));
        // Unity loads its next ad by itself.
        Assert.Equal(network == "Unity Ads", sdk.interstitialReady());
    }

    [Theory]
    [InlineData("click")]
    [InlineData("pad B")]
    public void The_close_answers_a_click_and_the_pads_B(string how)
    {
        var sdk = Loaded("AdMob", rewarded: false);
        sdk.showInterstitial();
        Host.RunRealSeconds(2.1f);

        if (how == "click")
            Host.Click(UiBuild.PointIn(Screen.closeButton));
        else
        {
            Host.Input.SetGamepadButton(GamepadButton.East, true);
            Host.Step();
            Host.Input.SetGamepadButton(GamepadButton.East, false);
            Host.Step();
        }

        Assert.False(Screen.shown);
        Assert.Equal(["loaded", "closed"], Told(2));
    }

    [Theory]
    [InlineData("AdMob", "rewarded closed", "closed")]
    [InlineData("Unity Ads", "Finished", "Skipped")]
    [InlineData("Vungle", "finished:REWARDED-1:True", "finished:REWARDED-1:False")]
    [InlineData("IronSource", "opened rewarded closed", "opened closed")]
    [InlineData("AppLovin", "DISPLAYEDREWARDED REWARDAPPROVED HIDDENREWARDED", "DISPLAYEDREWARDED HIDDENREWARDED")]
    [InlineData("Facebook", "impression rewarded closed", "impression not-rewarded closed")]
    public void A_rewarded_video_counts_down_and_pays_at_its_end_while_an_early_close_pays_nothing(string network, string watched, string closedEarly)
    {
        var sdk = Loaded(network, rewarded: true);
        var before = Events.Count;

        sdk.showRewarded();
        Host.Step();
        Assert.Equal(("Reward in 5 s", true, 0f), (Screen.countdownText, Screen.closeShown, Time.timeScale));
        Host.RunRealSeconds(2f);
        // A little over 2 s of 5 have run, so just under 3 s are left and the text rounds up to 3.
        // Another 3.1 s then takes the video past its end.
        Assert.Equal("Reward in 3 s", Screen.countdownText);
        Host.RunRealSeconds(3.1f);
        Assert.Equal((false, 1f), (Screen.shown, Time.timeScale));
        Assert.Equal(watched.Split(' '), ToldAfter(before, watched.Split(' ').Length));

        var sdkAgain = Loaded(network, rewarded: true);
        before = Events.Count;
        sdkAgain.showRewarded();
        // One second short of the full length: the close has been on offer since the first frame,
        // but the reward isn't earned yet.
        Host.RunRealSeconds(4f);
        Host.TapKey(KeyCode.Escape);
        Assert.False(Screen.shown);
        Assert.Equal(closedEarly.Split(' '), ToldAfter(before, closedEarly.Split(' ').Length));
    }

    [Fact]
    public void Closing_leaves_a_time_scale_that_the_game_set_while_the_ad_was_up()
    {
        var sdk = Loaded("AdMob", rewarded: false);
        Time.timeScale = 0.25f;
        sdk.showInterstitial();
        Host.Step();
        // The ad set the scale to zero when it was shown. A value other than zero at the close is
        // the game's own, so the 0.25 from before must not overwrite it.
        Time.timeScale = 2f;
        Host.RunRealSeconds(2.1f);
        Host.TapKey(KeyCode.Escape);

        Assert.Equal((false, 2f), (Screen.shown, Time.timeScale));
    }

    [Fact]
    public void The_game_under_a_full_screen_ad_stands_still_and_never_hears_the_Back_key()
    {
        var sdk = Loaded("AdMob", rewarded: false);
        var game = new GameObject("Game").AddComponent<Game>();
        sdk.showInterstitial();
        Host.Step();
        var secondsBefore = game.seconds;

        Host.TapKey(KeyCode.Escape);
        Host.RunRealSeconds(2.1f);
        // The key is pressed and held for a single frame, so the check falls on the very frame
        // that closes the ad: that press must not reach the game as well. Only a new press after
        // the release counts.
        Host.PressKey(KeyCode.Escape);
        Host.Step();
        Assert.Equal((0, secondsBefore, false), (game.backs, game.seconds, Screen.shown));
        Host.ReleaseKey(KeyCode.Escape);
        Host.Step();

        Host.TapKey(KeyCode.Escape);
        Assert.Equal(1, game.backs);
        Assert.True(game.seconds > secondsBefore);
    }
}
