namespace Railwright.Game.Content;

/// <summary>
/// A town beside the route from <see cref="fromM"/> to <see cref="toM"/> on <see cref="side"/>: a street
/// along the line, cross streets running away from it, blocks of houses between them and
/// <see cref="towers"/> taller buildings behind.
/// </summary>
public sealed record TownSite
{
    public required float fromM { get; init; }

    public required float toM { get; init; }

    public StationSide side { get; init; } = StationSide.right;

    public int towers { get; init; } = 2;
}
