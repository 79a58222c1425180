namespace Railwright.Game.Level;

/// <summary>
/// The signals of the scene as the driver sees them: for each signal of the plan, the scene's signal
/// standing nearest its place along the route, and whether its red lamp is lit.
/// </summary>
public sealed class SignalLights
{
    private readonly GameObject?[] redLamps;

    /// <param name="signalAtM">Where along the route each of the plan's signals stands, by number.</param>
    /// <param name="routePiece">Any piece of the route, to measure the scene's signals along it.</param>
    public SignalLights(IReadOnlyList<float> signalAtM, TrackSegment routePiece)
    {
        redLamps = new GameObject?[signalAtM.Count];
        var nearest = new float[signalAtM.Count];
        Array.Fill(nearest, float.PositiveInfinity);
        var samples = RouteOdometer.Samples(routePiece);
        foreach (var signal in EngineObject.FindObjectsOfType<Signal>(includeInactive: true))
        {
            var atM = RouteOdometer.DistanceOf(samples, signal.transform.position);
            for (var i = 0; i < signalAtM.Count; i++)
            {
                var gap = MathF.Abs(atM - signalAtM[i]);
                if (gap < nearest[i])
                    (nearest[i], redLamps[i]) = (gap, signal.RedLight);
            }
        }
    }

    /// <summary>Fills <paramref name="red"/>, by signal number, with whether each shows red now.</summary>
    public void Read(Span<bool> red)
    {
        for (var i = 0; i < redLamps.Length && i < red.Length; i++)
            red[i] = redLamps[i] is { activeSelf: true };
    }

    public static float[] SignalPlaces(SpeedPlan plan)
    {
        var places = new float[plan.signalCount];
        foreach (var rule in plan.constraintList)
        {
            if (rule.kind == ConstraintKind.Signal)
                places[rule.index] = rule.toM;
        }
        return places;
    }
}
