namespace Railwright.Game.Content;

/// <summary>
/// One level as data: its route, the stops and zones along it (placed by distance from the start of
/// the route, in metres), its scenery and sky, and its rules. Read from a JSON file and validated
/// before a scene is built from it.
/// </summary>
public sealed record LevelDefinition
{
    public required int level { get; init; }

    public required string title { get; init; }

    /// <summary>The time limit in seconds.</summary>
    public required int timeLimitS { get; init; }

    /// <summary>The number of station stops counted by the level (the starting platform is not one).</summary>
    public required int stations { get; init; }

    /// <summary>The star scale: each third of it earns a star.</summary>
    public required int maxXP { get; init; }

    /// <summary>The cash paid for three stars.</summary>
    public required int reward { get; init; }

    public required RoutePiece[] route { get; init; }

    public required StartPlatform start { get; init; }

    public required StationStop[] stops { get; init; }

    public float[] savePoints { get; init; } = [];

    public SpotCameraZone[] spotCameras { get; init; } = [];

    public SkySettings sky { get; init; } = new();

    public ScenerySettings scenery { get; init; } = new();
}
