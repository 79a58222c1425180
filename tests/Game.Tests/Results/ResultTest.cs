using Railwright.Game.Level;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Shell;

namespace Railwright.Game.Tests.Results;

/// <summary>Result screens opened as a level opens them, with the level it has just finished behind them.</summary>
public abstract class ResultTest : ShellTest
{
    protected static string Active => SceneManager.GetActiveScene().name;

    protected static LevelComplete Complete => EngineObject.FindObjectOfType<LevelComplete>()!;

    /// <summary>Leaves a finished level behind, as a level controller does when it opens its result scene.</summary>
    protected void Finish(string screen, int level, int stars = 0, int xp = 0, FailType cause = FailType.TimeOut)
    {
        StartShell();
        var go = new GameObject("GameManager");
        go.SetActive(false);
        var controller = go.AddComponent<TrainController>();
        (controller.CurLevel, controller.LevelStars, controller.TotalXP, controller.failTyepe) = (level, stars, xp, cause);
        TrainController.instance = controller;
        Open(screen);
    }
}
