using Microsoft.Extensions.Time.Testing;

namespace Railwright.MakerService.Tests;

/// <summary>
/// The service on a free loopback port with its own copy of the content and a fresh data folder,
/// so a test may edit files and count installs without touching anyone else's.
/// </summary>
internal sealed class TestService : IAsyncDisposable
{
    private TestService(string root, FakeTimeProvider time, RunningMakerService service)
    {
        Root = root;
        Time = time;
        Service = service;
        Http = ClientFor(service);
    }

    public string Root { get; }
    public string ContentDirectory => Path.Combine(Root, "content");
    public string DataDirectory => Path.Combine(Root, "data");
    public FakeTimeProvider Time { get; }
    public RunningMakerService Service { get; private set; }
    public HttpClient Http { get; private set; }

    public static async Task<TestService> StartAsync()
    {
        var root = Path.Combine(Path.GetTempPath(), "maker-service-tests-" + Guid.NewGuid().ToString("N"));
        CopyDirectory(MakerServiceOptions.DefaultContentDirectory, Path.Combine(root, "content"));
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 11, 5, 7, 3, 9, TimeSpan.Zero));
        time.SetLocalTimeZone(TimeZoneInfo.Utc);
        return new TestService(root, time, await Start(root, time));
    }

    /// <summary>Stops the service and starts a new one on the same content and data folders.</summary>
    public async Task RestartAsync()
    {
        Http.Dispose();
        await Service.DisposeAsync();
        Service = await Start(Root, Time);
        Http = ClientFor(Service);
    }

    public string PathOf(string relativeToContent) => Path.Combine(ContentDirectory, relativeToContent);

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Service.DisposeAsync();
        Directory.Delete(Root, recursive: true);
    }

    private static Task<RunningMakerService> Start(string root, TimeProvider time) =>
        MakerServiceHost.StartAsync(new MakerServiceOptions
        {
            Port = 0,
            ContentDirectory = Path.Combine(root, "content"),
            DataDirectory = Path.Combine(root, "data"),
            Time = time,
        });

    /// <summary>A client that follows no redirect and keeps no cookie, so a test sees either if one is sent.</summary>
    private static HttpClient ClientFor(RunningMakerService service) =>
        new(new HttpClientHandler { AllowAutoRedirect = false, UseCookies = false }) { BaseAddress = new Uri(service.BaseUrl) };

    private static void CopyDirectory(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
