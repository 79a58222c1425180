namespace Railwright.Game.Content;

/// <summary>A walker pacing between <see cref="fromM"/> and <see cref="toM"/>, <see cref="offsetM"/> from the track on <see cref="side"/>: on the platform top where a platform stands there.</summary>
public sealed record WalkerBeat
{
    public required float fromM { get; init; }

    public required float toM { get; init; }

    public StationSide side { get; init; } = StationSide.right;

    public float offsetM { get; init; } = 2.85f;

    public float speed { get; init; } = 1.2f;
}
