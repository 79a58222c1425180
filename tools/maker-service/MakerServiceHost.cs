/*
 * Opens the install counter, has LoopbackHost build and start the web app around it, and hands
 * both to a RunningMakerService with the bound address.
 */
using Railwright.LoopbackService;

namespace Railwright.MakerService;

/// <summary>Starts the maker's web service on loopback, in this process.</summary>
public static class MakerServiceHost
{
    public static async Task<RunningMakerService> StartAsync(MakerServiceOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        // The container does not dispose an instance it is handed, so counter.Dispose is passed
        // along to close the database when the start fails.
        var counter = new InstallCounter(options.DataDirectory);
        var (app, baseUrl) = await LoopbackHost.StartAsync(options.Port, null, services =>
        {
            services.AddSingleton(options.Time);
            services.AddSingleton(counter);
            services.AddSingleton(provider => new ContentResponses(
                options.ContentDirectory, provider.GetRequiredService<ILogger<ContentResponses>>()));
        }, app =>
        {
            app.Use(RequestGuard.Check);
            MakerEndpoints.Map(app);
        }, counter.Dispose, cancellationToken);
        return new RunningMakerService(app, counter, baseUrl);
    }
}
