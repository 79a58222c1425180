namespace Railwright.Game.Content;

/// <summary>
/// A road beside the route, <see cref="offsetM"/> to <see cref="side"/> from <see cref="fromM"/> to
/// <see cref="toM"/>, with <see cref="cars"/> cars that drive along it, each pass taking
/// <see cref="timeS"/>; they start when the engine passes <see cref="startM"/>, or at once when it is 0.
/// </summary>
public sealed record CarRoad
{
    public required float fromM { get; init; }

    public required float toM { get; init; }

    public StationSide side { get; init; } = StationSide.right;

    public float offsetM { get; init; } = 24f;

    public int cars { get; init; } = 2;

    public float timeS { get; init; } = 20f;

    public float startM { get; init; }
}
