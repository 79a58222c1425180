/*
 * Pins the text of the time answer by setting the service's fake clock and zone, then requesting
 * it over HTTP. No real time is involved, so the expected strings are exact.
 */
namespace Railwright.MakerService.Tests;

public sealed class TimeTests
{
    /// <summary>The service's local time, unpadded: the game compares it with the device's local clock.</summary>
    [Theory]
    [InlineData("2026-11-05T07:03:09Z", 0, "5-11-2026#7:3:9")]
    [InlineData("2026-11-05T07:03:09Z", 2, "5-11-2026#9:3:9")]
    [InlineData("2026-12-31T23:59:59Z", 1, "1-1-2027#0:59:59")]
    [InlineData("2027-01-01T00:30:00Z", -5, "31-12-2026#19:30:0")]
    [InlineData("2027-10-10T10:10:10Z", 0, "10-10-2027#10:10:10")]
    public async Task Time_body_is_the_local_day_month_year_and_time(string utc, int zoneHours, string expected)
    {
        await using var service = await TestService.StartAsync();
        // The fake clock starts at 2026-11-05 07:03:09 UTC and refuses to go back, so a new row
        // must not be earlier.
        service.Time.SetUtcNow(DateTimeOffset.Parse(utc, System.Globalization.CultureInfo.InvariantCulture));
        // With -5 hours, 00:30 on 1 January 2027 becomes 19:30 on 31 December 2026, moving day,
        // month and year together.
        service.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(zoneHours), "test", "test"));

        Assert.Equal(expected, await service.Http.GetStringAsync(MakerPaths.Time));
    }

    [Fact]
    public async Task Time_follows_the_clock_between_requests()
    {
        await using var service = await TestService.StartAsync();
        Assert.Equal("5-11-2026#7:3:9", await service.Http.GetStringAsync(MakerPaths.Time));

        // 100 seconds are 1:40, which takes 7:3:9 to 7:4:49.
        service.Time.Advance(TimeSpan.FromSeconds(100));

        Assert.Equal("5-11-2026#7:4:49", await service.Http.GetStringAsync(MakerPaths.Time));
    }
}
