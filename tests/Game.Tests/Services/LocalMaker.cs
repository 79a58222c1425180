using Railwright.MakerService;

namespace Railwright.Game.Tests.Services;

/// <summary>The maker's web service on a free loopback port with a fresh data folder, for one test.</summary>
public sealed class LocalMaker : IAsyncDisposable
{
    private readonly string data;

    private LocalMaker(string data, RunningMakerService service) => (this.data, Service) = (data, service);

    public RunningMakerService Service { get; }

    public string BaseUrl => Service.BaseUrl;

    public static async Task<LocalMaker> StartAsync()
    {
        var data = Directory.CreateTempSubdirectory("railwright-maker-").FullName;
        return new LocalMaker(data, await MakerServiceHost.StartAsync(new MakerServiceOptions { Port = 0, DataDirectory = data }));
    }

    public async ValueTask DisposeAsync()
    {
        await Service.DisposeAsync();
        Directory.Delete(data, recursive: true);
    }
}
