using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Hosting;

namespace Railwright.SocialService;

/// <summary>Starts the stand-in social service on loopback, in this process.</summary>
public static class SocialServiceHost
{
    public static async Task<RunningSocialService> StartAsync(SocialServiceOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        var database = new SocialDatabase(options.DataDirectory, options.Time);
        var app = Build(options, database);
        try
        {
            await app.StartAsync(cancellationToken);
        }
        catch
        {
            await app.DisposeAsync();
            database.Dispose();
            throw;
        }
        return new RunningSocialService(app, database, BoundUrl(app));
    }

    private static WebApplication Build(SocialServiceOptions options, SocialDatabase database)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        builder.Logging.ClearProviders()
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace)
            .SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = SocialLimits.MaxBodyBytes;
            kestrel.Listen(IPAddress.Loopback, options.Port);
        });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.AddSingleton(database);

        var app = builder.Build();
        app.Use(RequestGuard.Check);
        AccountEndpoints.Map(app);
        GraphEndpoints.Map(app);
        GamesEndpoints.Map(app);
        return app;
    }

    private static string BoundUrl(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()
            ?? throw new InvalidOperationException("The server reports no address.");
        return addresses.Addresses.Single().TrimEnd('/');
    }
}
