using Railwright.Game.Services;
using Railwright.MakerService;
using Railwright.Platform.Sdk;
using Railwright.Platform.Storage;
using Railwright.SocialService;

namespace Railwright.App;

/// <summary>--server: the address the hub asks, or with "embedded" the maker's and the social service started inside this process on free loopback ports.</summary>
public static class HubServer
{
    public const string EmbeddedDataFolder = "maker-service";
    public const string EmbeddedSocialFolder = "social-service";

    /// <summary>Points the hub at the chosen server; the embedded services, when asked for, are returned for the caller to stop.</summary>
    public static EmbeddedServices? Apply(AppOptions options)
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
        try
        {
            return new EmbeddedServices(service, StartSocial());
        }
        catch
        {
            // The run ends with the fault; the maker's service must not be left listening.
            service.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
    }

    /// <summary>The social service beside it: the Facebook and Play Games stand-ins are pointed at it.</summary>
    private static RunningSocialService StartSocial()
    {
        var social = SocialServiceHost.StartAsync(new SocialServiceOptions
        {
            Port = 0,
            DataDirectory = Path.Combine(DataDirectory.Path, EmbeddedSocialFolder),
        }).GetAwaiter().GetResult();
        SocialServer.Override(social.BaseUrl);
        Debug.Log($"The social service runs inside the game at {social.BaseUrl}");
        return social;
    }
}
