using System.Globalization;

namespace Railwright.MakerService;

/// <summary>The body of "/time.php": day-month-year#hour:minute:second, decimal, unpadded.</summary>
public static class ServerTimeText
{
    /// <summary>
    /// Local time of the service's clock: the game falls back to the device's local time when
    /// the request fails, so the served time must be on the same clock as that fallback.
    /// </summary>
    public static string Now(TimeProvider time) => Format(time.GetLocalNow().DateTime);

    public static string Format(DateTime moment) => string.Create(
        CultureInfo.InvariantCulture,
        $"{moment.Day}-{moment.Month}-{moment.Year}#{moment.Hour}:{moment.Minute}:{moment.Second}");
}
