/*
 * Checks the integer settings that carry their own range and default. The Reads table feeds two
 * theories: Store puts the raw value in, Key finds the matching StoredInt, and the reads must give
 * the expected number, with one warning at most. Writing is stricter than reading: a value out of
 * range throws instead of being clamped. The last test makes the disk refuse one key to show that
 * two related keys are saved as a unit.
 */
using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Progress;

public sealed class StoredIntTests : GameTest
{
    /// <summary>
    /// Each row gives a key, the raw stored value (null for none) and the number read. SelTrain
    /// runs from 1 to 6, so 7 reads as 6 and 0 as 1, while text falls back to the default of 1.
    /// </summary>
    public static TheoryData<string, object?, int> Reads => new()
    {
        { "LevelsUnlocked", null, 1 },
        { "LevelsUnlocked", 7, 7 },
        { "LevelsUnlocked", int.MaxValue, StoredKeys.LevelCount + 1 },
        { "LevelsUnlocked", 0, 1 },
        { "LevelsUnlocked", int.MinValue, 1 },
        { "LevelsUnlocked", "twelve", 1 },
        { "levelclicked", null, 0 },
        { "levelclicked", 99, StoredKeys.LevelCount },
        { "levelclicked", -3, 0 },
        { "SelTrain", null, 1 },
        { "SelTrain", 7, 6 },
        { "SelTrain", 0, 1 },
        { "SelTrain", "", 1 },
        { "TotalMoney", null, 0 },
        { "TotalMoney", -250, 0 },
        { "TotalMoney", int.MaxValue, int.MaxValue },
        { "TotalMoney", "lots", 0 },
        { "TrainStatus4", 2, 1 },
        { "TrainStatus4", -1, 0 },
    };

    /// <summary>
    /// Names without an arm of their own must be TrainStatus and a number: TrainStatus4 is cut
    /// after the prefix and parsed to 4. Another key added to Reads needs its own arm, or the
    /// lookup throws.
    /// </summary>
    private static StoredInt Key(string name) => name switch
    {
        "LevelsUnlocked" => StoredKeys.LevelsUnlockedKey,
        "levelclicked" => StoredKeys.LevelClickedKey,
        "SelTrain" => StoredKeys.SelTrainKey,
        "TotalMoney" => StoredKeys.TotalMoneyKey,
        _ => StoredKeys.TrainStatusKey(int.Parse(name["TrainStatus".Length..], System.Globalization.CultureInfo.InvariantCulture)),
    };

    private static void Store(string key, object? value)
    {
        // Null matches neither branch, so nothing is stored and the key stays absent.
        if (value is int number)
            StoredSettings.SetInt(key, number);
        else if (value is string text)
            StoredSettings.SetString(key, text);
    }

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_ranged_key_reads_its_default_when_absent_the_nearest_valid_value_when_out_of_range_and_the_default_for_text(string name, object? stored, int expected)
    {
        Store(name, stored);

        Assert.Equal(expected, Key(name).Read());
        Assert.Equal(expected, ReadInEdit(Key(name)));
    }

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_bad_value_is_warned_about_once_a_run_however_often_it_is_read(string name, object? stored, int expected)
    {
        Store(name, stored);
        // Text is bad in every row, a number only when it had to be clamped, and an absent key is
        // not bad, so it must stay silent.
        var bad = stored is string || (stored is int value && value != expected);

        for (var i = 0; i < 240; i++)
            Assert.Equal(expected, Key(name).Read());

        var warnings = Log.Warnings.Where(w => w.Contains($"\"{name}\"", StringComparison.Ordinal)).ToList();
        Assert.Equal(bad ? 1 : 0, warnings.Count);
        if (bad)
            Assert.Contains($"reading {expected}", warnings[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_value_outside_the_range_is_never_written()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => StoredKeys.SelTrainKey.Write(7));
        // The edit path needs its own check, since it does not pass through the plain Write call.
        Assert.Throws<ArgumentOutOfRangeException>(() => StoredSettings.Commit(edit => StoredKeys.LevelsUnlockedKey.Write(edit, 0)));
        Assert.False(StoredSettings.HasKey("SelTrain") || StoredSettings.HasKey("LevelsUnlocked"));
    }

    [Fact]
    public void The_first_train_and_the_selected_train_are_created_together_or_not_at_all()
    {
        FailingDisk.Refuse("SelTrain");

        Assert.Equal(1, FirstRunKeys.EnsureFirstTrain());

        // The caller still gets train 1 to play with, but the refused SelTrain must take
        // TrainStatus1 down with it, so the reopened file holds no keys.
        Assert.Empty(FailingDisk.OnDisk());
    }

    private static int ReadInEdit(StoredInt key)
    {
        // The value read inside the edit is carried out through this captured variable.
        var read = 0;
        StoredSettings.Commit(edit => read = key.Read(edit));
        return read;
    }
}
