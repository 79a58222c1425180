namespace Railwright.Game.Tests.Daily;

/// <summary>
/// The device's clock as a player can set it: any time, backwards too (a test clock that only moves
/// forwards cannot show a clock set back), in any time zone.
/// </summary>
public sealed class DeviceClock(DateTimeOffset utcNow) : TimeProvider
{
    private DateTimeOffset now = utcNow;
    private TimeZoneInfo zone = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => now;

    public void SetUtcNow(DateTimeOffset utc) => now = utc.ToUniversalTime();

    public void Advance(TimeSpan by) => now += by;

    public void SetLocalTimeZone(TimeZoneInfo localZone) => zone = localZone;
}
