using Railwright.MakerService;

namespace Railwright.Game.Tests.Services;

/// <summary>The maker's web service on a free loopback port with a fresh data folder, for one test.</summary>
public sealed class LocalMaker : IAsyncDisposable
{
    private readonly string data;

    private LocalMaker(string data, RunningMakerService service) => (this.data, Service) = (data, service);

    public RunningMakerService Service { get; }

    public string BaseUrl => Service.BaseUrl;

    /// <param name="content">The folder it serves; by default the content shipped with it.</param>
    public static async Task<LocalMaker> StartAsync(string? content = null, TimeProvider? time = null)
    {
        var data = Directory.CreateTempSubdirectory("railwright-maker-").FullName;
        var options = new MakerServiceOptions
        {
            Port = 0,
            DataDirectory = data,
            ContentDirectory = content ?? MakerServiceOptions.DefaultContentDirectory,
            Time = time ?? TimeProvider.System,
        };
        return new LocalMaker(data, await MakerServiceHost.StartAsync(options));
    }

    /// <summary>A copy of the shipped content in a fresh folder, with <paramref name="edit"/> applied to its base record's text.</summary>
    public static string ContentWithBaseData(Func<string, string> edit)
    {
        var folder = Directory.CreateTempSubdirectory("railwright-maker-content-").FullName;
        foreach (var file in Directory.EnumerateFiles(MakerServiceOptions.DefaultContentDirectory, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(MakerServiceOptions.DefaultContentDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var baseData = Path.Combine(folder, "config", "basedata.json");
        File.WriteAllText(baseData, edit(File.ReadAllText(baseData)));
        return folder;
    }

    public async ValueTask DisposeAsync()
    {
        await Service.DisposeAsync();
        Directory.Delete(data, recursive: true);
    }
}
