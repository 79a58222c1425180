using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Shell;

namespace Railwright.App;

/// <summary>
/// --autoplay: the shell pilot plays on from the scene the run starts at, the autopilot drives every
/// level that loads, and the level's end is read once its results screen has run its first frame. A
/// watch stops the run when it stands stuck.
/// </summary>
public sealed class Autoplay : IDisposable
{
    private readonly ShellPilot pilot;
    private readonly StallWatch watch;
    // The run of the level open now, until its results screen has shown it.
    private LevelRun? run;

    public Autoplay(DrivingMistake mistake = DrivingMistake.None)
    {
        SceneManager.sceneLoaded += OnSceneLoaded;
        pilot = ShellPilot.Begin(mistake);
        pilot.reachedResults = End;
        watch = pilot.gameObject.AddComponent<StallWatch>();
        watch.stalled = Stalled;
    }

    /// <summary>The last level's end, once its results screen has had its first frame.</summary>
    public LevelResult? result { get; private set; }

    /// <summary>What the run stood stuck on, once the watch has stopped it.</summary>
    public string? stuckOn { get; private set; }

    /// <summary>The line that tells the stall, once the watch has stopped the run.</summary>
    public string? stuckReport => stuckOn is null ? null : $"autoplay: stuck for {StallWatch.LimitS:F0} s of game time without progress on {stuckOn}; stopped.";

    /// <summary>When the watch stopped the run: says so on the error stream and gives the exit code; else null.</summary>
    public int? ReportStall()
    {
        if (stuckReport is not { } stuck)
            return null;
        Console.Error.WriteLine(stuck);
        return ExitCodes.LevelUnfinished;
    }

    /// <summary>The longest stretch without progress, and the scene it was on.</summary>
    public (float seconds, string scene) longestStill => (watch.longestStillS, watch.longestOn);

    /// <summary>The scene open now is one the pilot plays on from: a shell screen before the results, or a level.</summary>
    public bool drives => run is not null || ShellPilot.Leads(SceneManager.GetActiveScene().name);

    /// <summary>Called with the result each time a level's results screen has had its first frame.</summary>
    public Action<LevelResult>? ended { get; init; }

    /// <summary>Leaves the results screen by its Home button, as a player going on would, and plays on from the menu.</summary>
    public void PlayOn()
    {
        (pilot.resultsScene, run, watch.enabled) = (null, null, true);
        if (EngineObject.FindObjectOfType<LevelComplete>() is { } complete)
            complete.GoHome();
        else
            EngineObject.FindObjectOfType<LevelFail>()?.GoHome();
    }

    public void Dispose()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        pilot.reachedResults = null;
        watch.stalled = null;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        var level = GameObject.Find(LevelTrains.GameManagerName)?.GetComponent<TrainController>();
        if (level is not null)
            run = level.Run;
        watch.Observe(level);
    }

    private void End(string resultsScene)
    {
        if (run is null)
            return;
        // The results screen is where a drive ends: nothing on it is expected to move.
        watch.enabled = false;
        result = LevelResult.Of(run, resultsScene == TrainController.CompleteScene);
        Debug.Log($"Autoplay: level {result.level} ended; the longest stretch without progress so far was {watch.longestStillS:F1} s on {watch.longestOn}.");
        ended?.Invoke(result);
    }

    private void Stalled(string what)
    {
        stuckOn = what;
        Application.Quit();
    }
}
