using Railwright.Platform.Hosting;

// The tests share the engine's statics and mount scratch file systems; one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Railwright.App.Tests;

/// <summary>The executable's pieces in this process: a clean engine and game, the app's scenes, a headless host and a data folder of the test's own.</summary>
public abstract class AppTest : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("railwright-app-test-").FullName;

    protected AppTest()
    {
        ResetAll();
        Platform.Storage.DataDirectory.Override(dataFolder);
        AppScenes.RegisterAll();
        Game.Shell.ShellObjects.EnsurePersistent();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    /// <summary>Steps frames for <paramref name="seconds"/> of game time, or until the game asks to quit.</summary>
    protected void RunSeconds(float seconds)
    {
        for (var i = 0; i < seconds * 60f && !Application.isQuitting; i++)
            Host.Step();
    }

    public virtual void Dispose()
    {
        ResetAll();
        Directory.Delete(dataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private static void ResetAll()
    {
        EngineState.ResetForTests();
        Game.GameStatics.ResetForTests();
    }
}
