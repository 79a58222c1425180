using Railwright.Platform.Storage;

namespace Railwright.App;

/// <summary>
/// One run of the game once its options are good: the log, the stored settings, the run itself, and
/// the store closed on every way out. Progress that cannot be saved never stops the game; it is told
/// at the start and in the exit code.
/// </summary>
public static class GameSession
{
    public const string LogFileName = "railwright.log";

    public static int Run(AppOptions options)
    {
        // The console first, so that a log file that cannot be written is told there. Debug lines are
        // for the log file; the console has them only when asked.
        Debug.AddSink(new ConsoleLogSink(options.Verbose ? LogLevel.Info : LogLevel.Warning));
        using var logFile = new FileLogSink(Path.Combine(DataDirectory.Path, LogFileName));
        Debug.AddSink(logFile);
        using var crashes = new CrashReports(DataDirectory.Path, Game.Services.GameIdentity.VersionName);
        crashes.TellWaiting();
        using var signals = new QuitSignals();
        try
        {
            // Opening the store now lets it say at once, and once, when progress cannot be saved.
            var problemAtStart = StoredSettings.Problem;
            return options.PrintSettings ? SettingsPrint.Run() : Unsaved(Play(options), problemAtStart);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            crashes.Write(e, CrashReports.MainLoop);
            return ExitCodes.Failed;
        }
        finally
        {
            StoredSettings.Close();
            Debug.RemoveSink(logFile);
        }
    }

    private static int Play(AppOptions options)
    {
        if (ContentCheck.Problem() is { } damaged)
        {
            Console.Error.WriteLine(damaged);
            return ExitCodes.Failed;
        }
        using var embedded = new EmbeddedStop(HubServer.Apply(options));
        AppScenes.RegisterAll();
        Game.Shell.ShellObjects.EnsurePersistent();
        if (options.Soak is { } levels)
            return Soak.Run(levels, options.Mistake);
        var scene = options.Scene ?? AppScenes.StartScene;
        if (!SceneManager.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'. Known scenes: {string.Join(", ", SceneManager.RegisteredNames)}.");
            return ExitCodes.Usage;
        }
        AppScenes.PrepareStart(scene);
        return options.Headless ? HeadlessRun.Run(scene, options) : WindowRun.Run(scene, options);
    }

    // The embedded service stops with the run, whichever way the run ends.
    private readonly struct EmbeddedStop(EmbeddedServices? services) : IDisposable
    {
        public void Dispose() => services?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    // A run that would end well but lost progress on the way says so in its exit code.
    private static int Unsaved(int code, string? problemAtStart)
    {
        if (code != ExitCodes.Ok || StoredSettings.Problem is not { } problem)
            return code;
        if (problemAtStart is null)
            Console.Error.WriteLine($"Progress of this run was not saved: {problem}");
        return ExitCodes.NotSaved;
    }
}
