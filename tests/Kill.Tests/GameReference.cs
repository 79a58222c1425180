using Railwright.KillHarness;

namespace Railwright.Kill.Tests;

/// <summary>The reference states of the game built beside the tests, played once for every test that needs them.</summary>
public sealed class GameReference : IDisposable
{
    private int folders;

    public GameReference()
    {
        Work = Directory.CreateTempSubdirectory("railwright-kill-tests-").FullName;
        App = new AppLauncher(Path.Combine(AppContext.BaseDirectory, "Railwright.App.dll"));
        Chain = ReferenceChain.Build(App, Work, KillCampaign.ReferenceWins);
    }

    public string Work { get; }

    public AppLauncher App { get; }

    public ReferenceChain Chain { get; }

    /// <summary>A new empty folder for one test.</summary>
    public string NewFolder() => Directory.CreateDirectory(Path.Combine(Work, $"test-{Interlocked.Increment(ref folders)}")).FullName;

    public void Dispose() => Directory.Delete(Work, recursive: true);
}
