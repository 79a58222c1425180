namespace Railwright.KillHarness;

/// <summary>
/// The keys a level's result stores, as the game reads them: an absent "TotalMoney" is 0, an absent
/// "LevelsUnlocked" is 1 (the level selection creates it so) and an absent "StarsSaved" is all zeros.
/// Reading them so keeps the keys a first run creates before its level apart from the result itself.
/// The menu's daily bonus is an event of its own before the level (a fresh folder's first run claims
/// day 1): the cash it paid is taken off "TotalMoney", so a kill between the two is not a torn result.
/// </summary>
public sealed record ResultKeys(int Money, int Unlocked, IReadOnlyList<int> Stars)
{
    public const string MoneyKey = "TotalMoney";
    public const string UnlockedKey = "LevelsUnlocked";
    public const string StarsKey = "StarsSaved";

    /// <summary>Present once a daily bonus was claimed; "CurrentDayCount" is its streak day, which pays 1000 a day up to 7000.</summary>
    public const string BonusDayKey = "DailyBonusDay";
    public const string BonusStreakKey = "CurrentDayCount";

    /// <summary>The result keys of <paramref name="state"/>; null when "StarsSaved" is damaged.</summary>
    public static ResultKeys? Of(StoredState state) =>
        StarsArray.Decode(state.Text(StarsKey)) is { } stars
            ? new ResultKeys((state.Int(MoneyKey) ?? 0) - BonusPaid(state), state.Int(UnlockedKey) ?? 1, stars)
            : null;

    // The runs of a campaign fall on one day: one bonus at most.
    private static int BonusPaid(StoredState state) =>
        state.Int(BonusDayKey) is null ? 0 : 1000 * Math.Clamp(state.Int(BonusStreakKey) ?? 1, 1, 7);

    public bool Same(ResultKeys other) => Money == other.Money && Unlocked == other.Unlocked && Stars.SequenceEqual(other.Stars);

    public override string ToString()
    {
        var last = Stars.Count - 1;
        while (last > 0 && Stars[last] == 0)
            last--;
        return $"money={Money} unlocked={Unlocked} stars={string.Join(',', Stars.Take(last + 1))}";
    }
}
