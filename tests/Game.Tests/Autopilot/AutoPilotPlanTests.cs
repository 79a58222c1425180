/*
 * Checks the autopilot's rules for level 1 against the stops they are derived from. Two tests put
 * a wrong station ahead of the real stops: it must add no stop rule, yet still hold the cab view.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Autopilot;

public sealed class AutoPilotPlanTests
{
    [Fact]
    public void Each_stop_zone_is_entered_a_metre_in_and_braked_for_before_its_end_in_route_order()
    {
        var level = LevelLoader.Load(1);
        var rules = Stops(AutoPilotPlan.Constraints(level));

        Assert.Equal(level.stops.Length, rules.Length);
        for (var i = 0; i < rules.Length; i++)
        {
            var stop = level.stops[i];
            Assert.Equal(i, rules[i].index);
            // The zone is centred on atM: 40 m around 1200 runs from 1180 to 1220, and the rule
            // starts and ends an inset inside that.
            Assert.Equal(stop.atM - stop.zoneLengthM / 2f + AutoPilotPlan.EntryInsetM, rules[i].fromM, 3);
            Assert.Equal(stop.atM + stop.zoneLengthM / 2f - AutoPilotPlan.LastInsetM, rules[i].toM, 3);
            Assert.True(rules[i].speedUnits < ParkingSpot.StopSpeed);
        }
    }

    [Fact]
    public void A_wrong_station_is_no_stop_and_the_stops_after_it_keep_their_count()
    {
        var level = LevelLoader.Load(1);
        var wrong = level.stops[0] with { name = "Decoy", atM = 900f, wrong = true };
        var rules = Stops(AutoPilotPlan.Constraints(level with { stops = [wrong, .. level.stops] }));

        // The decoy comes first in the array, so counting it would number the real stops 1 and 2.
        Assert.Equal([0, 1], rules.Select(r => r.index));
        // The decoy stands at 900, so a rule starting below 1000 would be its own.
        Assert.DoesNotContain(rules, r => r.fromM < 1000f);
    }

    [Fact]
    public void Every_station_holds_the_cab_view_from_its_approach_to_its_platform_end_wrong_or_not()
    {
        var level = LevelLoader.Load(1);
        var wrong = level.stops[0] with { name = "Decoy", atM = 900f, wrong = true };
        var plan = AutoPilotPlan.For(level with { stops = [wrong, .. level.stops] });
        var first = level.stops[0];

        Assert.True(plan.Within(ConstraintKind.Station, 900f));
        Assert.True(plan.Within(ConstraintKind.Station, first.atM - first.platformLengthM / 2f - StationZones.StationApproachM + 1f));
        // One metre either side of the approach's start pins the edge; this also needs the decoy's
        // hold to have ended by here.
        Assert.False(plan.Within(ConstraintKind.Station, first.atM - first.platformLengthM / 2f - StationZones.StationApproachM - 1f));
        Assert.False(plan.Within(ConstraintKind.Station, first.atM + first.platformLengthM / 2f + 1f));
    }

    private static RouteConstraint[] Stops(RouteConstraint[] rules) => [.. rules.Where(r => r.kind == ConstraintKind.Stop)];
}
