namespace Railwright.Game.Content;

/// <summary>A tunnel from <see cref="fromM"/> to <see cref="toM"/> under a hill raised over it, <see cref="hillM"/> above the rails.</summary>
public sealed record TunnelSite
{
    public required float fromM { get; init; }

    public required float toM { get; init; }

    public float hillM { get; init; } = 14f;
}
