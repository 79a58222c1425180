using System.Globalization;
using Railwright.Platform;

namespace Railwright.Game.Shell;

/// <summary>Starts a level the way every level screen does: through the loading screen, which opens "Level" + n.</summary>
internal static class LevelStart
{
    public static void Open(int level)
    {
        Loading.LevelToGO = SceneName(level);
        SceneManager.LoadScene(Loading.SceneName);
    }

    /// <summary>Whether the game ships the level: the map offers more levels than there are files.</summary>
    public static bool Exists(int level) => SceneManager.IsRegistered(SceneName(level));

    private static string SceneName(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture);
}
