using Railwright.SocialService;

namespace Railwright.Game.Tests.Social;

/// <summary>The social service in the test process on a free loopback port, with a data folder of its own.</summary>
public sealed class LocalSocial : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("railwright-social-test-").FullName;

    public LocalSocial() => Service = SocialServiceHost.StartAsync(new SocialServiceOptions { Port = 0, DataDirectory = root }).GetAwaiter().GetResult();

    public RunningSocialService Service { get; }

    public string BaseUrl => Service.BaseUrl;

    public void Dispose()
    {
        Service.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(root, recursive: true);
    }
}
