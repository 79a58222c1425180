namespace Railwright.Game.Level;

/// <summary>
/// One rule along the route, as positions of the engine's front measured from the route's start: a
/// stretch with a top speed, or a stop zone, entered at a crawl and never left before the stop begins.
/// Stops are numbered in the order the level counts them, so a served stop can be told from a pending one.
/// </summary>
public readonly record struct RouteConstraint(ConstraintKind kind, float fromM, float toM, float speedUnits, int stopIndex = -1)
{
    /// <summary>How far past its last point a stop zone counts as run past.</summary>
    public const float MissedAfterM = 4f;

    public static RouteConstraint Limit(float fromM, float toM, float speedUnits) => new(ConstraintKind.Limit, fromM, toM, speedUnits);

    /// <summary>A stop zone entered at <paramref name="entryM"/> at no more than <paramref name="crawlUnits"/>, with the brake on by <paramref name="lastM"/>.</summary>
    public static RouteConstraint Stop(float entryM, float lastM, float crawlUnits, int stopIndex) =>
        new(ConstraintKind.Stop, entryM, lastM, crawlUnits, stopIndex);

    /// <summary>The stretch where a station forces the cab view.</summary>
    public static RouteConstraint Station(float fromM, float toM) => new(ConstraintKind.Station, fromM, toM, float.PositiveInfinity);

    /// <summary>Where the engine has left the rule behind.</summary>
    public float endM => kind == ConstraintKind.Stop ? toM + MissedAfterM : toM;

    /// <summary>The speed the rule itself allows at a position on or after its start.</summary>
    public float SpeedWithin(float engineM) => kind == ConstraintKind.Stop && engineM >= toM ? 0f : speedUnits;
}
