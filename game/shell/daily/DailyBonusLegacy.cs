using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>
/// Reads a streak that an earlier version of the game kept as offsets from a day of the month
/// ("TotalDays", "DifferentDate", "Previousvalue", "MonthNumber"), so an old save keeps its streak.
/// A bonus that version showed and left unclaimed had already been paid: it counts as claimed.
/// </summary>
public static class DailyBonusLegacy
{
    /// <summary>The UTC day number and streak day of the last bonus paid, or (null, 0) when none was.</summary>
    public static (int? day, int count) LastClaim(DateTimeOffset now)
    {
        var count = StoredSettings.GetInt(StoredKeys.CurrentDayCount);
        var anchor = StoredSettings.GetInt(StoredKeys.TotalDays);
        int dayOfMonth;
        if (StoredSettings.GetInt(StoredKeys.CallTheDailyBonus) == 1)
            dayOfMonth = anchor + StoredSettings.GetInt(StoredKeys.DifferentDate);
        else if (StoredSettings.GetInt(StoredKeys.TempForMonth) == 1)
            dayOfMonth = anchor + StoredSettings.GetInt(StoredKeys.PreviousValue) - 1;
        else
            return (null, 0);
        return (Date(now.UtcDateTime, StoredSettings.GetInt(StoredKeys.MonthNumber), dayOfMonth).DayNumber, Math.Max(count, 1));
    }

    // The old keys hold no year: a month after this one was last year's.
    private static DateOnly Date(DateTime today, int month, int dayOfMonth)
    {
        if (month is < 1 or > 12)
            month = today.Month;
        var year = month > today.Month ? today.Year - 1 : today.Year;
        return new DateOnly(year, month, Math.Clamp(dayOfMonth, 1, DateTime.DaysInMonth(year, month)));
    }
}
