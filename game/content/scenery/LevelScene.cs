using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// What a level's scene was built from and holds: the route with its track graph, the stations in
/// route order (the starting platform first) with their platforms, the trees' feet, the sky, and the
/// tracks off the route.
/// </summary>
public sealed class LevelScene(
    LevelDefinition level,
    RouteLayout route,
    IReadOnlyList<StationSite> stations,
    IReadOnlyList<GameObject> platforms,
    IReadOnlyList<Vector3> trees,
    skydomeScript2 sky,
    Sun sun,
    Material material,
    IReadOnlyList<SignalLine> signalLines)
{
    public LevelDefinition level { get; } = level;

    public RouteLayout route { get; } = route;

    public IReadOnlyList<StationSite> stations { get; } = stations;

    /// <summary>One platform object per station, in the order of <see cref="stations"/>.</summary>
    public IReadOnlyList<GameObject> platforms { get; } = platforms;

    public IReadOnlyList<Vector3> trees { get; } = trees;

    public skydomeScript2 sky { get; } = sky;

    public Sun sun { get; } = sun;

    /// <summary>The scenery's one material, for the props that are objects of their own.</summary>
    public Material material { get; } = material;

    /// <summary>The tracks the signals guard, one per signal in the definition's order.</summary>
    public IReadOnlyList<SignalLine> signalLines { get; } = signalLines;

    /// <summary>The box each village house fills, roof and chimney included.</summary>
    public IReadOnlyList<Bounds> houses { get; init; } = [];

    public LevelMood mood { get; init; }

    /// <summary>The level's light: lamps lit or not, the tunnels' dark.</summary>
    public SceneLights? lights { get; init; }

    /// <summary>The material of the signals' lamps: the scenery's by day, glowing when the lamps burn.</summary>
    public Material? lampMaterial { get; init; }

    /// <summary>The land, for placing things on the ground beside the route.</summary>
    internal RouteTerrain? terrain { get; init; }

    /// <summary>The track frame where the engine stands at the start.</summary>
    public TrackFrame startFrame => route.FrameAt(level.start.atM);

    /// <summary>The track frame at the middle of a stop's zone.</summary>
    public TrackFrame StopFrame(int stop) => route.FrameAt(level.stops[stop].atM);
}
