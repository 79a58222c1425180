/*
 * Opens the database, starts the web app around it and returns both in a RunningSocialService,
 * whose DisposeAsync stops the app before closing the database.
 */
using Railwright.LoopbackService;

namespace Railwright.SocialService;

/// <summary>Starts the stand-in social service on loopback, in this process.</summary>
public static class SocialServiceHost
{
    public static async Task<RunningSocialService> StartAsync(SocialServiceOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        var database = new SocialDatabase(options.DataDirectory, options.Time);
        var (app, baseUrl) = await LoopbackHost.StartAsync(options.Port, SocialLimits.MaxBodyBytes, services => services.AddSingleton(database), app =>
        {
            // Added ahead of the endpoint mappings, so a request the guard refuses never reaches a
            // handler.
            app.Use(RequestGuard.Check);
            AccountEndpoints.Map(app);
            GraphEndpoints.Map(app);
            GamesEndpoints.Map(app);
        }, database.Dispose, cancellationToken);
        return new RunningSocialService(app, database, baseUrl);
    }
}
