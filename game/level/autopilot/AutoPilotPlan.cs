using Railwright.Game.Content;

namespace Railwright.Game.Level;

/// <summary>
/// The autopilot's plan of a level, from its definition, in route order: the posted limits from each
/// speed zone on, every stop zone as a crawl-in stop, a stand before each signal (kept while it is red),
/// the horn held over each crossing's horn zone, the route's branch held at each junction, a speed floor
/// through each wrong station, and the stretches where stations hold the cab view. All of it on the
/// braking curve that all six trains beat.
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

    /// <summary>Cruising this far under a limit keeps the HUD's integer speed within it (it earns XP up to the limit + 1).</summary>
    public const float LimitMarginUnits = 1f;

    /// <summary>A lower limit holds from this far before its zone's gate, which an XP point may share.</summary>
    public const float LimitLeadM = 3f;

    /// <summary>The point to stand short of at a red signal: its fine trigger lies a few metres past it.</summary>
    public const float SignalStandShortM = 2f;

    /// <summary>The horn goes on this far into the horn zone, so the engine is surely inside.</summary>
    public const float HornInsetM = 1f;

    /// <summary>The turn choice is held from this far before the junction zone until this far past it.</summary>
    public const float TurnLeadM = 30f;
    public const float TurnHoldPastM = 20f;

    /// <summary>Through a wrong station the train keeps above this, well over the 10 below which its zone takes it.</summary>
    public const float PassUnits = 15f;

    /// <summary>The floor holds from this far before a wrong station's zone until this far past it, the engine's trigger and then some.</summary>
    public const float PassMarginM = 12f;

    public static readonly BrakingCurve Curve = new(PlanningUnitsPerMetre, MarginM);

    public static SpeedPlan For(LevelScene scene) => For(scene.level);

    public static SpeedPlan For(LevelDefinition level, float limitMarginUnits = LimitMarginUnits) => new(Constraints(level, limitMarginUnits), Curve);

    /// <param name="limitMarginUnits">How far under each posted limit the plan keeps; a negative margin runs over them.</param>
    public static RouteConstraint[] Constraints(LevelDefinition level, float limitMarginUnits = LimitMarginUnits)
    {
        var rules = new List<RouteConstraint>(level.stops.Length * 2 + level.speedZones.Length + 1 + level.signals.Length + level.crossings.Length + level.junctions.Length);
        AddLimits(level, limitMarginUnits, rules);
        AddStations(level, rules);
        for (var i = 0; i < level.signals.Length; i++)
            rules.Add(RouteConstraint.Signal(level.signals[i].atM - SignalStandShortM, level.signals[i].atM, i));
        foreach (var crossing in level.crossings)
            rules.Add(RouteConstraint.Horn(crossing.atM - crossing.hornLengthM + HornInsetM, crossing.atM - CrossingBuilder.HornEndsBeforeM));
        foreach (var junction in level.junctions)
            rules.Add(RouteConstraint.Junction(junction.atM - JunctionZones.ZoneBeforeM - TurnLeadM, junction.atM + JunctionZones.ZoneAfterM + TurnHoldPastM, junction.routeIsLeft));
        return [.. rules];
    }

    /// <summary>Each limit from its zone (a lower one a little before) to the next zone; the first, the level's opening limit, from the start.</summary>
    private static void AddLimits(LevelDefinition level, float marginUnits, List<RouteConstraint> rules)
    {
        var zones = level.speedZones.OrderBy(z => z.atM).ToArray();
        var (fromM, limit) = (0f, TrainController.FirstSpeedLimit);
        foreach (var zone in zones)
        {
            rules.Add(RouteConstraint.Limit(fromM, zone.atM, limit - marginUnits));
            (fromM, limit) = (zone.limit < limit ? zone.atM - LimitLeadM : zone.atM, zone.limit);
        }
        rules.Add(RouteConstraint.Limit(fromM, float.PositiveInfinity, limit - marginUnits));
    }

    private static void AddStations(LevelDefinition level, List<RouteConstraint> rules)
    {
        var stops = 0;
        foreach (var stop in level.stops)
        {
            var site = StationSite.Stop(stop);
            rules.Add(RouteConstraint.Station(site.fromM - StationZones.StationApproachM, site.toM));
            var half = stop.zoneLengthM / 2f;
            if (stop.wrong)
                rules.Add(RouteConstraint.PassThrough(stop.atM - half - PassMarginM, stop.atM + half + PassMarginM, PassUnits));
            else
                rules.Add(RouteConstraint.Stop(stop.atM - half + EntryInsetM, stop.atM + half - LastInsetM, CrawlUnits, stops++));
        }
    }
}
