namespace Railwright.Game.Content;

/// <summary>
/// A platform along the route: the starting platform or a stop. <see cref="atM"/> is where the train
/// stops (the engine's place at the start, the middle of the stop zone at a stop); the platform runs
/// <see cref="lengthM"/> round <see cref="centreM"/>.
/// </summary>
public sealed record StationSite(string name, float atM, float centreM, float lengthM, StationSide side, bool wrong)
{
    public const float StartPlatformLengthM = 90f;

    public float fromM => centreM - lengthM / 2f;

    public float toM => centreM + lengthM / 2f;

    /// <summary>The starting platform reaches back from the engine over the train, but never off the route's start.</summary>
    public static StationSite Start(StartPlatform start) =>
        new(start.name, start.atM, MathF.Max(start.atM - StartPlatformLengthM / 4f, StartPlatformLengthM / 2f), StartPlatformLengthM, start.side, false);

    public static StationSite Stop(StationStop stop) => new(stop.name, stop.atM, stop.atM, stop.platformLengthM, stop.side, stop.wrong);
}
