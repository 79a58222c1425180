/*
 * Passes bodies to ServerTimeBody.Parse, which gives a date and time for the one accepted form and
 * null, not an exception, for the others tried here.
 */
using Railwright.Game.Services;

namespace Railwright.Game.Tests.Services;

/// <summary>The time service's body, read as day-month-year#hour:minute:second, and every other body read as absent.</summary>
public sealed class ServerTimeBodyTests
{
    /// <summary>
    /// The day comes first, so 5-11 is 5 November. Leading zeros and a trailing newline are
    /// accepted, and 29 February passes because 2028 is a leap year.
    /// </summary>
    [Theory]
    [InlineData("5-11-2026#7:3:9", 2026, 11, 5, 7, 3, 9)]
    [InlineData("29-2-2028#23:59:59", 2028, 2, 29, 23, 59, 59)]
    [InlineData("01-01-2027#00:00:00\n", 2027, 1, 1, 0, 0, 0)]
    public void A_body_of_the_form_gives_its_date_and_time(string body, int year, int month, int day, int hour, int minute, int second) =>
        Assert.Equal(new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local), ServerTimeBody.Parse(body));

    /// <summary>
    /// Well-formed numbers are refused too when no such date or hour exists, as are signs and extra
    /// fields.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2026-11-05T07:03:09Z")]
    [InlineData("5-11-2026 7:3:9")]
    [InlineData("5-11-2026#7:3")]
    [InlineData("5-11#7:3:9")]
    [InlineData("31-2-2026#7:3:9")]
    [InlineData("5-13-2026#7:3:9")]
    [InlineData("5-11-2026#24:0:0")]
    [InlineData("-5-11-2026#7:3:9")]
    [InlineData("+5-11-2026#7:3:9")]
    [InlineData("5-11-2026#7:3:9#1")]
    [InlineData("5-11-99999#7:3:9")]
    [InlineData("<html>502 Bad Gateway</html>")]
    public void Any_other_body_reads_as_absent(string body) => Assert.Null(ServerTimeBody.Parse(body));
}
