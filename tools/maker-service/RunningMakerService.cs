namespace Railwright.MakerService;

/// <summary>A started instance of the maker's web service; dispose it to stop it.</summary>
public sealed class RunningMakerService : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly InstallCounter counter;

    internal RunningMakerService(WebApplication app, InstallCounter counter, string baseUrl)
    {
        this.app = app;
        this.counter = counter;
        BaseUrl = baseUrl;
    }

    /// <summary>For example "http://127.0.0.1:18080", without a trailing slash.</summary>
    public string BaseUrl { get; }

    public int Port => new Uri(BaseUrl).Port;

    public string InstallCountFile => counter.FilePath;

    public long InstallCount(string packageId) => counter.CountFor(packageId);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        counter.Dispose();
    }
}
