/*
 * Each test puts recorders in the SDK slots, starts the hub, sends pages through it and compares
 * the lines in the shared journal. Install has to come before StartHub or LoadScene, because the
 * handlers take their SDKs when they wake. Tests that compare journal lines after a full start
 * skip what the start itself wrote, while others filter by service with EventsOf. The last tests
 * leave out the fan-out, the SDKs or the service handlers, and expect silence with no errors
 * logged.
 */
using Railwright.Game.Services;
using Railwright.Platform.Sdk.Analytics;
using Page = Railwright.Game.Services.AnalyticsHandler_Kestrel.Page;

namespace Railwright.Game.Tests.Analytics;

/// <summary>The fan-out: every page to the four services in their fixed order, in each one's shape, and nothing at all where a piece is missing.</summary>
public sealed class AnalyticsFanOutTests : AnalyticsTest
{
    private readonly RecordingSdks sdks = new();

    [Fact]
    public void One_Level_Failed_page_reaches_the_four_services_in_their_order_each_named_Level_Failed()
    {
        sdks.Install();
        StartHub();
        // Starting the hub already writes lines, such as the game SDK's Initialize and the push
        // calls, so only lines after this count belong to the page.
        var before = sdks.Journal.Count;

        Hub.SetReachedPage(Page.Level_Failed);

        Assert.Equal(
            ["crash Level_Failed {none=none}", "facebook Level_Failed 1 {}", "engine Level_Failed {}", "game Level_Failed"],
            sdks.Journal.Skip(before));
    }

    /// <summary>
    /// Each row pairs one overload of the call with the journal lines it must give. Level 7 on "X"
    /// reaches the crash reporter and Facebook as {X=7}, the engine as {X=7} with its type Int32,
    /// and game analytics as a bare 7. Without a level the crash reporter gets none=none and the
    /// others get no data. (Page)42 has no member, so its name is the number "42".
    /// </summary>
    public static TheoryData<Action<PluginManager>, string[]> Forms => new()
    {
        { hub => hub.SetReachedPage(Page.Pause_To_Home), ["crash Pause_To_Home {none=none}", "facebook Pause_To_Home 1 {}", "engine Pause_To_Home {}", "game Pause_To_Home"] },
        { hub => hub.SetReachedPage(Page.Level_Completed, 4), ["crash Level_Completed {Level_Completed=4}", "facebook Level_Completed 1 {Level_Completed=4}", "engine Level_Completed {Level_Completed=4} Int32", "game Level_Completed 4"] },
        { hub => hub.SetReachedPage("New_RatePop_Rate_Button_Clicked"), ["crash New_RatePop_Rate_Button_Clicked {none=none}", "facebook New_RatePop_Rate_Button_Clicked 1 {}", "engine New_RatePop_Rate_Button_Clicked {}", "game New_RatePop_Rate_Button_Clicked"] },
        { hub => hub.SetReachedPage("X", 7), ["crash X {X=7}", "facebook X 1 {X=7}", "engine X {X=7} Int32", "game X 7"] },
        { hub => hub.SetReachedPage((Page)42), ["crash 42 {none=none}", "facebook 42 1 {}", "engine 42 {}", "game 42"] },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_form_of_the_hubs_call_reaches_every_service_in_its_shape(Action<PluginManager> send, string[] expected)
    {
        sdks.Install();
        StartHub();
        var before = sdks.Journal.Count;

        send(Hub);

        Assert.Equal(expected, sdks.Journal.Skip(before));
    }

    [Fact]
    public void Every_page_is_sent_by_its_member_name()
    {
        sdks.Install();
        StartHub();

        foreach (var page in Enum.GetValues<Page>())
            Hub.SetReachedPage(page);

        // Enum.GetValues goes by numeric value, so this list pins the order of the members as well
        // as their names; a new or renumbered page must be entered here in its place.
        Assert.Equal(
            ["Menu_Page", "Game_Page", "Level_Completed", "Level_Failed", "Pause_To_Home", "Revive_Clicked", "Revive_Success", "KestrelAd_Clicked", "None"],
            sdks.EventsOf("engine"));
    }

    [Fact]
    public void A_service_that_fails_is_logged_and_the_others_still_get_the_event()
    {
        // The crash reporter comes first in the order, so its exception would stop the other three
        // if the fan-out let it through.
        sdks.Install(throwingCrashReporter: true);
        StartHub();

        Hub.SetReachedPage(Page.Level_Completed, 2);

        Assert.Equal(["Level_Completed"], sdks.EventsOf("engine"));
        Assert.Equal(["Level_Completed"], sdks.EventsOf("facebook"));
        Assert.Equal(["Level_Completed"], sdks.EventsOf("game"));
        Assert.Single(Log.Errors, e => e.StartsWith("AnalyticsHandler_Kestrel: CrashlyticsHandler_Kestrel failed on \"Level_Completed\" (IOException", StringComparison.Ordinal));
    }

    [Fact]
    public void The_handlers_register_at_wake_except_the_engines_at_its_first_frame_when_game_analytics_starts_its_sdk()
    {
        sdks.Install();
        // The scene is loaded without StartHub, which would step a frame at once and hide the
        // difference between waking and the first frame.
        LoadScene("Hub", () => AddAnalytics(new GameObject(PluginManager.ObjectName)));

        Assert.NotNull(AnalyticsHandler_Kestrel.Instance);
        Assert.NotNull(CrashlyticsHandler_Kestrel.Instance);
        Assert.NotNull(GameAnalytics_Handler_Kestrel.Instance);
        Assert.NotNull(FacebookHandler_Kestrel.Instance);
        Assert.NotNull(OneSignalHandler_Kestrel.Instance);
        Assert.Null(EngineAnalyticsHandler_Kestrel.Instance);
        Assert.False(AnalyticsSdks.GameAnalytics!.IsInitialized);

        Host.Step();

        Assert.NotNull(EngineAnalyticsHandler_Kestrel.Instance);
        Assert.True(AnalyticsSdks.GameAnalytics.IsInitialized);
    }

    [Fact]
    public void Without_the_fan_out_the_hubs_calls_and_level_ends_send_nothing_and_fail_nothing()
    {
        sdks.Install();
        // With no handlers on the hub not even the start-up calls are made, so the whole journal
        // must be empty and no earlier count is needed.
        StartHub(withAnalytics: false);

        Hub.SetReachedPage(Page.Level_Failed);
        Hub.SetReachedPage(Page.Level_Failed, 3);
        Hub.SetReachedPage("X");
        Hub.SetReachedPage("X", 7);
        Hub.ShowLevelCompletedInterstitialAd();
        Hub.ShowLevelFailedInterstitialAd();
        Hub.ShowPauseToHomeInterstitalAd();
        Host.RunFrames(3);

        Assert.Empty(sdks.Journal);
        Assert.Empty(Log.Errors);
        Assert.Empty(Log.Warnings);
    }

    [Fact]
    public void The_adapters_without_their_sdks_send_nothing_and_fail_nothing()
    {
        // Install is left out on purpose: no recorder is in the slots, so the log is the only
        // thing to check.
        StartHub();

        Hub.SetReachedPage(Page.Level_Failed, 3);
        Hub.SetReachedPage("X");

        Assert.Empty(Log.Errors);
        Assert.Empty(Log.Warnings);
    }

    [Fact]
    public void The_fan_out_alone_sends_nothing_and_fails_nothing()
    {
        sdks.Install();
        // Only the fan-out component is added, so the SDKs are in their slots but no service
        // handler exists to pass a page to them.
        LoadScene("Bare", () => new GameObject(PluginManager.ObjectName).AddComponent<AnalyticsHandler_Kestrel>());

        AnalyticsHandler_Kestrel.Instance!.SetReachedPage(Page.Level_Failed);
        AnalyticsHandler_Kestrel.Instance.SetReachedPage("X", 7);

        Assert.Empty(sdks.Journal);
        Assert.Empty(Log.Errors);
    }
}
