namespace Railwright.Platform.Tests.Core;

/// <summary>A test with a real log file in a fresh folder of its own.</summary>
public abstract class LogFileTest : EngineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("railwright-log-").FullName;

    protected string LogPath => Path.Combine(folder, "railwright.log");

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }
}
