using Railwright.App.Showcase;
using Railwright.Game.Content;

namespace Railwright.App;

/// <summary>The scenes the executable knows: the game's, and the platform showcase.</summary>
public static class AppScenes
{
    /// <summary>The hub's start scene (build index 0): it opens the shell after its start-up.</summary>
    public const string StartScene = HubScenes.StartSceneName;

    public static void RegisterAll()
    {
        GameScenes.RegisterAll();
        if (!SceneManager.IsRegistered(PlatformShowcase.SceneName))
            SceneManager.Register(PlatformShowcase.SceneName, PlatformShowcase.Build, buildIndex: 100);
    }

    /// <summary>A run that starts at a level gets what the train selection would have stored first: the train to drive.</summary>
    public static void PrepareStart(string scene)
    {
        if (GameScenes.IsLevel(scene))
            Game.Shell.FirstRunKeys.EnsureFirstTrain();
    }
}
