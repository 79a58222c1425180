namespace Railwright.Game.Level;

/// <summary>
/// The per-level time limits and stop counts for the whole run, filled in from the level files at
/// start-up: the tables a level reads when it was not opened through the objective pop-up.
/// </summary>
public static class LevelObjectives
{
    public static int[] TotalTime = [];
    public static int[] TotalStops = [];

    public static void Set(int level, int timeLimit, int stops)
    {
        if (TotalTime.Length < level)
        {
            Array.Resize(ref TotalTime, level);
            Array.Resize(ref TotalStops, level);
        }
        TotalTime[level - 1] = timeLimit;
        TotalStops[level - 1] = stops;
    }

    public static void ResetForTests()
    {
        TotalTime = [];
        TotalStops = [];
    }
}
