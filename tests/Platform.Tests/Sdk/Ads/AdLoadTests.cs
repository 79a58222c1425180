/*
 * Checks how ad loads end: filled, failed for a scripted reason, failed because the picture can't
 * be fetched or decoded, or delayed. Most tests take an AdNetwork from the base class, script its
 * outcomes or set up a picture server, start a load through AdDriver or the SDK itself, and wait
 * with Told until a given number of events has arrived. Loads finish in the background, so that
 * wait has to come before a result is read. Servers started by a test are kept in a list and
 * closed in Dispose.
 */
using Railwright.Platform.Sdk.Ads;
using Railwright.Platform.Tests.Web;

namespace Railwright.Platform.Tests.Sdk.Ads;

public sealed class AdLoadTests : AdTest
{
    /// <summary>
    /// The last two columns are the text of a filled load and the prefix of a failure that carries
    /// a reason, empty where the SDK gives none. Unity Ads and IronSource's rewarded video have no
    /// row, since they load by themselves and not once per call.
    /// </summary>
    [Theory]
    [InlineData("AdMob", false, "loaded", "failed")]
    [InlineData("AdMob", true, "loaded", "failed")]
    [InlineData("Vungle", false, "loaded", "")]
    [InlineData("Vungle", true, "loaded", "")]
    [InlineData("IronSource", false, "loaded", "failed")]
    [InlineData("AppLovin", false, "LOADEDINTER", "")]
    [InlineData("AppLovin", true, "LOADEDREWARDED", "")]
    [InlineData("Facebook", false, "loaded", "failed")]
    [InlineData("Facebook", true, "loaded", "failed")]
    public void Loads_fill_and_fail_as_scripted_and_answer_off_the_main_thread_except_AppLovins_messages(string network, bool rewarded, string filled, string failedWithReason)
    {
        var ads = Network();
        var sdk = AdDriver.For(network, ads, Events);
        // A load uses up one outcome, in this order. The fill comes second so that readiness is
        // seen before an ad exists and again after later failures.
        ads.Script(AdOutcome.NoFill, AdOutcome.Fill, AdOutcome.NetworkError, AdOutcome.Timeout);
        var load = rewarded ? sdk.loadRewarded : sdk.loadInterstitial;
        var ready = rewarded ? sdk.rewardedReady : sdk.interstitialReady;

        // One load at a time: each answer is waited for, so the order of the script is the order of the answers.
        var readiness = new List<bool>();
        for (var i = 1; i <= 4; i++)
        {
            load();
            Told(i);
            readiness.Add(ready());
        }

        // For a no-fill AdMob gives "failed " and the reason, AppLovin "LOADFAILED" and Vungle
        // just "failed".
        string Failed(string why) => failedWithReason.Length > 0 ? $"{failedWithReason} {why}" : network == "AppLovin" ? "LOADFAILED" : "failed";
        Assert.Equal([Failed(AdStandIns.NoFill), filled, Failed(AdStandIns.NetworkError), Failed(AdStandIns.Timeout)], Events.Texts);
        // A failed load leaves the ad that an earlier one brought.
        Assert.Equal([false, true, true, true], readiness);
        // AppLovin answers through a message to an engine object, which arrives on the main
        // thread; the other SDKs call their handlers directly from the loading thread.
        if (network == "AppLovin")
            Assert.All(Events.Threads, thread => Assert.Equal(MainThread, thread));
        else
            Assert.All(Events.Threads, thread => Assert.NotEqual(MainThread, thread));
    }

    [Fact]
    public void Unity_loads_its_placements_by_itself_and_answers_readiness_at_once()
    {
        var ads = Network();
        // The first two outcomes go to the loads that Initialize starts for the two placements,
        // the last two to the loads started again by asking.
        ads.Script(AdOutcome.NoFill, AdOutcome.NoFill, AdOutcome.Fill, AdOutcome.Fill);
        var sdk = new UnityAdsStandIn(ads);
        Assert.False(sdk.IsReady(UnityAdsStandIn.SkippableVideo));

        sdk.Initialize("game", testMode: true);
        Assert.True(sdk.isInitialized);
        // A fixed wait, because polling IsReady would itself restart a failed load and use up the
        // fills too early.
        Thread.Sleep(100);
        // Both first loads failed; asking about a placement starts its load again.
        Assert.Equal((false, false), (sdk.IsReady(UnityAdsStandIn.SkippableVideo), sdk.IsReady(UnityAdsStandIn.RewardedVideo)));
        WaitUntil(() => sdk.IsReady(UnityAdsStandIn.SkippableVideo) && sdk.IsReady(UnityAdsStandIn.RewardedVideo), "both placements ready");
        Assert.False(sdk.IsReady("someOtherPlacement"));
    }

    /// <summary>
    /// The second column is a function of the test instance, because this table is static while a
    /// server must belong to the running test, which closes it. Half a JPEG still begins like one
    /// and so fails later, as a bad creative, than the text, which is refused by its type.
    /// </summary>
    public static TheoryData<string, Func<AdLoadTests, string>, string> Unfetchable => new()
    {
        { "a closed port", _ => ClosedPort(), AdStandIns.NetworkError },
        { "a missing picture", test => test.ServeAt("/pictures/gone.jpg", ScriptedServer.Answer.Status(404, "Not Found")), "HTTP 404" },
        { "a cut JPEG", test => test.ServeAt("/pictures/cut.jpg", ScriptedServer.Answer.Ok(Jpeg[..(Jpeg.Length / 2)], "image/jpeg")), "bad creative" },
        { "a text", test => test.ServeAt("/pictures/page.jpg", ScriptedServer.Answer.Text("<html>not found</html>")), "not a JPEG or PNG" },
        { "no server", _ => "", "no ad server" },
    };

    [Theory]
    [MemberData(nameof(Unfetchable))]
    public void A_fill_whose_creative_cannot_be_had_fails_the_load(string why, Func<AdLoadTests, string> serve, string reason)
    {
        var server = serve(this);
        // An empty address stands for no server at all and is passed on as null.
        AdStandIns.CreativeServer = server.Length > 0 ? server : null;
        var sdk = AdDriver.For("AdMob", Network(), Events);

        sdk.loadInterstitial();

        var answer = Assert.Single(Told(1));
        // The reason is looked for inside the message, so other words may stand around it.
        Assert.True(answer.StartsWith("failed ", StringComparison.Ordinal) && answer.Contains(reason, StringComparison.Ordinal), $"{why}: {answer}");
        Assert.False(sdk.interstitialReady());
    }

    [Fact]
    public void The_fill_rate_and_failure_kind_come_from_the_settings_file_for_the_installed_stand_ins()
    {
        // Fill rates of 0 and 1 leave nothing to chance: AdMob must fail, with the kind named
        // here, and Facebook must fill.
        File.WriteAllText(StandInSettings.FilePath, """{ "ads": { "admob": { "fillRate": 0, "delayMs": 0, "failure": "timeout" }, "facebook": { "fillRate": 1, "delayMs": 0 }, "fullScreenCreatives": ["wide.jpg"] } }""");
        // The file has to be read again before InstallDefaults, which sets up the SDKs from the
        // loaded settings.
        StandInSettings.Reload();

        AdStandIns.InstallDefaults();
        var admob = AdSdks.Admob!.CreateInterstitial("unit");
        admob.OnAdFailedToLoad += why => Events.Add("admob " + why);
        admob.LoadAd();
        // Waiting here, before Facebook's load starts, fixes the order of the two events.
        Told(1);
        var facebook = AdSdks.FacebookAudience!.CreateInterstitial("placement");
        facebook.InterstitialAdDidLoad = () => Events.Add("facebook loaded");
        facebook.LoadAd();

        Assert.Equal(["admob timeout", "facebook loaded"], Told(2));
        // Networks that the file doesn't mention are installed as well.
        Assert.All(new object?[] { AdSdks.UnityAds, AdSdks.Vungle, AdSdks.IronSource, AdSdks.AppLovin }, Assert.NotNull);
    }

    [Fact]
    public void A_load_takes_its_networks_delay()
    {
        var sdk = AdDriver.For("AdMob", Network(delayMs: 400), Events);
        var clock = System.Diagnostics.Stopwatch.StartNew();

        sdk.loadInterstitial();
        Told(1);

        // The lower bound is the delay itself; the upper one is wide, to allow for a slow machine.
        Assert.InRange(clock.ElapsedMilliseconds, 400, 5000);
    }

    /// <summary>The test server's address with <paramref name="path"/> answering <paramref name="answer"/>.</summary>
    public string ServeAt(string path, ScriptedServer.Answer answer)
    {
        var server = new ScriptedServer(asked => asked == path ? answer : ScriptedServer.Answer.Status(404, "Not Found"));
        extraServers.Add(server);
        // Cuts the folder off, so "/pictures/gone.jpg" becomes "gone.jpg"; the path must therefore
        // begin with "/pictures/". As the sole creative in the list, it is the one the load asks
        // for.
        Look.fullScreenCreatives = [path["/pictures/".Length..]];
        return server.Url("");
    }

    private readonly List<ScriptedServer> extraServers = [];

    private static string ClosedPort()
    {
        // Port 0 lets the system pick a free port. Once the listener stops nothing answers there,
        // so a connection is refused; the port has to be read before the stop.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}";
    }

    public override void Dispose()
    {
        // The test's own servers close first, then the base class cleans up.
        foreach (var server in extraServers)
            server.Dispose();
        base.Dispose();
    }
}
