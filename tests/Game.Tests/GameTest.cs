using Railwright.Platform.Hosting;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Railwright.Game.Tests;

/// <summary>Gives each test a clean engine and game, a headless host and a capture of the log.</summary>
public abstract class GameTest : IDisposable
{
    // Every test keeps its settings in a folder of its own, never in the player's.
    private readonly string dataFolder = Directory.CreateTempSubdirectory("railwright-game-test-").FullName;

    protected GameTest()
    {
        ResetAll();
        Platform.Storage.DataDirectory.Override(dataFolder);
        Log = new LogCapture();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected LogCapture Log { get; }

    /// <summary>Registers a scene made by <paramref name="build"/> and loads it.</summary>
    protected void LoadScene(string name, Action build)
    {
        if (!SceneManager.IsRegistered(name))
            SceneManager.Register(name, build);
        Host.LoadScene(name);
    }

    public virtual void Dispose()
    {
        Log.Dispose();
        ResetAll();
        Directory.Delete(dataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private static void ResetAll()
    {
        EngineState.ResetForTests();
        GameStatics.ResetForTests();
    }
}
