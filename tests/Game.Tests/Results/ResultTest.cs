using Railwright.Game.Level;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Shell;

namespace Railwright.Game.Tests.Results;

/// <summary>Result screens opened as a level opens them, with the level it has just finished behind them.</summary>
public abstract class ResultTest : ShellTest
{
    protected static string Active => SceneManager.GetActiveScene().name;

    protected static LevelComplete Complete => EngineObject.FindObjectOfType<LevelComplete>()!;

    /// <summary>Leaves a finished level's run behind, as a level's controller does when its scene closes.</summary>
    protected void Finish(string screen, int level, int stars = 0, int xp = 0, FailType cause = FailType.TimeOut, bool passedStop = false)
    {
        StartShell();
        ResultScreen.Hand(new LevelRun(level, 600, stations: 0) { Stars = stars, XP = xp, FailCause = cause, PassedStop = passedStop });
        Open(screen);
    }
}
