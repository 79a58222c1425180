using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Shell;

/// <summary>Shell tests: the run-long objects built as the app builds them, and plain scenes to move between.</summary>
public abstract class ShellTest : GameTest
{
    protected ShellTest() => ForgetShell();

    protected static BGSoundManager Player => BGSoundManager.instance!;

    protected static AudioSource Music => Player.Sources[BGSoundManager.MusicSource];

    protected static AudioSource Effects => Player.Sources[BGSoundManager.EffectsSource];

    /// <summary>Builds the run-long objects, then opens an empty first scene, as the app does at start-up.</summary>
    protected void StartRun()
    {
        ShellObjects.EnsurePersistent();
        LoadScene("Screen A", () => new GameObject("Title"));
        Host.Step();
    }

    /// <summary>Starts the run and registers the shell's scenes, with a plain train selection for the ways on.</summary>
    protected void StartShell()
    {
        StartRun();
        Game.Content.ShellScenes.RegisterAll();
        if (!SceneManager.IsRegistered(Menu.NextScene))
            SceneManager.Register(Menu.NextScene, () => new GameObject("Train Selection"), TrainSelectionIndex);
    }

    private const int TrainSelectionIndex = 6;

    /// <summary>Opens a scene made by <paramref name="build"/> and runs its first frame.</summary>
    protected void Open(string name, Action? build = null)
    {
        LoadScene(name, build ?? (() => new GameObject("Title")));
        Host.Step();
    }

    public override void Dispose()
    {
        base.Dispose();
        ForgetShell();
    }

    private static void ForgetShell()
    {
        SceneFader.instance = null;
        BGSoundManager.instance = null;
        GameDataHandler.Instance = null;
        Mute.mute = false;
    }
}
