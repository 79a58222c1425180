using Microsoft.Extensions.Hosting;

namespace Railwright.LoopbackService;

/// <summary>
/// A service never claims Ctrl+C or SIGTERM: inside a game or a test process those belong to the host
/// process, and the command line stops the service itself.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
