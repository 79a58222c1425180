namespace Railwright.Game.Content;

/// <summary>Where the train stands at the start, with the passengers who board before it first moves.</summary>
public sealed record StartPlatform
{
    /// <summary>The distance of the engine from the start of the route.</summary>
    public float atM { get; init; } = 30f;

    public StationSide side { get; init; } = StationSide.right;

    public int passengers { get; init; } = 4;

    public string name { get; init; } = "Start";
}
