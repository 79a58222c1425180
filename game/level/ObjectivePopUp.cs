using System.Globalization;
using Railwright.Game.Shell;
using Railwright.Platform;

namespace Railwright.Game.Level;

/// <summary>
/// The level map's objective pop-up and the per-level tables: each level's time limit and number of
/// station stops. The level controller reads the tables after the map scene has gone, so they live on
/// in <see cref="instance"/>; a level started without the map reads <see cref="LevelObjectives"/>.
/// </summary>
public sealed class ObjectivePopUp : Behaviour
{
    public static ObjectivePopUp? instance;

    public int[] TotalTime = [];
    public int[] TotalStops = [];

    /// <summary>The level that the pop-up's play button opens.</summary>
    public int Level;

    protected override void Start() => instance = this;

    /// <summary>Opened by the level map; the pop-up's texts come from the tables it already holds.</summary>
    public void ShowObjective(int level)
    {
    }

    public void CloseObj() => gameObject.SetActive(false);

    public void GotoLeve()
    {
        Debug.Log("GotoLevel " + Level.ToString(CultureInfo.InvariantCulture));
        Loading.LevelToGO = "Level" + Level.ToString(CultureInfo.InvariantCulture);
        SceneManager.LoadScene(Loading.SceneName);
    }
}
