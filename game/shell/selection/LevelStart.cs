using System.Globalization;
using Railwright.Platform;

namespace Railwright.Game.Shell;

/// <summary>Starts a level the way every level screen does: through the loading screen, which opens "Level" + n.</summary>
internal static class LevelStart
{
    public static void Open(int level)
    {
        Loading.LevelToGO = "Level" + level.ToString(CultureInfo.InvariantCulture);
        SceneManager.LoadScene(Loading.SceneName);
    }
}
