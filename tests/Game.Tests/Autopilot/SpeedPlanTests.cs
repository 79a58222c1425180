using Railwright.Game.Level;

namespace Railwright.Game.Tests.Autopilot;

public sealed class SpeedPlanTests
{
    private static readonly BrakingCurve Curve = new(unitsPerMetre: 1f, marginM: 0f);

    // Two stops and a limit of 30 between them.
    private static readonly SpeedPlan Plan = new(
    [
        RouteConstraint.Stop(1000f, 1020f, 6f, stopIndex: 1),
        RouteConstraint.Limit(600f, 800f, 30f),
        RouteConstraint.Stop(400f, 420f, 6f, stopIndex: 0),
    ], Curve);

    [Theory]
    [InlineData(100f, 0, 50f)] // far from everything: the cruise
    [InlineData(380f, 0, 26f)] // 20 m before the first zone: on its curve
    [InlineData(405f, 0, 6f)] // inside the zone: the crawl
    [InlineData(421f, 0, 0f)] // at the zone's end with no stop begun: the brake
    [InlineData(405f, 1, 50f)] // the first stop served: free again
    [InlineData(430f, 0, 50f)] // run past the first zone: it is missed, and the limit is still far
    [InlineData(580f, 1, 50f)] // the limit 20 m ahead: on its curve, above the cruise
    [InlineData(590f, 1, 40f)]
    [InlineData(700f, 1, 30f)] // within the limit
    [InlineData(810f, 1, 50f)] // past it, with the second stop still far
    [InlineData(990f, 1, 16f)]
    public void The_allowed_speed_is_the_lowest_curve_of_the_rules_ahead(float engineM, int stopsServed, float expected) =>
        Assert.Equal(expected, Plan.Allowed(engineM, cruiseUnits: 50f, stopsServed), 4);
}
