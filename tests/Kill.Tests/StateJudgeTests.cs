/*
 * Checks the two judgements made on a store after a kill: Classify sets the observed result keys
 * against the states before and after a win, and LostOrLowered compares whole stores key by key.
 * Member data supplies named cases, and the helpers at the end build the states, so a case lists
 * only the values that matter. Those helpers are internal and hold no state.
 */
using Railwright.KillHarness;

namespace Railwright.Kill.Tests;

/// <summary>The rules a killed store is held to, on hand-made states.</summary>
public sealed class StateJudgeTests
{
    // One win of level 1 from a fresh store: 1000 paid, level 2 open, three stars for level 1.
    private static readonly ResultKeys Before = Keys(money: 0, unlocked: 1, stars: []);
    private static readonly ResultKeys After = Keys(money: 1000, unlocked: 2, stars: [3]);

    public static TheoryData<string, ResultKeys, ResultOutcome> Observed => new()
    {
        { "nothing stored", Before, ResultOutcome.Absent },
        { "everything stored", After, ResultOutcome.Stored },
        { "the money alone", Keys(1000, 1, []), ResultOutcome.Torn },
        { "money and unlock, no stars", Keys(1000, 2, []), ResultOutcome.Torn },
        { "the unlock alone", Keys(0, 2, []), ResultOutcome.Torn },
        { "the stars alone", Keys(0, 1, [3]), ResultOutcome.Torn },
        { "paid twice", Keys(2000, 2, [3]), ResultOutcome.Torn },
    };

    [Theory]
    [MemberData(nameof(Observed))]
    public void A_result_is_whole_only_when_all_three_keys_are_the_state_before_or_all_the_state_after(string what, ResultKeys observed, ResultOutcome expected)
    {
        // Assert.True is used in place of Assert.Equal so that a failure shows the name of the
        // case.
        Assert.True(StateJudge.Classify(Before, After, observed) == expected, what);
    }

    [Fact]
    public void The_game_s_defaults_for_absent_keys_match_a_first_run_s_own_first_values()
    {
        // TotalMoney is left out on purpose: a first run's store holds one open level and fifty
        // zero stars, and must read the same as a store with no keys.
        var created = State(("LevelsUnlocked", 1), ("StarsSaved", Stars(new int[50])));

        Assert.True(ResultKeys.Of(StoredState.Empty)!.Same(ResultKeys.Of(created)!));
    }

    /// <summary>
    /// The number is how many findings the kill should give. Stars [2, 3] against [3] give one:
    /// level 1 fell from 3 to 2, while the rise of level 2 is allowed. A changed name is no loss,
    /// but money stored as text is.
    /// </summary>
    public static TheoryData<string, StoredState, int> AfterKill => new()
    {
        { "all there and higher", State(("TotalMoney", 2000), ("SelTrain", 1), ("StarsSaved", Stars([3, 3])), ("name", "other")), 0 },
        { "a key gone", State(("TotalMoney", 1000), ("StarsSaved", Stars([3])), ("name", "Guest")), 1 },
        { "money lowered", State(("TotalMoney", 999), ("SelTrain", 1), ("StarsSaved", Stars([3])), ("name", "Guest")), 1 },
        { "a level's stars lowered", State(("TotalMoney", 1000), ("SelTrain", 1), ("StarsSaved", Stars([2, 3])), ("name", "Guest")), 1 },
        { "stars damaged", State(("TotalMoney", 1000), ("SelTrain", 1), ("StarsSaved", "not base64!"), ("name", "Guest")), 1 },
        { "a number turned text", State(("TotalMoney", "1000"), ("SelTrain", 1), ("StarsSaved", Stars([3])), ("name", "Guest")), 1 },
        { "everything gone", StoredState.Empty, 4 },
    };

    [Theory]
    [MemberData(nameof(AfterKill))]
    public void A_kill_may_add_and_raise_values_but_never_lose_or_lower_one(string what, StoredState observed, int lost)
    {
        var before = State(("TotalMoney", 1000), ("SelTrain", 1), ("StarsSaved", Stars([3])), ("name", "Guest"));

        // The state before holds four keys, so an empty store yields four findings, one for each.
        var found = StateJudge.LostOrLowered(before, observed);

        Assert.True(found.Count == lost, $"{what}: {string.Join("; ", found)}");
    }

    internal static ResultKeys Keys(int money, int unlocked, int[] stars)
    {
        // Levels not named stay at 0, so Keys(1000, 2, [3]) has three stars for level 1 and none
        // elsewhere. More stars than StarsArray.Levels make CopyTo throw.
        var all = new int[StarsArray.Levels];
        stars.CopyTo(all, 0);
        return new ResultKeys(money, unlocked, all);
    }

    /// <summary>
    /// Keys differ by case, and naming one twice throws.
    /// </summary>
    internal static StoredState State(params (string key, object value)[] values) =>
        new(values.ToDictionary(pair => pair.key, pair => pair.value, StringComparer.Ordinal));

    // The game's own layout: a type byte 1, then each element as four bytes, least significant first.
    internal static string Stars(int[] stars)
    {
        // Two stars take 1 + 4 * 2 = 9 bytes: the type byte at 0, the first star at 1 and the
        // second at 5.
        var bytes = new byte[1 + (4 * stars.Length)];
        bytes[0] = 1;
        for (var i = 0; i < stars.Length; i++)
            BitConverter.TryWriteBytes(bytes.AsSpan(1 + (4 * i)), stars[i]);
        return Convert.ToBase64String(bytes);
    }
}
