namespace Railwright.Game.Content;

/// <summary>How the land beside the route is dressed: the seed for the placement, how dense the trees, and the hills.</summary>
public sealed record ScenerySettings
{
    public int seed { get; init; } = 1;

    /// <summary>Trees per kilometre of route.</summary>
    public int treesPerKm { get; init; } = 120;

    /// <summary>Buildings beside each station.</summary>
    public int buildingsPerStation { get; init; } = 4;

    /// <summary>The height of the hills away from the track, in metres.</summary>
    public float hillsM { get; init; } = 8f;

    public Season season { get; init; } = Season.summer;
}
