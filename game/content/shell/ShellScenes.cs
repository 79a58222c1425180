/*
 * Registers the menu, loading, level-complete and level-fail scenes with SceneManager, each as a
 * name, the method that builds it and a build index from the constants here.
 */
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>The shell's scenes: the menu, the loading screen and the two result screens.</summary>
public static class ShellScenes
{
    public const int MenuIndex = 2;
    public const int LoadingIndex = 3;
    public const int LevelCompleteIndex = 4;
    public const int LevelFailIndex = 5;

    public static void RegisterAll()
    {
        Register(Menu.SceneName, MenuScene.Build, MenuIndex);
        Register(Loading.SceneName, LoadingScene.Build, LoadingIndex);
        Register(LevelComplete.SceneName, LevelCompleteScene.Build, LevelCompleteIndex);
        Register(LevelFail.SceneName, LevelFailScene.Build, LevelFailIndex);
    }

    private static void Register(string name, Action build, int buildIndex)
    {
        // A name that is already registered keeps its first builder and index, so calling
        // RegisterAll again changes nothing.
        if (!SceneManager.IsRegistered(name))
            SceneManager.Register(name, build, buildIndex);
    }
}
