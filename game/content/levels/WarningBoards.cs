using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// Where the advance warning boards stand: one ahead of every sign that lowers the limit, as far ahead as
/// the slowest-braking train, running at the limit in force, needs to react and get down to the new limit
/// on the brake button by the sign (the rule and its figures: docs/rules.md).
/// </summary>
public static class WarningBoards
{
    /// <summary>From seeing the board to pressing the brake, run at the limit in force.</summary>
    public const float ReactionS = 2f;

    // The brake button's hold, from full throttle (no drag yet): the speed falls as exp(-(a t + b t²)), as
    // the wheels' fixed rolling drag (a) and their brake drag climbing 1.5 a second (b) slow it. Fitted
    // below every train's measured braking.
    public const float SteadyDampingPerS = 0.2f;
    public const float BrakeRampPerS2 = 0.4f;

    /// <summary>Speed units per world unit a second of the trains that cover the most metres at a given reading: trains 1 and 2.</summary>
    public const float SlowestFactor = TrainSelfControll.SmallTrainFactor;

    /// <summary>How long the brake button takes to bring a train at full throttle from <paramref name="fromUnits"/> down to <paramref name="toUnits"/>.</summary>
    public static float BrakeTimeS(int fromUnits, int toUnits)
    {
        if (fromUnits <= toUnits)
            return 0f;
        var fall = MathF.Log((float)fromUnits / toUnits);
        const float a = SteadyDampingPerS, b = BrakeRampPerS2;
        return (-a + MathF.Sqrt(a * a + 4f * b * fall)) / (2f * b);
    }

    /// <summary>
    /// How far ahead of a lower limit its board must stand: the reaction and the brake time, covered at the
    /// higher limit by the trains that run the most metres at that reading (the speed only falls once the
    /// brake is on, so this is never short).
    /// </summary>
    public static float DistanceM(int fromUnits, int toUnits) =>
        fromUnits <= toUnits ? 0f : fromUnits / SlowestFactor * (ReactionS + BrakeTimeS(fromUnits, toUnits));

    /// <summary>
    /// The board of every lower limit of <paramref name="level"/>, in route order. A board that would stand
    /// before the sign ahead of it, or before the start, stands at that sign or at the start instead: there
    /// the driver sees it first (the level's check refuses such a level; see <see cref="LevelValidator"/>).
    /// </summary>
    public static List<WarningBoard> For(LevelDefinition level)
    {
        var boards = new List<WarningBoard>();
        var (inForce, earliestM) = (TrainController.FirstSpeedLimit, level.start.atM);
        for (var i = 0; i < level.speedZones.Length; i++)
        {
            var sign = level.speedZones[i];
            if (sign.limit < inForce)
            {
                var needed = DistanceM(inForce, sign.limit);
                // On a whole metre, never nearer the sign than it must be.
                boards.Add(new WarningBoard(i, MathF.Max(earliestM, MathF.Floor(sign.atM - needed)), sign.limit, sign.atM, needed));
            }
            (inForce, earliestM) = (sign.limit, sign.atM);
        }
        return boards;
    }
}
