namespace Railwright.Game.Content;

/// <summary>A speed zone: from <see cref="atM"/> on, the limit is <see cref="limit"/> speed units; its sign stands on <see cref="side"/>.</summary>
public sealed record SpeedSign
{
    public required float atM { get; init; }

    public required int limit { get; init; }

    public StationSide side { get; init; } = StationSide.right;
}
