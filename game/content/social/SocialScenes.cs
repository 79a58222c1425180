using Railwright.Game.Social;

namespace Railwright.Game.Content;

/// <summary>The social accounts' scenes: the login scene.</summary>
public static class SocialScenes
{
    public const int LoginSceneIndex = 8;

    public static void RegisterAll()
    {
        if (!SceneManager.IsRegistered(LoginSceneCalls.SceneName))
            SceneManager.Register(LoginSceneCalls.SceneName, LoginScene.Build, LoginSceneIndex);
    }
}
