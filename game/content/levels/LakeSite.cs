namespace Railwright.Game.Content;

/// <summary>Water beside the route from <see cref="fromM"/> to <see cref="toM"/> on <see cref="side"/>, its shore <see cref="shoreM"/> from the track.</summary>
public sealed record LakeSite
{
    public required float fromM { get; init; }

    public required float toM { get; init; }

    public StationSide side { get; init; } = StationSide.left;

    public float shoreM { get; init; } = 30f;
}
