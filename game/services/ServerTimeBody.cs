using System.Globalization;

namespace Railwright.Game.Services;

/// <summary>
/// The time service's body: day-month-year, "#", hour:minute:second, each a decimal number
/// ("5-11-2026#7:3:9"). A body of any other form, or a date that does not exist, reads as absent, so the
/// caller keeps the device's own time.
/// </summary>
public static class ServerTimeBody
{
    /// <summary>The date and time in <paramref name="body"/>, or null when it is not of that form.</summary>
    public static DateTime? Parse(string body)
    {
        var halves = body.Trim().Split('#');
        if (halves.Length != 2 || Numbers(halves[0], '-') is not [var day, var month, var year] || Numbers(halves[1], ':') is not [var hour, var minute, var second])
            return null;
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month) || hour > 23 || minute > 59 || second > 59)
            return null;
        return new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);
    }

    private static int[]? Numbers(string text, char separator)
    {
        var parts = text.Split(separator);
        var numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Length is 0 or > 4 || !int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        return numbers;
    }
}
