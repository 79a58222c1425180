namespace Railwright.Game.Level;

/// <summary>
/// One rule along the route, as positions of the engine's front measured from the route's start: a
/// stretch with a top speed, a stop zone entered at a crawl and never left before the stop begins, a
/// point to stand before while a signal is red, or a stretch where a control is held (the horn, a turn
/// choice) or a floor kept (a wrong station). <see cref="index"/> numbers stops in the order the level
/// counts them, so a served stop can be told from a pending one, and signals in the level's order; for a
/// junction it is 1 when the route takes the left branch.
/// </summary>
public readonly record struct RouteConstraint(ConstraintKind kind, float fromM, float toM, float speedUnits, int index = -1)
{
    /// <summary>How far past its last point a stop zone counts as run past.</summary>
    public const float MissedAfterM = 4f;

    public static RouteConstraint Limit(float fromM, float toM, float speedUnits) => new(ConstraintKind.Limit, fromM, toM, speedUnits);

    /// <summary>A stop zone entered at <paramref name="entryM"/> at no more than <paramref name="crawlUnits"/>, with the brake on by <paramref name="lastM"/>.</summary>
    public static RouteConstraint Stop(float entryM, float lastM, float crawlUnits, int stopIndex) =>
        new(ConstraintKind.Stop, entryM, lastM, crawlUnits, stopIndex);

    /// <summary>The stretch where a station forces the cab view.</summary>
    public static RouteConstraint Station(float fromM, float toM) => new(ConstraintKind.Station, fromM, toM, float.PositiveInfinity);

    /// <summary>Stand short of <paramref name="standM"/> while signal <paramref name="signal"/> is red; past <paramref name="passedM"/> it is behind.</summary>
    public static RouteConstraint Signal(float standM, float passedM, int signal) => new(ConstraintKind.Signal, standM, passedM, 0f, signal);

    public static RouteConstraint Horn(float fromM, float toM) => new(ConstraintKind.Horn, fromM, toM, float.PositiveInfinity);

    public static RouteConstraint Junction(float fromM, float toM, bool routeIsLeft) =>
        new(ConstraintKind.Junction, fromM, toM, float.PositiveInfinity, routeIsLeft ? 1 : 0);

    /// <summary>A wrong station's zone, where the train keeps above <paramref name="floorUnits"/>.</summary>
    public static RouteConstraint PassThrough(float fromM, float toM, float floorUnits) => new(ConstraintKind.PassThrough, fromM, toM, floorUnits);

    /// <summary>Whether the rule slows the train: the others hold a control or keep a floor.</summary>
    public bool isSpeedRule => kind is ConstraintKind.Limit or ConstraintKind.Stop or ConstraintKind.Signal;

    public bool turnsLeft => kind == ConstraintKind.Junction && index == 1;

    /// <summary>Where the engine has left the rule behind.</summary>
    public float endM => kind == ConstraintKind.Stop ? toM + MissedAfterM : toM;

    /// <summary>The speed the rule itself allows at a position on or after its start.</summary>
    public float SpeedWithin(float engineM) => kind == ConstraintKind.Stop && engineM >= toM ? 0f : speedUnits;
}
