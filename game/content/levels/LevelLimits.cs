namespace Railwright.Game.Content;

/// <summary>
/// The outer limits of a level file: how many entries each list may hold, how long a text may be, and the
/// largest distances and radii the builder is asked to lay. They are checked first, so that no later check
/// (and no build) ever works through a list or a length that no level of this game comes near.
/// </summary>
public static class LevelLimits
{
    /// <summary>The longest route: the longest level planned is about 12 km.</summary>
    public const float MaxRouteM = 30_000f;

    /// <summary>A straight or an arc shorter than this is a slip of the pen, and only costs the builder a segment.</summary>
    public const float MinPieceM = 1f;

    /// <summary>The widest curve: main-line curves stay below about 7 km; wider ones may as well be straights.</summary>
    public const float MaxArcRadiusM = 10_000f;

    public const int MaxTitleLength = 40;

    /// <summary>A station's name, on its two name boards and in the prompts.</summary>
    public const int MaxNameLength = 32;

    /// <summary>The name of a scene object a switching zone turns on or off.</summary>
    public const int MaxObjectNameLength = 64;

    /// <summary>The autopilot's frame cap is two hours of play; no level's clock runs longer.</summary>
    public const int MaxTimeLimitS = 7_200;

    /// <summary>Ten times the dearest train.</summary>
    public const int MaxReward = 500_000;

    /// <summary>Each XP point is a trigger in the scene: one every 10 m over the longest route's first 20 km.</summary>
    public const int MaxXpPoints = 2_000;

    public const int MaxRoutePieces = 100;
    public const int MaxStops = 20;
    public const int MaxZones = 200;
    public const int MaxSites = 30;
    public const int MaxSignals = 10;
    public const int MaxObjectNames = 20;

    /// <summary>Checks the sizes of the file's lists and texts; everything else is checked only when these pass.</summary>
    public static void CheckSizes(LevelDefinition level, Action<bool, string, string> check)
    {
        Text(level.title, MaxTitleLength, "title", check);
        Text(level.start.name, MaxNameLength, "start.name", check);
        Count(level.route.Length, MaxRoutePieces, "route", check);
        Count(level.stops.Length, MaxStops, "stops", check);
        for (var i = 0; i < level.stops.Length; i++)
            Text(level.stops[i].name, MaxNameLength, $"stops[{i}].name", check);
        Count(level.savePoints.Length, MaxSites, "savePoints", check);
        Count(level.spotCameras.Length, MaxSites, "spotCameras", check);
        Count(level.speedZones.Length, MaxZones, "speedZones", check);
        Count(level.xpPoints.Length, MaxZones, "xpPoints", check);
        Count(level.crossings.Length, MaxSites, "crossings", check);
        Count(level.signals.Length, MaxSignals, "signals", check);
        Count(level.junctions.Length, MaxSites, "junctions", check);
        Switches(level.trackCustomizers, "trackCustomizers", check);
        Switches(level.customEnablers, "customEnablers", check);
        Count(level.dummyTrains.Length, MaxSites, "dummyTrains", check);
        Count(level.carRoads.Length, MaxSites, "carRoads", check);
        Count(level.walkers.Length, MaxZones, "walkers", check);
        Count(level.tutorial.Length, MaxSites, "tutorial", check);
        Count(level.bridges.Length, MaxSites, "bridges", check);
        Count(level.tunnels.Length, MaxSites, "tunnels", check);
        Count(level.towns.Length, MaxSites, "towns", check);
        Count(level.lakes.Length, MaxSites, "lakes", check);
    }

    /// <summary>Checks <paramref name="value"/> lies from <paramref name="min"/> to <paramref name="max"/>; a number that is no number never does.</summary>
    public static void InRange(float value, float min, float max, string field, string unit, Action<bool, string, string> check) =>
        check(value >= min && value <= max, field, $"{LevelValidator.Number(value)} must be from {LevelValidator.Number(min)} to {LevelValidator.Number(max)}{unit}");

    public static void InRange(int value, int min, int max, string field, string unit, Action<bool, string, string> check) =>
        check(value >= min && value <= max, field, $"{value} must be from {min} to {max}{unit}");

    private static void Switches(SwitchZone[] zones, string field, Action<bool, string, string> check)
    {
        Count(zones.Length, MaxSites, field, check);
        for (var i = 0; i < zones.Length; i++)
        {
            Count(zones[i].disable.Length + zones[i].enable.Length, MaxObjectNames, $"{field}[{i}]", check);
            foreach (var name in zones[i].disable.Concat(zones[i].enable))
                Text(name, MaxObjectNameLength, $"{field}[{i}]", check);
        }
    }

    private static void Count(int count, int max, string field, Action<bool, string, string> check) =>
        check(count <= max, field, $"holds {count} entries; {max} at most");

    private static void Text(string text, int max, string field, Action<bool, string, string> check) =>
        check(text.Length <= max, field, $"is {text.Length} characters long; {max} at most");
}
