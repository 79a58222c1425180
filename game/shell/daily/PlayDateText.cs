using System.Globalization;

namespace Railwright.Game.Shell;

/// <summary>
/// The seven-day panel's dates: local time with its offset from UTC ("2027-01-02T09:30:12+01:00"), so a
/// change of time zone or of summer time moves neither the 24 hours of a day nor the cycle. A date an
/// earlier version wrote without an offset reads as local time in the device's present zone.
/// </summary>
public static class PlayDateText
{
    public const string Format = "yyyy-MM-dd'T'HH:mm:sszzz";

    public static string ToText(DateTimeOffset local) => local.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The instant <paramref name="text"/> names, or null when it is no date.</summary>
    public static DateTimeOffset? Parse(string text, TimeZoneInfo zone)
    {
        if (DateTimeOffset.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var withOffset))
            return withOffset;
        if (!StoredDate.TryParse(text, out var local))
            return null;
        var unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        var offset = zone.GetUtcOffset(unspecified);
        // A date at the very ends of the calendar has no instant in a zone off UTC: it is no date either.
        var utcTicks = unspecified.Ticks - offset.Ticks;
        return utcTicks < DateTime.MinValue.Ticks || utcTicks > DateTime.MaxValue.Ticks ? null : new DateTimeOffset(unspecified, offset);
    }
}
