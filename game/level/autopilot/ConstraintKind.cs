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

    /// <summary>Stand before a signal while it shows red.</summary>
    Signal = 3,

    /// <summary>Hold the horn: a crossing's horn zone.</summary>
    Horn = 4,

    /// <summary>Hold the turn choice of the route's branch: the approach to a junction and its zone.</summary>
    Junction = 5,

    /// <summary>A wrong station's stop zone: keep rolling fast enough that it does not take the train.</summary>
    PassThrough = 6,
}
