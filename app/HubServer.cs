using Railwright.Game.Services;
using Railwright.MakerService;
using Railwright.Platform.Storage;

namespace Railwright.App;

/// <summary>--server: the address the hub asks, or with "embedded" the maker's service started inside this process on a free loopback port.</summary>
public static class HubServer
{
    public const string EmbeddedDataFolder = "maker-service";

    /// <summary>Points the hub at the chosen server; the embedded service, when asked for, is returned for the caller to stop.</summary>
    public static RunningMakerService? Apply(AppOptions options)
    {
        if (options.Server is not { } server)
            return null;
        if (server != AppOptions.EmbeddedServer)
        {
            HubSettings.OverrideServer(server);
            return null;
        }
        var service = MakerServiceHost.StartAsync(new MakerServiceOptions
        {
            Port = 0,
            DataDirectory = Path.Combine(DataDirectory.Path, EmbeddedDataFolder),
        }).GetAwaiter().GetResult();
        HubSettings.OverrideServer(service.BaseUrl);
        Debug.Log($"The maker's service runs inside the game at {service.BaseUrl}");
        return service;
    }
}
