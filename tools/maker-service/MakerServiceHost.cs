using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Hosting;

namespace Railwright.MakerService;

/// <summary>Starts the maker's web service on loopback, in this process.</summary>
public static class MakerServiceHost
{
    public static async Task<RunningMakerService> StartAsync(MakerServiceOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        var counter = new InstallCounter(options.DataDirectory);
        var app = Build(options, counter);
        try
        {
            await app.StartAsync(cancellationToken);
        }
        catch
        {
            await app.DisposeAsync();
            counter.Dispose();
            throw;
        }
        return new RunningMakerService(app, counter, BoundUrl(app));
    }

    private static WebApplication Build(MakerServiceOptions options, InstallCounter counter)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        // Warnings and errors go to standard error, so standard output holds only what the command line prints;
        // a failed start is thrown to the caller, which says it once, so the host's own report of it is dropped.
        builder.Logging.ClearProviders()
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace)
            .SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(IPAddress.Loopback, options.Port);
        });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.AddSingleton(options.Time);
        builder.Services.AddSingleton(counter);
        builder.Services.AddSingleton(services => new ContentResponses(
            options.ContentDirectory, services.GetRequiredService<ILogger<ContentResponses>>()));

        var app = builder.Build();
        app.Use(RequestGuard.Check);
        MakerEndpoints.Map(app);
        return app;
    }

    private static string BoundUrl(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()
            ?? throw new InvalidOperationException("The server reports no address.");
        return addresses.Addresses.Single().TrimEnd('/');
    }
}
