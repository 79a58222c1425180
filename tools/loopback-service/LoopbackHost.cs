using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Railwright.LoopbackService;

/// <summary>
/// A web service of the game's own on loopback, in this process: a slim host that listens on one loopback
/// port (0: a free one), sends no server header, logs only warnings and errors (to standard error, so
/// standard output holds only what a command line prints) and leaves the process's signals alone.
/// </summary>
public static class LoopbackHost
{
    /// <summary>
    /// Builds the service with <paramref name="services"/> and <paramref name="map"/>, and starts it; a start
    /// that fails disposes it and runs <paramref name="onFailedStart"/> (for what the caller opened) before
    /// the fault goes on to the caller. Returns the started service and its address, such as "http://127.0.0.1:18080".
    /// </summary>
    public static async Task<(WebApplication app, string baseUrl)> StartAsync(
        int port, long? maxRequestBodyBytes, Action<IServiceCollection> services, Action<WebApplication> map, Action onFailedStart, CancellationToken cancellationToken)
    {
        var app = Build(port, maxRequestBodyBytes, services, map);
        try
        {
            await app.StartAsync(cancellationToken);
        }
        catch
        {
            await app.DisposeAsync();
            onFailedStart();
            throw;
        }
        return (app, BoundUrl(app));
    }

    private static WebApplication Build(int port, long? maxRequestBodyBytes, Action<IServiceCollection> services, Action<WebApplication> map)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        // A failed start is thrown to the caller, which says it once, so the host's own report of it is dropped.
        builder.Logging.ClearProviders()
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace)
            .SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            if (maxRequestBodyBytes is { } limit)
                kestrel.Limits.MaxRequestBodySize = limit;
            kestrel.Listen(IPAddress.Loopback, port);
        });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        services(builder.Services);
        var app = builder.Build();
        map(app);
        return app;
    }

    private static string BoundUrl(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()
            ?? throw new InvalidOperationException("The server reports no address.");
        return addresses.Addresses.Single().TrimEnd('/');
    }
}
