namespace Railwright.Game.Content;

/// <summary>
/// A level crossing: a road across the track at <see cref="atM"/> with two gates, the horn zone over
/// the <see cref="hornLengthM"/> before the road, the approach trigger that lowers the gates
/// <see cref="approachM"/> before it, a car waiting at a gate and <see cref="cars"/> cars that cross
/// the road when the train passes the approach trigger.
/// </summary>
public sealed record CrossingSite
{
    public required float atM { get; init; }

    public float hornLengthM { get; init; } = 120f;

    public float approachM { get; init; } = 300f;

    public int cars { get; init; } = 2;

    public bool waitingCar { get; init; } = true;
}
