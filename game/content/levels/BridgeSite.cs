namespace Railwright.Game.Content;

/// <summary>
/// A bridge carrying the route from <see cref="fromM"/> to <see cref="toM"/> over a river or a dry
/// valley that the land is cut into, <see cref="depthM"/> below the rails at its deepest.
/// </summary>
public sealed record BridgeSite
{
    public required float fromM { get; init; }

    public required float toM { get; init; }

    public BridgeKind kind { get; init; } = BridgeKind.river;

    public float depthM { get; init; } = 9f;
}
