namespace Railwright.Game.Shell;

/// <summary>The share of a level's full cash reward that its stars earn.</summary>
public static class LevelReward
{
    public const int MaxStars = 3;

    /// <summary>
    /// Three stars pay it all, two three quarters, one half, none a third; worked in single precision
    /// and cut toward zero, so 1000 with no star pays 333.
    /// </summary>
    public static int For(int fullReward, int stars) => (int)(fullReward * Share(stars));

    private static float Share(int stars) => Math.Clamp(stars, 0, MaxStars) switch
    {
        3 => 1f,
        2 => 0.75f,
        1 => 0.5f,
        _ => 0.33333334f,
    };
}
