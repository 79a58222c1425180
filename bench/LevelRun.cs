using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform;
using Railwright.Platform.Hosting;

namespace Railwright.Bench;

/// <summary>Level1 loaded headless in a clean engine, its train set to full throttle.</summary>
public static class LevelRun
{
    public static HeadlessHost StartAtFullThrottle()
    {
        EngineState.ResetForTests();
        Railwright.Game.GameStatics.ResetForTests();
        GameScenes.RegisterAll();
        var host = new HeadlessHost();
        host.LoadScene(GameScenes.LevelSceneName(1));
        TrainController.instance!.AccelSlider!.value = 1f;
        return host;
    }
}
