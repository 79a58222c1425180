using System.Diagnostics;
using Railwright.Platform.Sdk.Analytics;
using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Sdk.Analytics;

/// <summary>The four analytics stand-ins as the game meets them: their records, their readiness, and what the tuning file turns.</summary>
public sealed class AnalyticsStandInTests : EngineTest
{
    /// <summary>
    /// The number is boxed as an int and must come out as a bare 7 in the JSON, unlike Crashlytics'
    /// attributes, which are strings and keep their quotes.
    /// </summary>
    private static readonly Dictionary<string, object> Level7 = new() { ["X"] = 7 };

    private static void Tune(string analytics)
    {
        // With two dollar signs only double braces insert a value, so the single ones stay as
        // JSON. Passing { "facebook": {} } writes { "analytics": { "facebook": {} } }.
        File.WriteAllText(StandInSettings.FilePath, $$"""{ "analytics": {{analytics}} }""");
        StandInSettings.Reload();
    }

    private static string[] Records(string fileName)
    {
        // Appended records may still be waiting in memory; without the flush the file could be
        // read too early and look short or empty.
        JsonLinesFile.FlushAll();
        return RecordLines.Untimed(Path.Combine(DataDirectory.Path, fileName));
    }

    private static FacebookAppEventsStandIn InitialisedFacebook()
    {
        Tune("""{ "facebook": { "initDelayMs": 0 } }""");
        AnalyticsSdks.InstallDefaults();
        var facebook = (FacebookAppEventsStandIn)AnalyticsSdks.Facebook!;
        // Init answers on another thread even with a delay of zero, so the helper blocks until the
        // callback comes. The limit of 10 s turns a callback that never comes into a failure
        // instead of a hang.
        using var done = new ManualResetEventSlim();
        facebook.Init(done.Set);
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)), "the SDK never initialised");
        return facebook;
    }

    [Fact]
    public void Each_service_writes_its_own_file_in_its_own_shape()
    {
        var facebook = InitialisedFacebook();
        var sdks = (crash: AnalyticsSdks.Crashlytics!, engine: AnalyticsSdks.EngineAnalytics!, game: AnalyticsSdks.GameAnalytics!);
        // Without this call both design events below would be dropped and the last file would stay
        // empty.
        sdks.game.Initialize("game-key", "secret-key");

        // Each service gets one event without a level and one with level 7. The pairs show how
        // each writes a missing level: a "none" attribute passed by the caller, an empty
        // parameters object, or no value field at all.
        sdks.crash.LogCustom("X", new Dictionary<string, string> { ["none"] = "none" });
        sdks.crash.LogCustom("X", new Dictionary<string, string> { ["X"] = "7" });
        facebook.LogAppEvent("X", 1f, null);
        facebook.LogAppEvent("X", 1f, Level7);
        sdks.engine.CustomEvent("X");
        sdks.engine.CustomEvent("X", Level7);
        sdks.game.NewDesignEvent("X");
        sdks.game.NewDesignEvent("X", 7);

        Assert.Equal(["""{"event":"X","attributes":{"none":"none"}}""", """{"event":"X","attributes":{"X":"7"}}"""], Records(CrashlyticsStandIn.FileName));
        Assert.Equal(["""{"event":"X","valueToSum":1,"parameters":{}}""", """{"event":"X","valueToSum":1,"parameters":{"X":7}}"""], Records(FacebookAppEventsStandIn.FileName));
        Assert.Equal(["""{"event":"X","parameters":{}}""", """{"event":"X","parameters":{"X":7}}"""], Records(EngineAnalyticsStandIn.FileName));
        Assert.Equal(["""{"event":"X"}""", """{"event":"X","value":7}"""], Records(GameAnalyticsStandIn.FileName));
    }

    [Fact]
    public async Task Facebook_initialises_after_its_delay_on_another_thread_and_drops_app_events_before()
    {
        Tune("""{ "facebook": { "initDelayMs": 80 } }""");
        AnalyticsSdks.InstallDefaults();
        var facebook = AnalyticsSdks.Facebook!;
        // The option keeps the rest of the test from running inside the SDK's callback when the
        // result is set.
        var answered = new TaskCompletionSource<(int thread, TimeSpan after)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var clock = Stopwatch.StartNew();

        // Both calls come before Init, so neither may show up in the file. The same two kinds of
        // call are made again after the answer and are the only records expected.
        facebook.LogAppEvent("Before", 1f, null);
        facebook.ActivateApp();
        facebook.Init(() => answered.SetResult((Environment.CurrentManagedThreadId, clock.Elapsed)));
        Assert.False(facebook.IsInitialized);
        var (thread, after) = await answered.Task.WaitAsync(TimeSpan.FromSeconds(10));
        facebook.ActivateApp();
        facebook.LogAppEvent("After", 1f, null);

        Assert.True(facebook.IsInitialized);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        // The 5 ms below the set 80 allow for timers and clocks that don't agree exactly.
        Assert.True(after >= TimeSpan.FromMilliseconds(75), $"initialised after {after.TotalMilliseconds} ms");
        Assert.Equal(
            ["""{"event":"fb_mobile_activate_app","valueToSum":1,"parameters":{}}""", """{"event":"After","valueToSum":1,"parameters":{}}"""],
            Records(FacebookAppEventsStandIn.FileName));
    }

    [Fact]
    public void Facebook_told_not_to_initialise_never_completes_and_records_nothing()
    {
        Tune("""{ "facebook": { "initialises": false, "initDelayMs": 0 } }""");
        AnalyticsSdks.InstallDefaults();
        var facebook = AnalyticsSdks.Facebook!;
        var completed = false;

        facebook.Init(() => completed = true);
        // The delay is set to zero, so a completion that wrongly came would arrive well within
        // this wait.
        Thread.Sleep(100);
        facebook.LogAppEvent("X", 1f, null);

        Assert.False(completed);
        Assert.False(facebook.IsInitialized);
        Assert.Empty(Records(FacebookAppEventsStandIn.FileName));
    }

    [Theory]
    [InlineData("", "secret")]
    [InlineData("game", " ")]
    [InlineData(null, null)]
    public void Game_analytics_takes_design_events_only_once_initialised_with_both_keys(string? gameKey, string? secretKey)
    {
        AnalyticsSdks.InstallDefaults();
        var sdk = AnalyticsSdks.GameAnalytics!;

        sdk.NewDesignEvent("Early");
        // The row with null keys skips Initialize altogether; the other two call it with one blank
        // key, which must be refused.
        if (gameKey is not null)
            sdk.Initialize(gameKey, secretKey!);
        sdk.NewDesignEvent("Late", 3);

        Assert.False(sdk.IsInitialized);
        Assert.Empty(Records(GameAnalyticsStandIn.FileName));
        // A refused attempt doesn't bar a later good one. The single record expected shows that
        // the earlier events were dropped, not kept and written now.
        sdk.Initialize("game", "secret");
        sdk.NewDesignEvent("Late", 3);
        Assert.Equal(["""{"event":"Late","value":3}"""], Records(GameAnalyticsStandIn.FileName));
    }

    [Fact]
    public void A_service_turned_off_writes_nothing_and_another_takes_its_own_file_limit()
    {
        Tune("""{ "engineAnalytics": { "enabled": false }, "crashlytics": { "fileLimitBytes": 1024 } }""");
        AnalyticsSdks.InstallDefaults();

        // Enough to pass the limit: even without its time stamp a Crashlytics line is 37 bytes
        // with its line break, and 40 × 37 = 1,480, over 1,024. The older file must therefore
        // exist.
        for (var i = 0; i < 40; i++)
        {
            AnalyticsSdks.EngineAnalytics!.CustomEvent("X");
            AnalyticsSdks.Crashlytics!.LogCustom("X", new Dictionary<string, string> { ["X"] = "7" });
        }
        JsonLinesFile.FlushAll();

        Assert.False(File.Exists(Path.Combine(DataDirectory.Path, EngineAnalyticsStandIn.FileName)));
        var crash = Path.Combine(DataDirectory.Path, CrashlyticsStandIn.FileName);
        Assert.InRange(new FileInfo(crash).Length, 1, 1024);
        Assert.True(File.Exists(crash + ".1"));
    }

    [Fact]
    public void Installing_again_closes_the_files_of_the_stand_ins_before()
    {
        AnalyticsSdks.InstallDefaults();
        var first = AnalyticsSdks.Crashlytics!;
        first.LogCustom("First", new Dictionary<string, string>());

        AnalyticsSdks.InstallDefaults();
        first.LogCustom("Dropped", new Dictionary<string, string>());
        AnalyticsSdks.Crashlytics!.LogCustom("Second", new Dictionary<string, string>());

        Assert.Equal(["""{"event":"First","attributes":{}}""", """{"event":"Second","attributes":{}}"""], Records(CrashlyticsStandIn.FileName));
    }
}
