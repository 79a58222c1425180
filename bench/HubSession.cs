using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.MakerService;
using Railwright.Platform.Hosting;
using Railwright.Platform.Storage;

namespace Railwright.Bench;

/// <summary>
/// The game reached as a player reaches it: the maker's service on loopback, the hub's start-up online,
/// the menu ad closed as a player closes it, and the menu past its opening (its ads asked for and loaded).
/// </summary>
public sealed class HubSession : IDisposable
{
    /// <summary>Past the menu's opening tweens, the mini buttons' pop and the flare's start; the ads have come by then.</summary>
    private const float OpeningS = 12f;

    private readonly ScratchFolder data = new();
    private readonly ScratchFolder maker = new();
    private readonly RunningMakerService service;

    public HubSession()
    {
        service = MakerServiceHost.StartAsync(new MakerServiceOptions { Port = 0, DataDirectory = maker.Path }).GetAwaiter().GetResult();
        FreshGame.Reset();
        DataDirectory.Override(data.Path);
        HubSettings.OverrideServer(service.BaseUrl);
        ShellObjects.EnsurePersistent();
        Host = new HeadlessHost();
        Host.LoadScene(PluginManager.StartSceneName);
        var started = Host.RunUntil(() =>
        {
            NetworkPace.Keep();
            if (MenuAdHandler_Kestrel.Instance is { MenuAd.activeSelf: true } menuAd)
                menuAd.Close();
            return SceneManager.GetActiveScene().name == Menu.SceneName;
        }, maxFrames: 3000);
        if (!started || PluginManager.Instance is not { isInternetAvailable: true })
            throw new InvalidOperationException($"The hub's start-up did not reach the menu online; it stands at {SceneManager.GetActiveScene().name}.");
        Host.RunSeconds(OpeningS);
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        EngineState.ResetForTests();
        service.DisposeAsync().AsTask().GetAwaiter().GetResult();
        maker.Dispose();
        data.Dispose();
    }
}
