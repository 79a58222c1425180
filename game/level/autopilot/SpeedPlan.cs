namespace Railwright.Game.Level;

/// <summary>
/// The speed the train may run at from where its engine is: the cruising speed, lowered by the braking
/// curve of every speed rule ahead that is close enough to matter. Stops already served, signals showing
/// green and rules behind the engine are left out; a stop the engine has run past stays missed, as the
/// trains cannot back up. In a wrong station's zone the speed keeps a floor, unless a signal holds the train.
/// </summary>
public sealed class SpeedPlan(RouteConstraint[] constraints, BrakingCurve curve)
{
    private readonly RouteConstraint[] constraints = Sorted(constraints);

    public BrakingCurve curve { get; } = curve;

    public IReadOnlyList<RouteConstraint> constraintList => constraints;

    /// <summary>The number of signals the plan stands at, so the driver knows how many lights to watch.</summary>
    public int signalCount
    {
        get
        {
            var count = 0;
            foreach (var rule in constraints)
                count = Math.Max(count, rule.kind == ConstraintKind.Signal ? rule.index + 1 : 0);
            return count;
        }
    }

    /// <summary>
    /// The allowed speed for the engine at <paramref name="engineM"/>, with <paramref name="stopsServed"/>
    /// stops done and <paramref name="redSignals"/> telling, by signal number, which signals show red.
    /// </summary>
    public float Allowed(float engineM, float cruiseUnits, int stopsServed, ReadOnlySpan<bool> redSignals = default)
    {
        var allowed = cruiseUnits;
        var held = float.PositiveInfinity;
        var floor = 0f;
        var reach = engineM + curve.DistanceToSlow(cruiseUnits, 0f);
        foreach (var rule in constraints)
        {
            if (rule.fromM > reach)
                break;
            if (engineM > rule.endM || !Applies(rule, engineM, stopsServed, redSignals))
                continue;
            if (rule.kind == ConstraintKind.PassThrough)
                floor = engineM >= rule.fromM ? MathF.Max(floor, rule.speedUnits) : floor;
            else if (rule.kind == ConstraintKind.Signal)
                held = MathF.Min(held, SpeedFor(rule, engineM));
            else
                allowed = MathF.Min(allowed, SpeedFor(rule, engineM));
        }
        return MathF.Min(MathF.Max(allowed, MathF.Min(floor, cruiseUnits)), held);
    }

    /// <summary>Whether the engine is on a stretch of the given kind.</summary>
    public bool Within(ConstraintKind kind, float engineM) => At(kind, engineM) is not null;

    /// <summary>The first rule of the given kind whose stretch holds the engine.</summary>
    public RouteConstraint? At(ConstraintKind kind, float engineM)
    {
        foreach (var rule in constraints)
        {
            if (rule.fromM > engineM)
                break;
            if (rule.kind == kind && engineM <= rule.toM)
                return rule;
        }
        return null;
    }

    private static bool Applies(RouteConstraint rule, float engineM, int stopsServed, ReadOnlySpan<bool> redSignals) => rule.kind switch
    {
        ConstraintKind.Stop => rule.index >= stopsServed,
        ConstraintKind.Signal => rule.index >= 0 && rule.index < redSignals.Length && redSignals[rule.index],
        ConstraintKind.PassThrough => engineM <= rule.toM,
        _ => rule.isSpeedRule,
    };

    private float SpeedFor(RouteConstraint rule, float engineM)
    {
        var gap = rule.fromM - engineM;
        return gap > 0f ? curve.Allowed(gap, rule.speedUnits) : rule.SpeedWithin(engineM);
    }

    private static RouteConstraint[] Sorted(RouteConstraint[] rules)
    {
        var copy = (RouteConstraint[])rules.Clone();
        Array.Sort(copy, static (a, b) => a.fromM.CompareTo(b.fromM));
        return copy;
    }
}
