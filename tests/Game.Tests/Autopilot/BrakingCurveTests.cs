using Railwright.Game.Level;

namespace Railwright.Game.Tests.Autopilot;

public sealed class BrakingCurveTests
{
    private static readonly BrakingCurve Curve = new(unitsPerMetre: 2f, marginM: 5f);

    [Theory]
    [InlineData(0f, 6f, 6f)] // at the point: the target itself
    [InlineData(-3f, 6f, 6f)] // past it
    [InlineData(4f, 6f, 6f)] // inside the margin the target already holds
    [InlineData(15f, 6f, 26f)] // 10 m beyond the margin at 2 units a metre
    [InlineData(30f, 0f, 50f)]
    public void The_allowed_speed_falls_in_a_straight_line_to_the_target_a_margin_early(float gapM, float target, float expected) =>
        Assert.Equal(expected, Curve.Allowed(gapM, target), 4);

    [Theory]
    [InlineData(50f, 0f, 30f)]
    [InlineData(26f, 6f, 15f)]
    [InlineData(6f, 6f, 0f)]
    [InlineData(4f, 6f, 0f)]
    public void The_distance_to_slow_is_where_the_curve_meets_the_speed(float from, float target, float expectedM)
    {
        Assert.Equal(expectedM, Curve.DistanceToSlow(from, target), 4);
        if (expectedM > 0f)
            Assert.Equal(from, Curve.Allowed(expectedM, target), 4);
    }
}
