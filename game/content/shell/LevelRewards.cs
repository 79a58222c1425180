namespace Railwright.Game.Content;

/// <summary>
/// The full cash reward of each of the fifteen levels: the level's own, or for a level not shipped
/// yet the same climb the shipped ones make, 300 more a level from 1000.
/// </summary>
internal static class LevelRewards
{
    public const int FirstReward = 1000;
    public const int RewardStep = 300;

    /// <summary>A fresh table for one visit of the results screen, which writes into its own.</summary>
    public static int[] Copy()
    {
        var rewards = new int[LevelValidator.LevelCount];
        for (var level = 1; level <= rewards.Length; level++)
            rewards[level - 1] = LevelCatalog.Find(level)?.reward ?? Planned(level);
        return rewards;
    }

    public static int Planned(int level) => FirstReward + RewardStep * (level - 1);
}
