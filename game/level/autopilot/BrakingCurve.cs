namespace Railwright.Game.Level;

/// <summary>
/// The highest speed from which the train still gets down to a target speed before a point. The trains
/// slow by drag, so the speed they lose is in proportion to the distance they roll, not to the time:
/// the curve is a straight line at a planning rate of speed units per metre, below what the weakest
/// train achieves, and it meets the target <see cref="marginM"/> early.
/// </summary>
public readonly record struct BrakingCurve(float unitsPerMetre, float marginM)
{
    /// <summary>The fastest allowed speed <paramref name="gapM"/> before a point that must be passed at <paramref name="targetUnits"/> or slower.</summary>
    public float Allowed(float gapM, float targetUnits) =>
        gapM <= 0f ? targetUnits : targetUnits + unitsPerMetre * MathF.Max(0f, gapM - marginM);

    /// <summary>How far before a point the train must begin to slow from <paramref name="fromUnits"/> to <paramref name="targetUnits"/>.</summary>
    public float DistanceToSlow(float fromUnits, float targetUnits) =>
        fromUnits <= targetUnits ? 0f : marginM + (fromUnits - targetUnits) / unitsPerMetre;
}
