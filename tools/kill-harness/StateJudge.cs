namespace Railwright.KillHarness;

/// <summary>The rules a killed store is held to, against the states uninterrupted runs leave.</summary>
public static class StateJudge
{
    /// <summary>Whether <paramref name="observed"/> holds the whole result of the run from <paramref name="before"/> to <paramref name="after"/>, none of it, or part.</summary>
    public static ResultOutcome Classify(ResultKeys before, ResultKeys after, ResultKeys observed) =>
        observed.Same(before) ? ResultOutcome.Absent
        : observed.Same(after) ? ResultOutcome.Stored
        : ResultOutcome.Torn;

    /// <summary>
    /// The keys of <paramref name="before"/> that <paramref name="observed"/> lost or lowered: a key
    /// gone, an integer smaller, a level's stars fewer. Strings other than the stars may change.
    /// </summary>
    public static IReadOnlyList<string> LostOrLowered(StoredState before, StoredState observed)
    {
        var lost = new List<string>();
        foreach (var (key, value) in before.Values)
        {
            if (!observed.Values.TryGetValue(key, out var now))
                lost.Add($"{key} is gone (was {value})");
            else if (value is int old && now is int current && current < old)
                lost.Add($"{key} went down from {old} to {current}");
            else if (value is int && now is not int)
                lost.Add($"{key} is no longer a number ({now})");
            else if (key == ResultKeys.StarsKey && FewerStars((string)value, now as string) is { } fewer)
                lost.Add($"{key} {fewer}");
        }
        return lost;
    }

    private static string? FewerStars(string old, string? now)
    {
        var before = StarsArray.Decode(old);
        if (before is null)
            return null;
        var after = StarsArray.Decode(now);
        if (after is null)
            return "is damaged";
        for (var i = 0; i < before.Length; i++)
        {
            var stars = i < after.Length ? after[i] : 0;
            if (stars < before[i])
                return $"lost stars of level {i + 1}: {before[i]} to {stars}";
        }
        return null;
    }
}
