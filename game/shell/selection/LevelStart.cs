using Railwright.Game.Content;

namespace Railwright.Game.Shell;

/// <summary>Starts a level the way every level screen does: through the loading screen, which opens the level's scene.</summary>
internal static class LevelStart
{
    public static void Open(int level)
    {
        Loading.LevelToGO = GameScenes.LevelSceneName(level);
        SceneManager.LoadScene(Loading.SceneName);
    }

    /// <summary>Whether the game ships the level: the map offers more levels than there are files.</summary>
    public static bool Exists(int level) => SceneManager.IsRegistered(GameScenes.LevelSceneName(level));
}
