/*
 * Drives the scene that shows the cached menu ad before the game opens, and checks when it stays
 * up and when it moves on. OpenBaseScene starts the hub, names the game scene as the next one and
 * loads the ad's scene; the name of the active scene then tells the outcome. Most tests first put
 * a picture and its keys on disk with CachePictureForToday, so no server is needed. Input goes
 * through the host as key taps or clicks at a button's centre.
 */
using Railwright.Game.Content;
using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Services;
using Railwright.Platform.Hosting;

namespace Railwright.Game.Tests.Promotion;

/// <summary>"BaseScene": the cached menu ad over the whole screen, its close and install buttons, and every way on to the game.</summary>
public sealed class MenuAdSceneTests : PromotionTest
{
    private const string GameScene = "First Game Scene";

    /// <summary>
    /// The instance is expected only once the ad's scene has been loaded, so use this after
    /// OpenBaseScene.
    /// </summary>
    private static MenuAdHandler_Kestrel Handler => MenuAdHandler_Kestrel.Instance!;

    private static string Active => SceneManager.GetActiveScene().name;

    // The hub's scenes take the first build indices, before the test's own hub scene.
    public MenuAdSceneTests()
    {
        HubScenes.RegisterAll();
        // A scene with a single object is enough, as the tests look only at the name of the scene
        // they reach.
        SceneManager.Register(GameScene, static () => new GameObject("Game"));
    }

    private void OpenBaseScene(CommonData config, bool online = true, params string[] installed)
    {
        StartPromotion(config, online, installed);
        // This must follow StartPromotion, which sets up the hub, and come before the load,
        // because the ad's scene may move on within the next few frames.
        Hub.NextScene = GameScene;
        Host.LoadScene(PluginManager.BaseSceneName);
        Host.RunFrames(3);
    }

    private Button PanelButton(string name) =>
        Handler.MenuAd!.GetComponentsInChildren<Button>().Single(b => b.name == name);

    [Fact]
    public async Task The_picture_downloaded_earlier_is_shown_over_the_whole_screen_with_the_service_stopped()
    {
        // This is not an await using, because the service has to stop halfway through the test,
        // before the picture is shown.
        var maker = await LocalMaker.StartAsync();
        var config = Config(maker.BaseUrl);
        StartPromotion(config);
        RunStartUp();
        Settle();
        await maker.DisposeAsync();

        // This starts the promotion a second time with the service gone; what carries over is the
        // picture and the keys that the first start-up left on disk.
        OpenBaseScene(config);
        Host.RunFrames(60);

        Assert.Equal(PluginManager.BaseSceneName, Active);
        Assert.True(Handler.MenuAd!.activeInHierarchy);
        Assert.Equal((1280, 800), (Handler.menuAdTexture!.width, Handler.menuAdTexture.height));
        Assert.Same(Handler.menuAdTexture, Handler.menuAd!.sprite!.texture);
        Assert.True(MenuAdHandler_Kestrel.isAdLoaded);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.None)]
    public void Close_by_key_or_pointer_reads_the_game_data_again_and_opens_the_game(KeyCode key)
    {
        CachePictureForToday();
        OpenBaseScene(Config("http://127.0.0.1:1"));
        // Changed in memory only: the reload brings back what the file says.
        Data.isRated = true;

        // KeyCode.None marks the row that clicks the button instead of tapping a key.
        if (key == KeyCode.None)
            Host.Click(ScreenPoint.Centre(PanelButton("Close").GetComponent<RectTransform>()!));
        else
            Host.TapKey(key);
        Host.RunFrames(2);

        Assert.Equal(GameScene, Active);
        Assert.False(Data.isRated);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.None)]
    public void Install_by_key_or_pointer_opens_the_advertised_games_store_page_and_keeps_the_ad_up(KeyCode key)
    {
        CachePictureForToday();
        OpenBaseScene(Config("http://127.0.0.1:1"));

        if (key == KeyCode.None)
            Host.Click(ScreenPoint.Centre(PanelButton("Install").GetComponent<RectTransform>()!));
        else
            Host.TapKey(key);

        // The link must carry the advertised game's package, not that of the running game.
        Assert.Contains(Log.Messages, m => m.Contains("market://details?id=" + Featured, StringComparison.Ordinal));
        Assert.Equal(PluginManager.BaseSceneName, Active);
        Assert.True(Handler.MenuAd!.activeInHierarchy);
    }

    [Fact]
    public void Coming_back_from_the_background_with_the_ad_up_goes_on_to_the_game()
    {
        CachePictureForToday();
        OpenBaseScene(Config("http://127.0.0.1:1"));

        // Going to the background alone must not leave the ad, which the check between the two
        // calls shows; it is the return that opens the game.
        GameLoop.SendApplicationPause(true);
        Host.Step();
        Assert.Equal(PluginManager.BaseSceneName, Active);
        GameLoop.SendApplicationPause(false);
        Host.RunFrames(2);

        Assert.Equal(GameScene, Active);
    }

    [Fact]
    public void The_share_pass_through_hands_the_games_store_page_to_the_share_sheet()
    {
        CachePictureForToday();
        OpenBaseScene(Config("http://127.0.0.1:1"));

        Handler.Purchase();

        Assert.Contains($"nativeIntentShare({StoreLinks.GameWebPage})", Library.Calls);
    }

    /// <summary>
    /// AdMob with nothing loaded falls through to the next source, but Unity in first place ends
    /// the search even though the maker's own picture follows it.
    /// </summary>
    public static TheoryData<string, ADS[], bool> Sources() => new()
    {
        // the menu-ad sources, whether the maker's picture shows
        { "the maker's own", [ADS.KESTREL], true },
        { "AdMob with nothing loaded, then the maker's", [ADS.ADMOB, ADS.KESTREL], true },
        { "AdMob alone", [ADS.ADMOB], false },
        { "another kind first", [ADS.UNITY, ADS.KESTREL], false },
        { "none", [], false },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void The_sources_are_tried_in_order_and_anything_but_the_makers_picture_goes_on_to_the_game(string what, ADS[] sources, bool shows)
    {
        CachePictureForToday();
        StartPromotion(Config("http://127.0.0.1:1"));
        // StartPromotion sets the sources to the maker's alone, so they are replaced after it and
        // before the scene loads. OpenBaseScene would leave no room for this step.
        Records.BaseData!.MenuAds = [.. sources];
        Hub.NextScene = GameScene;

        Host.LoadScene(PluginManager.BaseSceneName);
        Host.RunFrames(3);

        Assert.True((Active == PluginManager.BaseSceneName) == shows, what);
    }

    public static TheoryData<string> Skips() => new() { "offline", "no picture", "a picture that is no picture", "the game installed", "this game excluded", "an ad shown already" };

    [Theory]
    [MemberData(nameof(Skips))]
    public void Without_a_picture_to_show_the_game_opens_at_once(string why)
    {
        // Each row starts from a state in which the ad would show and then spoils one condition,
        // so the skip can be put down to that condition.
        CachePictureForToday();
        if (why == "no picture")
            File.Delete(MenuAdFile);
        if (why == "a picture that is no picture")
            File.WriteAllText(MenuAdFile, "<html></html>");
        // The flag is static and can outlast a scene, so it is set in every row: true for the ad
        // shown already, false for the rest.
        MenuAdHandler_Kestrel.isAdLoaded = why == "an ad shown already";
        var config = Config("http://127.0.0.1:1");
        if (why == "this game excluded")
            config.MenuAd.excludeMenuAds = [GameIdentity.PackageId];

        OpenBaseScene(config, online: why != "offline", installed: why == "the game installed" ? [Featured] : []);

        Assert.Equal(GameScene, Active);
    }
}
