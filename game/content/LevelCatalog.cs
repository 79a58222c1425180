namespace Railwright.Game.Content;

/// <summary>
/// The levels the game ships, each definition read once when the scenes are registered: the level map
/// shows their objectives and the results screen their rewards without reading a file again.
/// </summary>
public static class LevelCatalog
{
    private static readonly Dictionary<int, LevelDefinition> Levels = [];

    public static void Add(LevelDefinition level) => Levels[level.level] = level;

    /// <summary>The definition of <paramref name="level"/>; absent for a level not shipped or whose file is broken.</summary>
    public static LevelDefinition? Find(int level) => Levels.GetValueOrDefault(level);

    internal static void ResetForTests() => Levels.Clear();
}
