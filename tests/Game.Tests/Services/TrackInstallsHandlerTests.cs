using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.MakerService;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Services;

/// <summary>The install counted once per installation by the maker's service on loopback, a kill between answer and note included.</summary>
public sealed class TrackInstallsHandlerTests : GameTest, IAsyncLifetime
{
    private LocalMaker maker = null!;
    private int starts;

    public async Task InitializeAsync() => maker = await LocalMaker.StartAsync();

    public async Task DisposeAsync() => await maker.DisposeAsync();

    /// <summary>One start of the game's tracking, as the hub runs it.</summary>
    private void Track(string server)
    {
        TrackInstallsHandler handler = null!;
        LoadScene("Hub " + ++starts, () => handler = new GameObject("PluginManager").AddComponent<TrackInstallsHandler>());
        handler.TrackServer = server;
        handler.StartCoroutine(handler.Initialize());
        Assert.True(Host.RunUntil(() =>
        {
            Thread.Sleep(2);
            return handler.isInitialized;
        }, maxFrames: 1500));
    }

    [Fact]
    public void The_first_start_counts_the_install_and_later_starts_send_nothing()
    {
        Track(maker.BaseUrl);
        Track(maker.BaseUrl);

        Assert.Equal(1, maker.Service.InstallCount(GameIdentity.PackageId));
        Assert.Equal(StoredKeys.InstallCounted, StoredSettings.GetString(StoredKeys.CountIncreasedOnInstall));
        Assert.Contains("Download count increased Successfully", Log.Messages);
    }

    [Fact]
    public void A_game_killed_after_the_answer_but_before_its_note_asks_again_and_is_still_counted_once()
    {
        Track(maker.BaseUrl);
        // What a kill just after the answer leaves: the server counted, the game never noted it.
        StoredSettings.DeleteKey(StoredKeys.CountIncreasedOnInstall);

        Track(maker.BaseUrl);

        Assert.Equal(1, maker.Service.InstallCount(GameIdentity.PackageId));
        Assert.True(StoredSettings.HasKey(StoredKeys.CountIncreasedOnInstall));
    }

    [Fact]
    public void An_unreachable_server_is_only_logged_and_the_next_start_tries_again()
    {
        Track("http://127.0.0.1:1");
        Assert.Contains("Download count couldn't be increased", Log.Messages);
        Assert.False(StoredSettings.HasKey(StoredKeys.CountIncreasedOnInstall));

        Track(maker.BaseUrl);

        Assert.Equal(1, maker.Service.InstallCount(GameIdentity.PackageId));
    }
}
