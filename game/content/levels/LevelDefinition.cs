namespace Railwright.Game.Content;

/// <summary>
/// One level as data: its route, the stops and zones along it (placed by distance from the start of
/// the route, in metres), its track rules and traffic, its scenery and sky, and its rules. Read from a JSON file and validated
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

    public SpeedSign[] speedZones { get; init; } = [];

    public XpPointRun[] xpPoints { get; init; } = [];

    public CrossingSite[] crossings { get; init; } = [];

    public SignalSite[] signals { get; init; } = [];

    public JunctionSite[] junctions { get; init; } = [];

    public SwitchZone[] trackCustomizers { get; init; } = [];

    public SwitchZone[] customEnablers { get; init; } = [];

    public DummyTrainRun[] dummyTrains { get; init; } = [];

    public CarRoad[] carRoads { get; init; } = [];

    public WalkerBeat[] walkers { get; init; } = [];

    public TutorialSpot[] tutorial { get; init; } = [];

    public BridgeSite[] bridges { get; init; } = [];

    public TunnelSite[] tunnels { get; init; } = [];

    public TownSite[] towns { get; init; } = [];

    public LakeSite[] lakes { get; init; } = [];

    /// <summary>The way camera's points stand this far apart along the route, from the start.</summary>
    public float wayPointSpacingM { get; init; } = WayCameras.DefaultSpacingM;

    public SkySettings sky { get; init; } = new();

    public ScenerySettings scenery { get; init; } = new();

    /// <summary>The route's length along the track, from its pieces.</summary>
    public float routeLengthM => route.Sum(p => p.trackLengthM);

    /// <summary>Every XP point's distance, in route order.</summary>
    public IEnumerable<float> XpPointDistances() => xpPoints.SelectMany(run => run.Points()).Order();
}
