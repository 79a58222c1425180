using Railwright.Game.World;

namespace Railwright.Game;

/// <summary>The game's static state, reset in one place so each test starts from a clean game.</summary>
public static class GameStatics
{
    public static void ResetForTests()
    {
        AvgFps.maxFps = 0f;
        Level.TrainController.mouseOverUI = false;
        Level.TrainController.instance = null;
        Level.TrainSelfControll.instance = null;
        Level.TrainSound.instance = null;
    }
}
