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

    /// <summary>How far from the route the AI train waits, along the crossing track.</summary>
    public float aiStartM { get; init; } = 160f;
}
