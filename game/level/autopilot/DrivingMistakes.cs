/*
 * Applies a mistake at up to three points around AutoPilotPlan.Constraints: to the level's stops
 * before the rules are built, to the margin under the limits, and to the finished rules, which are
 * dropped or rewritten.
 */
using Railwright.Game.Content;

namespace Railwright.Game.Level;

/// <summary>The autopilot's plan of a level with one <see cref="DrivingMistake"/> made all along it.</summary>
public static class DrivingMistakes
{
    /// <summary>
    /// Subtracted from the limit like any margin, so a limit of 40 is planned at 40 - (-10) = 50.
    /// </summary>
    public const float SpeedingMarginUnits = -10f;

    public const float DawdlingUnits = 12f;

    /// <summary>How far under the posted limits the driver cruises.</summary>
    public static float LimitMargin(DrivingMistake mistake) =>
        mistake == DrivingMistake.Speeding ? SpeedingMarginUnits : AutoPilotPlan.LimitMarginUnits;

    public static SpeedPlan Plan(LevelDefinition level, DrivingMistake mistake)
    {
        // Must precede Constraints, which gives a wrong stop a speed floor and no stop number;
        // clearing the flag on a copy turns it into a numbered crawl-in stop.
        if (mistake == DrivingMistake.WrongStation)
            level = level with { stops = [.. level.stops.Select(s => s with { wrong = false })] };
        var rules = AutoPilotPlan.Constraints(level, LimitMargin(mistake));
        return new SpeedPlan([.. rules.Where(r => !Dropped(r, mistake)).Select(r => Changed(r, mistake))], AutoPilotPlan.Curve);
    }

    private static bool Dropped(RouteConstraint rule, DrivingMistake mistake) => mistake switch
    {
        DrivingMistake.SilentCrossing => rule.kind == ConstraintKind.Horn,
        DrivingMistake.RunningRed => rule.kind == ConstraintKind.Signal,
        _ => false,
    };

    /// <summary>
    /// Dawdling only lowers: a limit of 40, planned at 39, becomes 12, while one of 10 stays at 9.
    /// </summary>
    private static RouteConstraint Changed(RouteConstraint rule, DrivingMistake mistake) => (mistake, rule.kind) switch
    {
        (DrivingMistake.OtherBranch, ConstraintKind.Junction) => RouteConstraint.Junction(rule.fromM, rule.toM, !rule.turnsLeft),
        (DrivingMistake.Dawdling, ConstraintKind.Limit) => rule with { speedUnits = MathF.Min(rule.speedUnits, DawdlingUnits) },
        _ => rule,
    };
}
