/*
 * Checks what the stored settings hold at the points where progress could be lost: first run, a
 * later opening, a killed process, a change of culture and damaged dates. Values go in through the
 * typed helpers and are often read back by their literal key names, so renaming a key constant
 * breaks a test rather than players' saves. The restart test opens a second store on the same
 * file, and the Culture helper builds the formats for the date test.
 */
using System.Globalization;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Progress;

public sealed class ProgressStoreTests : GameTest
{
    [Fact]
    public void A_fresh_install_holds_the_first_run_keys_of_the_screens_and_the_default_game_data()
    {
        Assert.Equal(1, FirstRunKeys.EnsureLevelsUnlocked());
        Assert.Equal(1, FirstRunKeys.EnsureFirstTrain());
        StarsSaved.CreateIfEmpty();
        LoadScene("boot", () => new GameObject("PluginManager").AddComponent<GameDataHandler>());
        Host.Step();

        // The whole listing is compared, so an extra key written on first run fails here as surely
        // as a missing one.
        Assert.Equal(
            [
                "LevelsUnlocked=1",
                "SelTrain=1",
                "StarsSaved=" + StoredIntArray.Encode(new int[StarsSaved.Count]),
                "TrainStatus1=1",
            ],
            StoredSettingsListing.Lines());
        using var file = File.OpenRead(GameConstants_Kestrel.LocalGameDataPath);
        var onDisk = GameDataNrbfReader.Read(file);
        Assert.Equal(GameDataJson.ToJson(new GameData()), GameDataJson.ToJson(onDisk));
    }

    [Fact]
    public void The_first_run_keys_never_overwrite_progress_but_the_first_train_is_owned_on_every_opening()
    {
        StoredSettings.SetInt(StoredKeys.LevelsUnlocked, 7);
        StoredSettings.SetInt(StoredKeys.SelTrain, 4);
        // Train 1 is marked as not owned while train 4 is selected: the call must keep the
        // selection at 4 and still set this status back to 1.
        StoredSettings.SetInt(StoredKeys.TrainStatus(1), 0);

        Assert.Equal(7, FirstRunKeys.EnsureLevelsUnlocked());
        Assert.Equal(4, FirstRunKeys.EnsureFirstTrain());
        Assert.Equal(1, StoredSettings.GetInt("TrainStatus1"));
    }

    [Fact]
    public void Cash_levels_trains_and_the_selected_train_are_unchanged_when_the_process_dies_and_starts_again()
    {
        StoredSettings.SetInt(StoredKeys.TotalMoney, 12_345);
        StoredSettings.SetInt(StoredKeys.LevelsUnlocked, 6);
        StoredSettings.SetInt(StoredKeys.TrainStatus(3), 1);
        StoredSettings.SetInt(StoredKeys.SelTrain, 3);
        StarsSaved.RecordBest(5, 2);

        // The first store is never closed, as when the process is killed.
        using var restarted = SettingsStore.Open(StoredSettings.Current.FilePath);

        Assert.Equal(12_345, restarted.GetInt("TotalMoney"));
        Assert.Equal(6, restarted.GetInt("LevelsUnlocked"));
        Assert.Equal(1, restarted.GetInt("TrainStatus3"));
        Assert.Equal(3, restarted.GetInt("SelTrain"));
        // The raw encoded text is compared, so the stars must match byte for byte without relying
        // on the decoder.
        Assert.Equal(StoredSettings.GetString(StarsSaved.Key), restarted.GetString("StarsSaved"));
    }

    [Theory]
    [InlineData(1, "TrainStatus1")]
    [InlineData(6, "TrainStatus6")]
    public void Each_train_has_its_status_key(int train, string key) => Assert.Equal(key, StoredKeys.TrainStatus(train));

    /// <summary>
    /// 0 and 7 are the nearest numbers outside the valid range of 1 to 6.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void There_is_no_status_key_outside_the_six_trains(int train) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => StoredKeys.TrainStatus(train));

    [Fact]
    public void A_date_written_under_one_culture_reads_back_under_another()
    {
        var written = new DateTime(2025, 1, 14, 21, 5, 9);
        var original = CultureInfo.CurrentCulture;
        try
        {
            // The two cultures disagree on order, separators and clock: the day-first text
            // 14.01.2025 would give month 14 if read month first. The round trip holds because the
            // stored text is the same culture-free form under both.
            CultureInfo.CurrentCulture = Culture("dd.MM.yyyy", "HH.mm.ss");
            StoredDate.Set(StoredKeys.PlayDate, written);
            CultureInfo.CurrentCulture = Culture("M/d/yyyy", "h:mm:ss tt");

            Assert.Equal(written, StoredDate.Get(StoredKeys.PlayDate, DateTime.MinValue));
            Assert.Equal("2025-01-14T21:05:09", StoredSettings.GetString("PlayDate"));
        }
        finally
        {
            // The culture outlives the test body, so it is put back even when an assertion fails,
            // or later code on this thread could format with it.
            CultureInfo.CurrentCulture = original;
        }
    }

    /// <summary>
    /// An empty text counts as absent and stays quiet. The other two are logged: one has the wrong
    /// shape, the other has the right shape but names 30 February, a day that does not exist.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("14.01.2025 21:05:09", true)]
    [InlineData("2025-02-30T00:00:00", true)]
    public void An_absent_or_unreadable_date_gives_the_readers_default_and_only_a_bad_one_is_logged(string stored, bool logged)
    {
        StoredSettings.SetString(StoredKeys.LastDownloadTime, stored);
        var today = DateTime.Today;

        Assert.Equal(today, StoredDate.Get(StoredKeys.LastDownloadTime, today));
        Assert.Equal(logged, Log.Contains("'last_download_time'"));
    }

    [Fact]
    public void The_listing_is_one_escaped_line_per_key_in_ordinal_order()
    {
        StoredSettings.SetInt("b", -4);
        StoredSettings.SetString("NotificationIds", "1#2#");
        StoredSettings.SetString("a", "two\nlines\\ and\ta tab");

        // Ordinal order puts the capital N before the lower-case a and b, whatever the culture.
        // Newline, tab and backslash each become two visible characters, which keeps an entry on
        // one line.
        Assert.Equal(["NotificationIds=1#2#", @"a=two\nlines\\ and\ta tab", "b=-4"], StoredSettingsListing.Lines());
    }

    private static CultureInfo Culture(string datePattern, string timePattern)
    {
        // The invariant culture is read-only, so its patterns can only be changed on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = datePattern;
        culture.DateTimeFormat.LongTimePattern = timePattern;
        // A slash or colon in a pattern is a placeholder for the culture's separator, so the
        // separators have to be set to agree with the pattern.
        culture.DateTimeFormat.DateSeparator = datePattern.Contains('.') ? "." : "/";
        culture.DateTimeFormat.TimeSeparator = timePattern.Contains('.') ? "." : ":";
        return culture;
    }
}
