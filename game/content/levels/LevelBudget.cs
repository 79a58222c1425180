using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// What a perfect run of a level earns and a conservative estimate of how long the autopilot takes, from
/// the definition alone: the star scale may not ask for more than the one, nor the time limit for less than the other.
/// </summary>
public static class LevelBudget
{
    public const int HornBonusXP = CheckCollisions.HornXP;

    /// <summary>The time limit must be at least the estimate times this, for the trains' starts and slowing that the estimate leaves out.</summary>
    public const float TimeMargin = 1.25f;

    /// <summary>The intro shot and the boarding at the start.</summary>
    public const float IntroS = 20f;

    /// <summary>Slowing into a stop zone, the door cycle and the pickup shot, and getting away again.</summary>
    public const float StopS = 40f;

    /// <summary>Standing at a red signal until the AI train has crossed, and getting away again.</summary>
    public const float SignalWaitS = 45f;

    /// <summary>What an XP point pays at or under its limit.</summary>
    public static int XpPerPoint(int level) => EngineCollision.XPFor(level, speed: 0, limit: 0);

    public static int PerfectXP(LevelDefinition level) =>
        level.XpPointDistances().Count() * XpPerPoint(level.level) + level.crossings.Length * HornBonusXP;

    /// <summary>The slowest train's drive from the start to the last stop, each stretch at its limit less 1 capped by the train's top speed, plus the allowances.</summary>
    public static float EstimatedS(LevelDefinition level)
    {
        var slowest = 0f;
        for (var train = 1; train <= TrainCatalog.TrainCount; train++)
            slowest = MathF.Max(slowest, DriveS(level, TrainCatalog.Get(train).maxSpeed, TrainSelfControll.SpeedFactor(train)));
        var stops = level.stops.Count(s => !s.wrong);
        return IntroS + slowest + stops * StopS + level.signals.Length * SignalWaitS;
    }

    public static float NeededS(LevelDefinition level) => EstimatedS(level) * TimeMargin;

    private static float DriveS(LevelDefinition level, float maxSpeedUnits, float unitsPerMetreSecond)
    {
        var endM = level.stops.Length > 0 ? level.stops[^1].atM : level.routeLengthM;
        var limit = (float)TrainController.FirstSpeedLimit;
        var fromM = level.start.atM;
        var seconds = 0f;
        foreach (var zone in level.speedZones.Where(z => z.atM > fromM && z.atM < endM).OrderBy(z => z.atM))
        {
            seconds += StretchS(zone.atM - fromM, limit, maxSpeedUnits, unitsPerMetreSecond);
            (fromM, limit) = (zone.atM, zone.limit);
        }
        return seconds + StretchS(endM - fromM, limit, maxSpeedUnits, unitsPerMetreSecond);
    }

    private static float StretchS(float metres, float limitUnits, float maxSpeedUnits, float unitsPerMetreSecond) =>
        metres / (MathF.Max(1f, MathF.Min(limitUnits - 1f, maxSpeedUnits)) / unitsPerMetreSecond);
}
