using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform;

namespace Railwright.App;

/// <summary>
/// --autoplay: puts the autopilot on every level that loads and watches for the level's end, the load
/// of "LevelComplete" or "LevelFail".
/// </summary>
public sealed class Autoplay : IDisposable
{
    private TrainController? controller;
    private Game.Level.Timer? timer;

    public Autoplay()
    {
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>The level's end, once it has asked for its results scene.</summary>
    public LevelResult? result { get; private set; }

    /// <summary>A level with its controller has loaded, and the autopilot is on it.</summary>
    public bool onLevel => controller is not null;

    /// <summary>The one mistake the autopilot makes, if any.</summary>
    public DrivingMistake mistake { get; init; }

    /// <summary>Called once, with the result line, when the level ends.</summary>
    public Action<LevelResult>? ended { get; init; }

    public void Dispose()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name == TrainController.CompleteScene || scene.name == TrainController.FailScene)
        {
            End(scene.name == TrainController.CompleteScene);
            return;
        }
        if (GameObject.Find(LevelTrains.GameManagerName)?.GetComponent<TrainController>() is not { } level)
            return;
        controller = level;
        timer = level.GetComponent<Game.Level.Timer>();
        if (level.GetComponent<AutoPilot>() is null)
            level.gameObject.AddComponent<AutoPilot>().mistake = mistake;
    }

    private void End(bool completed)
    {
        if (result is not null || controller is null)
            return;
        result = LevelResult.Of(controller, completed, timer);
        ended?.Invoke(result);
    }
}
