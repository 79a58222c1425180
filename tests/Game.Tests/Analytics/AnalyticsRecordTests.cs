using System.Text.Json.Nodes;
using Railwright.Game.Services;
using Railwright.Platform.Sdk.Analytics;
using Railwright.Platform.Sdk.Push;
using Railwright.Platform.Storage;
using Page = Railwright.Game.Services.AnalyticsHandler_Kestrel.Page;

namespace Railwright.Game.Tests.Analytics;

/// <summary>The hub over the desktop stand-ins, as a run has it: what lands in each service's file, and what never does.</summary>
public sealed class AnalyticsRecordTests : AnalyticsTest
{
    private static string FileOf(string name) => Path.Combine(DataDirectory.Path, name);

    private static JsonObject[] Records(string fileName)
    {
        // Records still held by the writer would be missed without this flush. A file that does
        // not exist counts as no records, which lets a test assert that a service wrote nothing.
        JsonLinesFile.FlushAll();
        var path = FileOf(fileName);
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!.AsObject())] : [];
    }

    /// <summary>
    /// The time differs from run to run, so it is removed before comparing. What is left is
    /// compared as text, so the order of the properties matters too.
    /// </summary>
    private static string[] Untimed(string fileName) =>
        [.. Records(fileName).Select(r => { r.Remove("time"); return r.ToJsonString(); })];

    private void StartOverStandIns(string tuning = """{ "analytics": { "facebook": { "initDelayMs": 0 } } }""")
    {
        Tune(tuning);
        AnalyticsSdks.InstallDefaults();
        PushSdks.InstallDefaults();
        StartHub();
    }

    private void InitialiseFacebook()
    {
        FacebookHandler_Kestrel.Instance!.Initialize();
        WaitForFacebook();
    }

    // The SDK answers on a pool thread; the dispatcher hands the answer to the handler at a frame.
    private void WaitForFacebook()
    {
        var facebook = FacebookHandler_Kestrel.Instance!;
        // Sleeping gives the pool thread time to answer and stepping lets the dispatcher deliver
        // it; neither alone is enough. After 5000 rounds of at least about a millisecond each, the
        // assertion below fails the test instead of hanging it.
        for (var i = 0; i < 5000 && !facebook.appEventsReady; i++)
        {
            Thread.Sleep(1);
            Host.Step();
        }
        Assert.True(facebook.appEventsReady, "Facebook never initialised");
    }

    public static TheoryData<string> Files =>
        [CrashlyticsStandIn.FileName, FacebookAppEventsStandIn.FileName, EngineAnalyticsStandIn.FileName, GameAnalyticsStandIn.FileName];

    [Theory]
    [MemberData(nameof(Files))]
    public void One_Level_Failed_page_is_one_record_named_Level_Failed_in_each_services_file(string fileName)
    {
        StartOverStandIns();
        InitialiseFacebook();

        Hub.SetReachedPage(Page.Level_Failed);

        // Facebook's file also holds the activation record written when it initialises; the filter
        // removes it and leaves the other files as they are.
        var named = Records(fileName).Where(r => r["event"]!.GetValue<string>() != FacebookAppEventsStandIn.ActivateAppEvent).ToArray();
        Assert.Equal("Level_Failed", Assert.Single(named)["event"]!.GetValue<string>());
    }

    /// <summary>
    /// Each row holds the file, the record without a level and the record with level 7. The crash
    /// reporter writes the level as the string "7", the others as a number.
    /// </summary>
    public static TheoryData<string, string, string> Shapes => new()
    {
        { CrashlyticsStandIn.FileName, """{"event":"X","attributes":{"none":"none"}}""", """{"event":"X","attributes":{"X":"7"}}""" },
        { FacebookAppEventsStandIn.FileName, """{"event":"X","valueToSum":1,"parameters":{}}""", """{"event":"X","valueToSum":1,"parameters":{"X":7}}""" },
        { EngineAnalyticsStandIn.FileName, """{"event":"X","parameters":{}}""", """{"event":"X","parameters":{"X":7}}""" },
        { GameAnalyticsStandIn.FileName, """{"event":"X"}""", """{"event":"X","value":7}""" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_string_event_with_and_without_level_7_is_written_in_each_services_shape(string fileName, string plain, string withLevel)
    {
        StartOverStandIns();
        InitialiseFacebook();

        Hub.SetReachedPage("X");
        Hub.SetReachedPage("X", 7);

        Assert.Equal([plain, withLevel], Untimed(fileName).Where(r => !r.Contains(FacebookAppEventsStandIn.ActivateAppEvent, StringComparison.Ordinal)));
    }

    [Fact]
    public void Facebook_drops_app_events_until_the_hubs_service_start_has_initialised_it()
    {
        StartOverStandIns();

        // This event comes before initialisation and is dropped, not kept for later: Facebook's
        // file ends with level 2 only, while the engine's holds both.
        Hub.SetReachedPage(Page.Level_Completed, 1);
        Hub.OnDataLoaded();
        WaitForFacebook();
        Hub.SetReachedPage(Page.Level_Completed, 2);

        Assert.Equal(
            [
                """{"event":"fb_mobile_activate_app","valueToSum":1,"parameters":{}}""",
                """{"event":"Level_Completed","valueToSum":1,"parameters":{"Level_Completed":2}}""",
            ],
            Untimed(FacebookAppEventsStandIn.FileName));
        Assert.Equal(2, Records(EngineAnalyticsStandIn.FileName).Length);
    }

    [Fact]
    public void Facebook_that_never_initialises_gets_no_app_event_while_the_others_get_them_all()
    {
        StartOverStandIns("""{ "analytics": { "facebook": { "initialises": false } } }""");
        FacebookHandler_Kestrel.Instance!.Initialize();
        Host.RunFrames(30);

        Hub.SetReachedPage(Page.Level_Failed);

        Assert.False(FacebookHandler_Kestrel.Instance.appEventsReady);
        // Not even the activation record is written, since that too waits for initialisation.
        Assert.Empty(Records(FacebookAppEventsStandIn.FileName));
        Assert.Single(Records(CrashlyticsStandIn.FileName));
    }

    [Fact]
    public void No_record_holds_a_key_an_id_a_name_of_the_player_or_the_machine_or_a_path()
    {
        StartOverStandIns();
        InitialiseFacebook();
        var installId = "0123456789abcdef0123456789abcdef";
        Platform.Storage.StoredSettings.SetString("InstallId", installId);
        foreach (var page in Enum.GetValues<Page>())
        {
            Hub.SetReachedPage(page);
            Hub.SetReachedPage(page, 12);
        }
        Hub.SetReachedPage("New_RatePop_Thankyou_Button_Clicked");
        // The files are read directly below, not through Records, so the flush has to be made
        // here.
        JsonLinesFile.FlushAll();

        // Texts under four characters are skipped because they could match by chance: a user named
        // "Rev" would be found in "Revive_Clicked", as case is ignored.
        var secrets = new[]
        {
            GameAnalytics_Handler_Kestrel.Instance!.gameKey, GameAnalytics_Handler_Kestrel.Instance.secretKey,
            OneSignalHandler_Kestrel.Instance!.OneSignalID, installId,
            Environment.UserName, Environment.MachineName, DeviceModel.Name,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), DataDirectory.Path,
        }.Where(s => s.Length >= 4).ToArray();
        var files = new[] { CrashlyticsStandIn.FileName, FacebookAppEventsStandIn.FileName, EngineAnalyticsStandIn.FileName, GameAnalyticsStandIn.FileName, OneSignalStandIn.FileName };
        foreach (var file in files)
        {
            var text = File.ReadAllText(FileOf(file));
            // An empty file would pass the search without proving anything. OneSignal's file gets
            // no pages; its text comes from the push start on the first frame.
            Assert.NotEmpty(text);
            foreach (var secret in secrets)
                Assert.False(text.Contains(secret, StringComparison.OrdinalIgnoreCase), $"{file} holds \"{secret}\"");
        }
    }
}
