using Railwright.Game.Social;

namespace Railwright.Game.Content;

/// <summary>The social accounts' scenes: the login scene and the Facebook friends screen.</summary>
public static class SocialScenes
{
    public const int LoginSceneIndex = 8;
    public const int FriendsSceneIndex = 9;

    /// <summary>Lets the Facebook and Play Games stand-ins draw their sign-in page, leaderboard and achievements over the game.</summary>
    public static void InstallPanels()
    {
        AccountPanel.Install();
        GamesPanels.Install();
    }

    public static void RegisterAll()
    {
        if (!SceneManager.IsRegistered(LoginSceneCalls.SceneName))
            SceneManager.Register(LoginSceneCalls.SceneName, LoginScene.Build, LoginSceneIndex);
        if (!SceneManager.IsRegistered(FriendsScene.SceneName))
            SceneManager.Register(FriendsScene.SceneName, FriendsScene.Build, FriendsSceneIndex);
    }
}
