using Railwright.Game.Content;

namespace Railwright.Game.Level;

/// <summary>
/// How long the autopilot takes over a level, worked out from the definition alone: the train is rolled
/// along its plan in small steps of game time, at the speed the plan allows (gaining speed at a planning
/// rate, losing it along the braking curve), standing at each signal while the signal's train crosses, with
/// the allowances for the start, each stop and the results measured from driven runs.
/// </summary>
public static class RunEstimate
{
    /// <summary>From the level's first frame to the train moving off: the intro shot and the boarding.</summary>
    public const float StartS = 12f;

    /// <summary>From a stop zone taking the train to its moving off again: the door cycle, the shot, the cab lever's slow opening.</summary>
    public const float StopS = 30f;

    /// <summary>After the last stop the level asks for its results this long later.</summary>
    public const float ResultsS = 5f;

    /// <summary>The speed gained each second while the train is below the allowed speed.</summary>
    public const float GainUnitsPerS = 20f;

    /// <summary>A signal's train is held off the time it takes to gain speed; then it runs at its cruising speed.</summary>
    public const float SignalTrainRampS = 5f;

    private const float StepS = 0.05f;
    private const float GiveUpS = 3_600f;

    /// <summary>The slowest of the six trains.</summary>
    public static float SlowestS(LevelDefinition level)
    {
        var plan = AutoPilotPlan.For(level);
        var slowest = 0f;
        for (var train = 1; train <= TrainCatalog.TrainCount; train++)
            slowest = MathF.Max(slowest, Seconds(level, plan, TrainCatalog.Get(train).maxSpeed, TrainSelfControll.SpeedFactor(train)));
        return slowest;
    }

    /// <summary>One train: its top speed and its speed units per metre a second.</summary>
    public static float Seconds(LevelDefinition level, SpeedPlan plan, float maxSpeedUnits, float unitsPerMetreSecond)
    {
        var stops = level.stops.Count(s => !s.wrong);
        var activatedS = new float[level.signals.Length];
        Array.Fill(activatedS, float.NaN);
        var red = new bool[level.signals.Length];
        var (t, atM, speed, served) = (StartS, level.start.atM, 0f, 0);
        while (served < stops && t < GiveUpS)
        {
            for (var i = 0; i < level.signals.Length; i++)
                red[i] = t < activatedS[i] + ClearS(level.signals[i]);
            var allowed = plan.Allowed(atM, maxSpeedUnits - AutoPilotPlan.LimitMarginUnits, served, red);
            speed = MathF.Max(0f, MathF.Min(allowed, speed + GainUnitsPerS * StepS));
            atM += speed / unitsPerMetreSecond * StepS;
            t += StepS;
            for (var i = 0; i < level.signals.Length; i++)
            {
                if (float.IsNaN(activatedS[i]) && atM >= level.signals[i].atM - level.signals[i].activatorM)
                    activatedS[i] = t;
            }
            if (TakenByStop(plan, atM, speed, served))
                (t, speed, served) = (t + StopS, 0f, served + 1);
        }
        return t + ResultsS;
    }

    /// <summary>The time from a signal's train setting off to its tail clearing the crossing, when the signal turns green.</summary>
    public static float ClearS(SignalSite site) =>
        SignalTrainRampS + (site.aiStartM + SignalTrainLengthM + SignalBuilder.CrossClearM) / SignalTrainSpeed;

    private const float SignalTrainLengthM = 110f;
    private const float SignalTrainSpeed = 2f * SignalBuilder.AiTorque;

    private static bool TakenByStop(SpeedPlan plan, float atM, float speed, int served)
    {
        if (speed >= ParkingSpot.StopSpeed)
            return false;
        foreach (var rule in plan.constraintList)
        {
            if (rule.kind == ConstraintKind.Stop && rule.index == served && atM >= rule.fromM)
                return true;
        }
        return false;
    }
}
