/*
 * Checks the speed keeper's choice between brake, coast and throttle, one step of a sixtieth of a
 * second at a time. Next takes the speed, the allowed speed, the lever's position and the frame
 * time. The keeper carries an integral from call to call, so single-step cases build a fresh one
 * and the long runs reuse theirs.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Autopilot;

public sealed class SpeedKeeperTests
{
    [Theory]
    [InlineData(40f, 0f)] // a standstill asked for
    [InlineData(44f, 40f)] // more than the band over
    [InlineData(6f, 0f)]
    public void Well_over_the_allowed_speed_or_asked_to_stand_it_brakes(float speed, float allowed) =>
        Assert.Equal(DriveCommand.Brake, new SpeedKeeper().Next(speed, allowed, 0f, 1f / 60f));

    [Fact]
    public void Just_over_the_allowed_speed_it_coasts() =>
        Assert.Equal(new DriveCommand(0f, false), new SpeedKeeper().Next(41f, 40f, 0f, 1f / 60f));

    [Theory]
    [InlineData(0f, 40f, 1f)] // far below: full throttle
    [InlineData(35f, 40f, 0.4f)] // 5 short: the proportional share, and a frame of the integral
    public void Below_the_allowed_speed_it_opens_the_throttle_by_the_shortfall(float speed, float allowed, float expected)
    {
        var command = new SpeedKeeper().Next(speed, allowed, 0f, 1f / 60f);
        Assert.False(command.brake);
        Assert.InRange(command.throttle, expected - 0.01f, expected + 0.01f);
    }

    [Fact]
    public void Held_short_of_the_speed_the_throttle_creeps_up_until_it_balances_the_drag()
    {
        var keeper = new SpeedKeeper();
        var first = keeper.Next(38f, 40f, 0f, 1f / 60f).throttle;
        var later = first;
        // Each command is fed back as the next lever position, as if the lever followed at once;
        // over 300 frames, five seconds, the integral must add more than 0.5.
        for (var i = 0; i < 300; i++)
            later = keeper.Next(38f, 40f, later, 1f / 60f).throttle;

        Assert.True(later > first + 0.5f, $"{first} then {later}");
    }

    [Fact]
    public void While_a_slow_lever_lags_behind_the_command_the_throttle_asked_for_does_not_climb()
    {
        var keeper = new SpeedKeeper();
        var first = keeper.Next(38f, 40f, 0f, 1f / 60f).throttle;
        var later = first;
        // The lever is reported at 0 throughout, so the integral must not wind up against a
        // command that has not been carried out.
        for (var i = 0; i < 300; i++)
            later = keeper.Next(38f, 40f, 0f, 1f / 60f).throttle;

        Assert.Equal(first, later, 4);
    }
}
