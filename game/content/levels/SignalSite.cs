namespace Railwright.Game.Content;

/// <summary>
/// A signal at <see cref="atM"/> guarding a crossing track <see cref="crossingGapM"/> further on, on
/// which an AI train sets off from <see cref="aiSide"/> when the engine passes the activator
/// <see cref="activatorM"/> before the signal. The signal shows red from then until the AI train's
/// tail has crossed.
/// </summary>
public sealed record SignalSite
{
    public required float atM { get; init; }

    public float crossingGapM { get; init; } = 40f;

    public float activatorM { get; init; } = 250f;

    public StationSide aiSide { get; init; } = StationSide.left;

    /// <summary>How far from the route the AI train waits, along the crossing track; its destroyer stands as far beyond.</summary>
    public float aiStartM { get; init; } = 160f;

    /// <summary>
    /// A second train waiting beyond the first one's destroyer, facing away from the route, set off when
    /// the first has crossed: it leaves ahead of the first and never comes back over the route.
    /// </summary>
    public bool secondTrain { get; init; }

    /// <summary>A junction past the second train whose siding opens, and whose line on closes, when the first train has crossed.</summary>
    public bool extraTracks { get; init; }

    /// <summary>How far the crossing track runs past the route; left out, as far as on the AI train's side or as far as its trains need.</summary>
    public float? lineBeyondM { get; init; }
}
