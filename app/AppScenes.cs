using Railwright.App.Showcase;
using Railwright.Game.Content;
using Railwright.Platform;

namespace Railwright.App;

/// <summary>The scenes the executable knows: the game's, and the platform showcase.</summary>
public static class AppScenes
{
    /// <summary>Where the game starts until the game's own start scene exists.</summary>
    public const string StartScene = PlatformShowcase.SceneName;

    public static void RegisterAll()
    {
        GameScenes.RegisterAll();
        if (!SceneManager.IsRegistered(PlatformShowcase.SceneName))
            SceneManager.Register(PlatformShowcase.SceneName, PlatformShowcase.Build, buildIndex: 100);
    }
}
