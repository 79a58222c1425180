using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// The full cash reward of each of the fifteen levels: the level file's, or for a level not shipped
/// yet the same climb the shipped ones make, 300 more a level from 1000.
/// </summary>
internal static class LevelRewards
{
    public const int FirstReward = 1000;
    public const int RewardStep = 300;

    private static readonly Lazy<int[]> Table = new(Read);

    /// <summary>A fresh copy for one visit of the results screen, which writes into its own.</summary>
    public static int[] Copy() => (int[])Table.Value.Clone();

    public static int Planned(int level) => FirstReward + RewardStep * (level - 1);

    private static int[] Read()
    {
        var rewards = new int[LevelValidator.LevelCount];
        for (var level = 1; level <= rewards.Length; level++)
            rewards[level - 1] = Shipped(level) ?? Planned(level);
        return rewards;
    }

    // A broken file was reported when the scenes were registered.
    private static int? Shipped(int level)
    {
        if (!File.Exists(Path.Combine(LevelLoader.DataFolder, $"{GameScenes.LevelSceneName(level)}.json")))
            return null;
        try
        {
            return LevelLoader.Load(level).reward;
        }
        catch (LevelFormatException)
        {
            return null;
        }
    }
}
