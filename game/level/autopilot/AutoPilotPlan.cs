using Railwright.Game.Content;

namespace Railwright.Game.Level;

/// <summary>
/// The autopilot's plan of a level, from its definition: every stop zone as a crawl-in stop, in route
/// order, on the braking curve that all six trains beat, and the stretches where stations hold the cab view. Wrong stations are not stops; they are passed
/// at the cruising speed, far above the speed at which a zone takes a train.
/// </summary>
public static class AutoPilotPlan
{
    /// <summary>
    /// The planning rate. Coasting, the trains lose 3.5 to 4 speed units per metre rolled and braking from
    /// a coast 9 to 12 (docs/autopilot.md); planning on well under half the coast keeps every train clear.
    /// </summary>
    public const float PlanningUnitsPerMetre = 1.5f;

    /// <summary>The curve reaches the target this far before the point, for the lag of the throttle lever.</summary>
    public const float MarginM = 5f;

    /// <summary>The speed at which the engine enters a stop zone: the zone takes a train below 10.</summary>
    public const float CrawlUnits = 7f;

    /// <summary>The engine's front is this far into the zone before it counts as inside.</summary>
    public const float EntryInsetM = 1f;

    /// <summary>The brake is on this far before the zone's end, so a train the zone did not take still stands inside it.</summary>
    public const float LastInsetM = 3f;

    public static readonly BrakingCurve Curve = new(PlanningUnitsPerMetre, MarginM);

    public static SpeedPlan For(LevelScene scene) => For(scene.level);

    public static SpeedPlan For(LevelDefinition level) => new(Constraints(level), Curve);

    public static RouteConstraint[] Constraints(LevelDefinition level)
    {
        var rules = new List<RouteConstraint>(level.stops.Length * 2);
        var stops = 0;
        foreach (var stop in level.stops)
        {
            var site = StationSite.Stop(stop);
            rules.Add(RouteConstraint.Station(site.fromM - StationZones.StationApproachM, site.toM));
            if (stop.wrong)
                continue;
            var half = stop.zoneLengthM / 2f;
            rules.Add(RouteConstraint.Stop(stop.atM - half + EntryInsetM, stop.atM + half - LastInsetM, CrawlUnits, stops++));
        }
        return [.. rules];
    }
}
