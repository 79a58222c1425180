namespace Railwright.SocialService;

/// <summary>A started instance of the social service; dispose it to stop it.</summary>
public sealed class RunningSocialService : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly SocialDatabase database;

    internal RunningSocialService(WebApplication app, SocialDatabase database, string baseUrl)
    {
        this.app = app;
        this.database = database;
        BaseUrl = baseUrl;
    }

    /// <summary>For example "http://127.0.0.1:18081", without a trailing slash.</summary>
    public string BaseUrl { get; }

    public int Port => new Uri(BaseUrl).Port;

    public string DatabaseFile => database.FilePath;

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        database.Dispose();
    }
}
