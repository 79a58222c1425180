namespace Railwright.Game.Level;

/// <summary>What a stretch of the route asks of the driver.</summary>
public enum ConstraintKind
{
    /// <summary>Keep at or below a speed over the stretch (a posted limit).</summary>
    Limit = 0,

    /// <summary>Crawl into a stop zone and stand in it until the stop begins.</summary>
    Stop = 1,

    /// <summary>A station's approach and platform, where the station holds the cab view; no speed of its own.</summary>
    Station = 2,
}
