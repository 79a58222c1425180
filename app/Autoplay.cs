using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Shell;
using Railwright.Platform;

namespace Railwright.App;

/// <summary>
/// --autoplay: the shell pilot plays on from the scene the run starts at, the autopilot drives every
/// level that loads, and the level's end is read once its results screen has run its first frame.
/// </summary>
public sealed class Autoplay : IDisposable
{
    private readonly ShellPilot pilot;
    private TrainController? controller;
    private Game.Level.Timer? timer;

    public Autoplay(DrivingMistake mistake = DrivingMistake.None)
    {
        SceneManager.sceneLoaded += OnSceneLoaded;
        pilot = ShellPilot.Begin(mistake);
        pilot.reachedResults = End;
    }

    /// <summary>The level's end, once its results screen has had its first frame.</summary>
    public LevelResult? result { get; private set; }

    /// <summary>The scene open now is one the pilot plays on from: a shell screen before the results, or a level.</summary>
    public bool drives => controller is not null || ShellPilot.Leads(SceneManager.GetActiveScene().name);

    /// <summary>Called once, with the result line, when the level's results screen has had its first frame.</summary>
    public Action<LevelResult>? ended { get; init; }

    public void Dispose()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        pilot.reachedResults = null;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (GameObject.Find(LevelTrains.GameManagerName)?.GetComponent<TrainController>() is { } level)
            (controller, timer) = (level, level.GetComponent<Game.Level.Timer>());
    }

    private void End(string resultsScene)
    {
        if (result is not null || controller is null)
            return;
        result = LevelResult.Of(controller, resultsScene == TrainController.CompleteScene, timer);
        ended?.Invoke(result);
    }
}
