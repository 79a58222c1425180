namespace Railwright.Game.Content;

/// <summary>
/// A station along the route: its platform, its stop zone (centred at <see cref="atM"/>, <see cref="zoneLengthM"/>
/// long), the passengers waiting and the figures standing. A wrong station is one the train must pass
/// without stopping.
/// </summary>
public sealed record StationStop
{
    public required string name { get; init; }

    public required float atM { get; init; }

    public StationSide side { get; init; } = StationSide.right;

    public float zoneLengthM { get; init; } = 24f;

    public float platformLengthM { get; init; } = 90f;

    public int passengers { get; init; } = 4;

    public int figures { get; init; } = 3;

    public bool wrong { get; init; }
}
