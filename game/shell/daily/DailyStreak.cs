namespace Railwright.Game.Shell;

/// <summary>
/// The streak bonus's rule, counted in whole UTC calendar days (day numbers, so a month or year
/// change is one day like any other): a bonus is due on the first day after the last claimed one,
/// the streak goes on when that is the very next day, and restarts at day 1 after a missed day.
/// </summary>
public static class DailyStreak
{
    public const int CashPerDay = 1000;

    /// <summary>From this streak day on every day pays the same.</summary>
    public const int TopDay = 7;

    /// <summary>
    /// Whether a bonus is due <paramref name="today"/>, and for which streak day, after the claim of
    /// streak day <paramref name="lastCount"/> on <paramref name="lastDay"/> (null: never claimed).
    /// A day before the last claim (a clock set back) owes nothing and keeps the streak for later.
    /// </summary>
    public static (bool due, int count) Judge(int? lastDay, int lastCount, int today)
    {
        if (lastDay is not { } last)
            return (true, 1);
        if (today <= last)
            return (false, lastCount);
        return (true, today == last + 1 ? Math.Max(lastCount, 0) + 1 : 1);
    }

    /// <summary>The cash of streak day <paramref name="count"/>: 1000 a day up to 7000.</summary>
    public static int Cash(int count) => CashPerDay * Math.Clamp(count, 1, TopDay);

    /// <summary>The UTC calendar day of <paramref name="now"/> as a day number.</summary>
    public static int DayOf(DateTimeOffset now) => DateOnly.FromDateTime(now.UtcDateTime).DayNumber;
}
