/*
 * Checks the reward by stars: three pay all, two three quarters, one half and none a third, with
 * fractions dropped, so 1000 / 3 pays 333.
 */
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Results;

public sealed class LevelRewardTests
{
    [Theory]
    [InlineData(3000, 3, 3000)]
    [InlineData(3000, 2, 2250)]
    [InlineData(3000, 1, 1500)]
    [InlineData(3000, 0, 1000)]
    [InlineData(1000, 0, 333)]
    [InlineData(1300, 1, 650)]
    [InlineData(1000, 2, 750)]
    public void The_stars_pay_their_share_of_the_full_reward_cut_toward_zero(int full, int stars, int paid) =>
        Assert.Equal(paid, LevelReward.For(full, stars));
}
