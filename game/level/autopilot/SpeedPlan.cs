namespace Railwright.Game.Level;

/// <summary>
/// The speed the train may run at from where its engine is: the cruising speed, lowered by the braking
/// curve of every speed rule ahead that is close enough to matter. Stops already served and rules behind the
/// engine are left out; a stop the engine has run past stays missed, as the trains cannot back up.
/// </summary>
public sealed class SpeedPlan(RouteConstraint[] constraints, BrakingCurve curve)
{
    private readonly RouteConstraint[] constraints = Sorted(constraints);

    public BrakingCurve curve { get; } = curve;

    public IReadOnlyList<RouteConstraint> constraintList => constraints;

    /// <summary>The allowed speed for the engine at <paramref name="engineM"/>, with <paramref name="stopsServed"/> stops done.</summary>
    public float Allowed(float engineM, float cruiseUnits, int stopsServed)
    {
        var allowed = cruiseUnits;
        var reach = engineM + curve.DistanceToSlow(cruiseUnits, 0f);
        foreach (var rule in constraints)
        {
            if (rule.fromM > reach)
                break;
            if (rule.kind == ConstraintKind.Station || engineM > rule.endM || (rule.kind == ConstraintKind.Stop && rule.stopIndex < stopsServed))
                continue;
            var gap = rule.fromM - engineM;
            allowed = MathF.Min(allowed, gap > 0f ? curve.Allowed(gap, rule.speedUnits) : rule.SpeedWithin(engineM));
        }
        return allowed;
    }

    /// <summary>Whether the engine is on a stretch of the given kind.</summary>
    public bool Within(ConstraintKind kind, float engineM)
    {
        foreach (var rule in constraints)
        {
            if (rule.fromM > engineM)
                break;
            if (rule.kind == kind && engineM <= rule.toM)
                return true;
        }
        return false;
    }

    private static RouteConstraint[] Sorted(RouteConstraint[] rules)
    {
        var copy = (RouteConstraint[])rules.Clone();
        Array.Sort(copy, static (a, b) => a.fromM.CompareTo(b.fromM));
        return copy;
    }
}
