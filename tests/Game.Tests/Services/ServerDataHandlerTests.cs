/*
 * Drives the loader's coroutine against a service started on loopback before each test, then tells
 * from the links and the log which source each record came from. Load builds a scene holding the
 * handler, starts the coroutine with the two addresses and steps frames until the completion
 * callback has run. It needs maker to be set first, as both addresses begin with its base URL. The
 * last test runs no loader and compares files on disk instead.
 */
using Railwright.Game.Services;
using Railwright.MakerService;

namespace Railwright.Game.Tests.Services;

/// <summary>The configuration loader against the maker's service on loopback, and the packaged copies it falls back to.</summary>
public sealed class ServerDataHandlerTests : GameTest, IAsyncLifetime
{
    private const string PackagedServer = "http://127.0.0.1:18080";
    private LocalMaker maker = null!;
    private ServerDataHandler handler = null!;
    /// <summary>
    /// Raised by the completion callback. xUnit makes a new instance for each test, so it starts at
    /// zero and Load's wait ends on the first call.
    /// </summary>
    private int loaded;

    public async Task InitializeAsync() => maker = await LocalMaker.StartAsync();

    public async Task DisposeAsync() => await maker.DisposeAsync();

    private void Load(string commonPath, string basePath)
    {
        LoadScene("Hub", () => handler = new GameObject("PluginManager").AddComponent<ServerDataHandler>());
        handler.StartCoroutine(handler.LoadServerData(maker.BaseUrl + commonPath, maker.BaseUrl + basePath, () => loaded++));
        Assert.True(Host.RunUntil(() =>
        {
            // The answer comes over a real socket while game frames are stepped by hand, so each
            // frame gives it about 2 ms of real time; 1200 frames allow some 2.4 seconds.
            Thread.Sleep(2);
            return loaded > 0;
        }, maxFrames: 1200));
    }

    [Fact]
    public void Both_records_come_from_the_server_and_the_loader_says_so_once()
    {
        Load(MakerPaths.CommonData, MakerPaths.BaseData);

        Assert.True(handler.isInitilized);
        Assert.Equal(1, loaded);
        Assert.StartsWith(maker.BaseUrl, handler.CommonData!.MenuAd.KestrelAd.Landscape_Link, StringComparison.Ordinal);
        Assert.Equal([ADS.KESTREL, ADS.ADMOB], handler.BaseData!.MenuAds);
        Assert.DoesNotContain(Log.Messages, m => m.Contains("packaged copy", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_common_record_comes_from_the_packaged_copy_beside_the_servers_base_record()
    {
        Load("/config/missing.json", MakerPaths.BaseData);

        Assert.True(handler.isInitilized);
        Assert.StartsWith(PackagedServer, handler.CommonData!.MenuAd.KestrelAd.Landscape_Link, StringComparison.Ordinal);
        Assert.NotNull(handler.BaseData);
        var fallback = Assert.Single(Log.Messages, m => m.Contains("using the packaged copy", StringComparison.Ordinal));
        Assert.Contains("CommonData", fallback, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("commondata")]
    [InlineData("basedata")]
    public void The_packaged_copies_are_the_services_records_at_its_default_address(string name)
    {
        var served = File.ReadAllText(Path.Combine(MakerServiceOptions.DefaultContentDirectory, "config", name + ".json"));
        var packaged = File.ReadAllText(Path.Combine(ServerDataHandler.PackagedFolder, name + ".txt"));

        // The server token is the one permitted difference, so a changed space or line ending in
        // either copy also fails.
        Assert.Equal(served.Replace(MakerPaths.ServerToken, PackagedServer, StringComparison.Ordinal), packaged);
    }
}
