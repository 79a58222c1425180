namespace Railwright.Game.Content;

/// <summary>
/// A dummy train on a siding beside the route, <see cref="offsetM"/> to <see cref="side"/>, running
/// from <see cref="fromM"/> to <see cref="toM"/> (either way round) at <see cref="speed"/> metres a
/// second once the engine passes <see cref="startM"/>, and taken away at the far end.
/// </summary>
public sealed record DummyTrainRun
{
    public required float fromM { get; init; }

    public required float toM { get; init; }

    public required float startM { get; init; }

    public StationSide side { get; init; } = StationSide.left;

    public float offsetM { get; init; } = 4.5f;

    public float speed { get; init; } = 12f;
}
