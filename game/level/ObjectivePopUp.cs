using System.Globalization;
using Railwright.Game.Content;
using Railwright.Game.Localization;
using Railwright.Game.Shell;

namespace Railwright.Game.Level;

/// <summary>
/// The level map's objective pop-up: a level's name, time limit and number of station stops, from the
/// game's level definitions (the same the level itself is built from), and its play button.
/// </summary>
public sealed class ObjectivePopUp : Behaviour
{
    public static ObjectivePopUp? instance;

    /// <summary>The level that the pop-up's play button opens.</summary>
    public int Level;

    public Text? LevelText;

    /// <summary>The level's name under its number.</summary>
    public Text? TitleText;

    public Text? TimeText;
    public Text? StopsText;

    protected override void Start() => instance = this;

    /// <summary>
    /// Shows <paramref name="level"/>'s objective and makes it the level the play button opens: a pop-up
    /// that kept an older level would start a level the player never chose.
    /// </summary>
    public void ShowObjective(int level)
    {
        Level = level;
        var objective = LevelCatalog.Find(level);
        SetText(LevelText, Localized.Format("Level {0}", level));
        // Through the text's observer, if it got one, so that a later push shows this level's name, not an older one's.
        if (TitleText is not null)
            Localized.Show(TitleText, objective?.title ?? "");
        SetText(TimeText, objective is null ? "-" : Clock(objective.timeLimitS));
        SetText(StopsText, objective is null ? "-" : objective.stations.ToString(CultureInfo.InvariantCulture));
    }

    public void CloseObj() => gameObject.SetActive(false);

    /// <summary>
    /// Starts <see cref="Level"/> through the loading screen. It records the level as the one clicked,
    /// so that finishing the newest level from the map unlocks the next one, as it does from the panels.
    /// </summary>
    public void GotoLeve()
    {
        Debug.Log("GotoLevel " + Level.ToString(CultureInfo.InvariantCulture));
        StoredKeys.LevelClickedKey.Write(Level);
        LevelStart.Open(Level);
    }

    private static string Clock(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.text = value;
    }
}
