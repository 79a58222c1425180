/*
 * Runs the hub's whole start-up frame by frame and checks which scene it reaches, which records it
 * holds and whose time it uses. StartUntil points the hub at a server, loads the start scene and
 * hands over to RunUntil, which steps the host until a condition holds. The server is a LocalMaker
 * for normal answers, a ScriptedServer for bad or stalled ones, or a port that refuses
 * connections. The clock and the server address have to be set before the start scene loads,
 * because the start-up reads them from there on.
 */
using Microsoft.Extensions.Time.Testing;
using Railwright.Game.Content;
using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;
using Railwright.Platform.Tests.Web;
using Railwright.Platform.Hosting;
using Railwright.Platform.Web;
using static Railwright.Platform.Tests.Web.ScriptedServer;

namespace Railwright.Game.Tests.Services;

/// <summary>The hub's start-up from its start scene, online against the maker's service on loopback and offline.</summary>
public sealed class PluginManagerTests : GameTest
{
    /// <summary>A loopback port that nothing listens on (binding it takes a privileged service): the connection is refused at once, as with no maker's service running.</summary>
    private const string NothingListens = "http://127.0.0.1:1";

    /// <summary>
    /// Differs from the date the server tests serve (5 November 2026), so currentDateTime tells
    /// which of the two clocks it came from.
    /// </summary>
    private static readonly DateTimeOffset DeviceNow = new(2027, 1, 2, 21, 0, 0, TimeSpan.Zero);
    private readonly List<string> scenes = [];
    private readonly FakeTimeProvider device = new(DeviceNow);

    /// <summary>
    /// The scene listener is attached before anything loads, so the list includes the start scene
    /// itself.
    /// </summary>
    public PluginManagerTests()
    {
        PluginManager.Clock = device;
        SceneManager.sceneLoaded += (scene, _) => scenes.Add(scene.name);
        GameScenes.RegisterAll();
    }

    /// <summary>
    /// Exists only once the start scene has loaded, so it is used after StartUntil and not before.
    /// </summary>
    private static PluginManager Hub => PluginManager.Instance!;

    /// <summary>Starts the game at the hub's start scene against <paramref name="server"/> and runs until <paramref name="scene"/> is open.</summary>
    private void StartUntil(string server, string scene)
    {
        HubSettings.OverrideServer(server);
        Host.LoadScene(HubScenes.StartSceneName);
        RunUntil(() => SceneManager.GetActiveScene().name == scene, $"the start-up never reached {scene}; it went {string.Join(" → ", scenes)}");
    }

    /// <summary>
    /// Fails with the given text if the condition is not met within 3000 frames, about 50 seconds
    /// of game time at 60 frames a second.
    /// </summary>
    private void RunUntil(Func<bool> done, string because) =>
        Assert.True(Host.RunUntil(() =>
        {
            NetworkPace.Keep();
            // The maker's menu ad waits in "BaseScene" for the player to close it.
            if (MenuAdHandler_Kestrel.Instance is { MenuAd.activeSelf: true } menuAd)
                menuAd.Close();
            return done();
        }, maxFrames: 3000), because);

    [Fact]
    public async Task Online_the_hub_loads_the_configuration_counts_the_install_and_hands_over_through_BaseScene_to_the_menu()
    {
        await using var maker = await LocalMaker.StartAsync();

        StartUntil(maker.BaseUrl, Menu.SceneName);

        // The complete list in order, so a detour through the login scene or a scene loaded twice
        // fails as well.
        Assert.Equal([HubScenes.StartSceneName, PluginManager.BaseSceneName, Menu.SceneName], scenes);
        Assert.True(Hub.isInternetAvailable);
        Assert.True(ServerDataHandler.Instance!.isInitilized);
        Assert.Same(Hub.gameObject, GameObject.Find(PluginManager.ObjectName));
        Assert.True(Hub.lastShown >= ServerDataHandler.Instance.BaseData!.AdsDelay.AdToAdDelay);
        // The report may still be under way when the menu opens, so the count on the server is
        // read only after the hub says it is done.
        RunUntil(() => TrackInstallsHandler.Instance!.isInitialized, "the install was never reported");
        Assert.Equal(1, maker.Service.InstallCount(GameIdentity.PackageId));
    }

    [Fact]
    public async Task The_servers_time_is_read_from_its_body_and_moves_on_with_real_time()
    {
        // This clock stands still unless advanced, so the server gives 07:03:09 however long the
        // start-up takes.
        var serverTime = new FakeTimeProvider(new DateTimeOffset(2026, 11, 5, 7, 3, 9, TimeSpan.Zero));
        await using var maker = await LocalMaker.StartAsync(time: serverTime);

        StartUntil(maker.BaseUrl, Menu.SceneName);
        var fetched = new DateTime(2026, 11, 5, 7, 3, 9);
        Assert.Equal(fetched, Hub.currentDateTime);
        var before = Hub.CurrentDateTime;
        Host.RunFrames(6000);

        // The moving time is the fetched time plus the seconds since the game started, not since
        // the fetch. The 6000 frames at 60 a second add the 100 seconds checked next.
        Assert.Equal(fetched.AddSeconds(Time.realtimeSinceStartupAsDouble), Hub.CurrentDateTime);
        Assert.Equal(100d, (Hub.CurrentDateTime - before).TotalSeconds, precision: 3);
    }

    [Fact]
    public void Offline_the_hub_opens_the_login_scene_with_the_devices_time_and_no_configuration()
    {
        StartUntil(NothingListens, PluginManager.LoginSceneName);

        Assert.False(Hub.isInternetAvailable);
        Assert.Null(ServerDataHandler.Instance!.BaseData);
        Assert.Equal(DeviceNow.DateTime, Hub.currentDateTime);
    }

    [Fact]
    public void Offline_and_signed_in_the_hub_goes_straight_to_its_next_scene()
    {
        // With 1 stored as the login type the player counts as signed in, and the login scene is
        // left out even offline.
        StoredSettings.SetInt(StoredKeys.LoginAuthenticationType, 1);

        StartUntil(NothingListens, Menu.SceneName);

        Assert.DoesNotContain(PluginManager.LoginSceneName, scenes);
    }


    /// <summary>
    /// "9.9" is newer than the running game and "1.0" is not. The mixed rows show that armv7l goes
    /// by the first number only and x86_64 by the second only. aarch64 does not ask even when both
    /// are newer, and an empty version asks for nothing.
    /// </summary>
    public static TheoryData<string, string, string, bool> Families() => new()
    {
        // os.arch, published armv7, published x86, asks for an update
        { "aarch64", "9.9", "9.9", false },
        { "armv7l", "9.9", "1.0", true },
        { "armv7l", "1.0", "9.9", false },
        { "x86_64", "1.0", "9.9", true },
        { "x86_64", "9.9", "1.0", false },
        { "x86_64", "9.9", "", false },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public async Task The_version_published_for_the_machines_family_decides_the_update_dialog(string osArch, string armv7, string x86, bool asks)
    {
        UseMachine(osArch);
        // Replace changes nothing when its text is not found, so these strings must match the
        // shipped record exactly, spaces included; otherwise the case would run with "1.0".
        var content = LocalMaker.ContentWithBaseData(text => text.Replace("\"armv7\": \"1.0\"", $"\"armv7\": \"{armv7}\"").Replace("\"x86\": \"1.0\"", $"\"x86\": \"{x86}\""));
        await using var maker = await LocalMaker.StartAsync(content);

        if (asks)
        {
            StartUntil(maker.BaseUrl, HubScenes.StartSceneName);
            RunUntil(() => KestrelLibHandler_Kestrel.Instance!.nativeDialogType == NativeDialogType.UPDATEPOPUP, "no update dialog");
            // Two seconds with the dialog unanswered: the start-up has to stay in the start scene
            // until the player decides.
            Host.RunFrames(120);
            Assert.Equal(HubScenes.StartSceneName, SceneManager.GetActiveScene().name);
        }
        else
        {
            StartUntil(maker.BaseUrl, Menu.SceneName);
            Assert.NotEqual(NativeDialogType.UPDATEPOPUP, KestrelLibHandler_Kestrel.Instance!.nativeDialogType);
        }
        Directory.Delete(content, recursive: true);
    }

    /// <summary>
    /// Escape answers Cancel and Return answers Update.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Escape, true)]
    [InlineData(KeyCode.Return, false)]
    public async Task The_update_dialogs_Cancel_goes_on_into_the_game_and_its_Update_opens_the_store_page(KeyCode key, bool goesOn)
    {
        UseMachine("x86_64");
        var content = LocalMaker.ContentWithBaseData(text => text.Replace("\"x86\": \"1.0\"", "\"x86\": \"2.0\""));
        await using var maker = await LocalMaker.StartAsync(content);
        StartUntil(maker.BaseUrl, HubScenes.StartSceneName);
        RunUntil(() => KestrelLibHandler_Kestrel.Instance!.nativeDialogType == NativeDialogType.UPDATEPOPUP, "no update dialog");
        Host.RunFrames(2);
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == PluginManager.UpdateMessage && t.isActiveAndEnabled);

        Host.TapKey(key);
        // This class sets no URL opener, so the opened store page is found by its link in the log.
        RunUntil(() => goesOn ? SceneManager.GetActiveScene().name == Menu.SceneName : Log.Contains("market://details?id=com.railwright.game"), "the answer did nothing");

        if (!goesOn)
        {
            Host.RunFrames(60);
            Assert.Equal(HubScenes.StartSceneName, SceneManager.GetActiveScene().name);
            // The question is asked again, so a player whose browser did not take the game away can still go on.
            Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == PluginManager.UpdateMessage && t.isActiveAndEnabled);
            Host.TapKey(KeyCode.Escape);
            RunUntil(() => SceneManager.GetActiveScene().name == Menu.SceneName, "Cancel after Update did not go on");
        }
        Directory.Delete(content, recursive: true);
    }

    /// <summary>The machine the stand-in's "os.arch" reports, as a player or a test scripts it.</summary>
    private static void UseMachine(string osArch) =>
        File.WriteAllText(StandInSettings.FilePath, $$"""{ "native": { "osArch": "{{osArch}}" } }""");

    /// <summary>
    /// The real record from the maker's content directory, for cases where only the time's answer
    /// is bad.
    /// </summary>
    private static byte[] Shipped(string name) =>
        File.ReadAllBytes(Path.Combine(MakerService.MakerServiceOptions.DefaultContentDirectory, "config", name));

    /// <summary>
    /// The first five rows spoil both the records and the time. The last keeps the real records,
    /// which shows that an unreadable time does not discard them. The large bodies are 10 &lt;&lt;
    /// 20 = 10,485,760 zero bytes.
    /// </summary>
    public static TheoryData<string, Answer?, Answer?> BadAnswers() => new()
    {
        // what goes wrong, the records' answer (null: the real records), the time's answer
        { "server error", Answer.Status(500, "Internal Server Error"), Answer.Status(500, "Internal Server Error") },
        { "empty body", Answer.Text(""), Answer.Text("") },
        { "malformed JSON", Answer.Text("{ \"MenuAds\": [2, "), Answer.Text("5-11-2026#7:3") },
        { "wrong types", Answer.Text("{ \"MenuAd\": 5, \"MenuAds\": \"ADMOB\", \"version\": [] }"), Answer.Text("2026-11-05T07:03:09Z") },
        { "ten megabytes", Answer.Ok(new byte[10 << 20]), Answer.Ok(new byte[10 << 20]) },
        { "time in another form", null, Answer.Text("<html>502 Bad Gateway</html>") },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void Bad_answers_give_the_packaged_records_and_the_devices_time_and_the_start_up_still_reaches_the_menu(string what, Answer? records, Answer? time)
    {
        // Paths other than the two records and the time get a plain "ok", so the outcome depends
        // on the bad answers alone.
        using var server = new ScriptedServer(path => path switch
        {
            "/config/commondata.json" => records ?? Answer.Ok(Shipped("commondata.json")),
            "/config/basedata.json" => records ?? Answer.Ok(Shipped("basedata.json")),
            "/time.php" => time!,
            _ => Answer.Text("ok"),
        });

        StartUntil(server.Url("").TrimEnd('/'), Menu.SceneName);

        Assert.NotNull(ServerDataHandler.Instance!.CommonData);
        Assert.NotNull(ServerDataHandler.Instance.BaseData);
        Assert.Equal(DeviceNow.DateTime, Hub.currentDateTime);
        // There are two record files, so two fallbacks are logged when their answers are bad and
        // none when the real ones are served.
        Assert.Equal(records is null ? 0 : 2, Log.Messages.Count(m => m.Contains("using the packaged copy", StringComparison.Ordinal)));
        Assert.Equal(1, Log.Messages.Count(m => m.Contains("the device's clock is used", StringComparison.Ordinal)));
        // The case's name serves only as the failure message.
        Assert.True(Log.Errors.All(e => !e.Contains("Exception", StringComparison.Ordinal)), what);
    }

    [Fact]
    public void Answers_that_never_come_are_given_up_on_the_requests_clock_and_the_start_up_goes_on()
    {
        var network = new FakeTimeProvider(DeviceNow);
        // Request timeouts now pass only when the test advances this clock, so the test need not
        // wait for them in real time.
        WebSettings.Clock = network;
        // The head arrives but the body is held back for five minutes, so a request has to give up
        // while reading and not while connecting.
        using var server = new ScriptedServer(path => path == "/"
            ? Answer.Text("ok")
            : Answer.Ok(new byte[100]) with { stallAfterHead = TimeSpan.FromMinutes(5) });
        HubSettings.OverrideServer(server.Url("").TrimEnd('/'));
        Host.LoadScene(HubScenes.StartSceneName);

        // StartUntil would not move the network clock, so this loop advances it by one frame's
        // time per frame. Over 6000 frames that is 100 seconds, within which all the stalled
        // requests have to be given up.
        Assert.True(Host.RunUntil(() =>
        {
            // A real millisecond lets the threads behind the loopback connections do their work
            // between frames; the advanced clock alone gives them no time to run.
            Thread.Sleep(1);
            network.Advance(TimeSpan.FromSeconds(HeadlessHost.DefaultFrameTime));
            return SceneManager.GetActiveScene().name == Menu.SceneName;
        }, maxFrames: 6000), $"the start-up went {string.Join(" → ", scenes)}");
        // No body was ever completed, so records being present means the packaged ones were taken,
        // as the device's time was.
        Assert.NotNull(ServerDataHandler.Instance!.BaseData);
        Assert.Equal(DeviceNow.DateTime, Hub.currentDateTime);
    }
}
