using Microsoft.Extensions.Hosting;

namespace Railwright.SocialService;

/// <summary>Ctrl+C and SIGTERM belong to the game or test process that hosts the service; the command line stops it itself.</summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
