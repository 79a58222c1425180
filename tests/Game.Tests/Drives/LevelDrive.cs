using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform.Hosting;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Drives;

/// <summary>
/// A level driven by the autopilot with one train, from its first frame until a results scene opens,
/// watched as a player watches the HUD: each change of the XP, each floating message with its colour,
/// the worst speed over the posted limit, and where the engine was and how slow the shot ran when the
/// level failed. The results scenes are empty stand-ins, so the one that opens is the one asked for.
/// </summary>
public sealed class LevelDrive
{
    private readonly HeadlessHost host;
    private int shownXP;
    private bool messageShown;

    /// <param name="mistake">The one mistake the driver makes, or none.</param>
    public LevelDrive(HeadlessHost host, int level, int train, DrivingMistake mistake = DrivingMistake.None)
    {
        this.host = host;
        GameScenes.RegisterAll();
        foreach (var results in (string[])[TrainController.CompleteScene, TrainController.FailScene])
        {
            if (!SceneManager.IsRegistered(results))
                SceneManager.Register(results, static () => { });
        }
        StoredSettings.SetInt("SelTrain", train);
        levelScene = GameScenes.LevelSceneName(level);
        host.LoadScene(levelScene);
        controller = TrainController.instance!;
        definition = controller.Run.Definition!;
        pilot = controller.gameObject.AddComponent<AutoPilot>();
        pilot.mistake = mistake;
    }

    public TrainController controller { get; }

    public AutoPilot pilot { get; }

    public LevelDefinition definition { get; }

    public string levelScene { get; }

    /// <summary>Every change of the XP, in order, as the HUD's count moved.</summary>
    public List<int> xpChanges { get; } = [];

    public List<(string text, Color colour)> messages { get; } = [];

    public int worstOverLimit { get; private set; } = int.MinValue;

    /// <summary>Where the engine's front was along the route on the last frame of the level.</summary>
    public float lastAtM { get; private set; }

    /// <summary>Where the engine's front was along the route when the level failed.</summary>
    public float failedAtM { get; private set; } = float.NaN;

    /// <summary>The time scale of the frame the level failed in: the crash shots run slow.</summary>
    public float failTimeScale { get; private set; } = float.NaN;

    /// <summary>Drives until a results scene opens or the clock has long run out; returns the scene open at the end.</summary>
    public string RunToResults()
    {
        host.RunUntil(() =>
        {
            Watch();
            return SceneManager.GetActiveScene().name != levelScene;
        }, maxFrames: (controller.TotalTime + 20) * 60);
        return SceneManager.GetActiveScene().name;
    }

    /// <summary>Drives until <paramref name="seen"/> holds, watching as <see cref="RunToResults"/> does.</summary>
    public bool RunUntil(Func<bool> seen) =>
        host.RunUntil(() =>
        {
            Watch();
            return seen();
        }, maxFrames: (controller.TotalTime + 20) * 60);

    private void Watch()
    {
        if (SceneManager.GetActiveScene().name != levelScene)
            return;
        lastAtM = pilot.engineM;
        worstOverLimit = Math.Max(worstOverLimit, controller.Speed - controller.curSpeedLimit);
        if (controller.TotalXP != shownXP)
        {
            xpChanges.Add(controller.TotalXP - shownXP);
            shownXP = controller.TotalXP;
        }
        var message = controller.msgText!;
        if (message.gameObject.activeSelf && (!messageShown || message.text != messages[^1].text))
            messages.Add((message.text, message.color));
        messageShown = message.gameObject.activeSelf;
        if (controller.State == Gamestate.LevelFailed && float.IsNaN(failedAtM))
            (failedAtM, failTimeScale) = (pilot.engineM, Time.timeScale);
    }
}
