using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform.Hosting;

namespace Railwright.Bench;

/// <summary>
/// Level3 loaded headless in a clean engine, driven by the autopilot as a player would drive it: the
/// level with all the traffic, a red signal held by an AI train, dummy trains, road cars and walkers.
/// RAILWRIGHT_BENCH_LEVEL=N runs the level benchmarks on level N instead (one with a signal for level-frame).
/// </summary>
public static class LevelRun
{
    public const int DefaultLevel = 3;
    public const string LevelVariable = "RAILWRIGHT_BENCH_LEVEL";

    public static int Level { get; } = int.TryParse(Environment.GetEnvironmentVariable(LevelVariable), out var level) ? level : DefaultLevel;

    /// <summary>After the last stop the level asks for its results this long later.</summary>
    public const float ResultsDelayS = 5.1f;

    public static string SceneName => GameScenes.LevelSceneName(Level);

    /// <summary>Loads the level with the autopilot; with <paramref name="runLongObjects"/> the shell's run-long objects (sound, fader, language) are built first, as the app builds them.</summary>
    public static HeadlessHost StartWithAutopilot(bool runLongObjects = false)
    {
        FreshGame.Reset();
        var host = new HeadlessHost();
        if (runLongObjects)
            Railwright.Game.Shell.ShellObjects.EnsurePersistent();
        return OpenWithAutopilot(host);
    }

    /// <summary>The level opened on <paramref name="host"/> as it stands (with whatever runs beside it), the autopilot driving.</summary>
    public static HeadlessHost OpenWithAutopilot(HeadlessHost host)
    {
        host.LoadScene(SceneName);
        TrainController.instance!.gameObject.AddComponent<AutoPilot>();
        return host;
    }

    /// <summary>Plays the level to its end: the last stop and the request for the results, or its failure.</summary>
    public static void PlayToEnd(HeadlessHost host)
    {
        var controller = TrainController.instance!;
        host.RunUntil(() => controller.State != Gamestate.Active, maxFrames: (controller.TotalTime + 10) * 60);
        host.RunSeconds(ResultsDelayS);
    }
}
