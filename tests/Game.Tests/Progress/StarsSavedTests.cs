/*
 * Pins down how stars per level are encoded, loaded and improved. The first tests fix the byte
 * layout of StoredIntArray; the rest go through StarsSaved, which stores one such array under a
 * single key, with level n at index n - 1. Loading yields a full-length array whatever is stored:
 * short arrays are padded, damaged text reads as zeros and odd counts are clamped. Recording
 * refuses bad arguments and keeps the better result.
 */
using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Progress;

public sealed class StarsSavedTests : GameTest
{
    [Fact]
    public void Fifty_stars_are_one_type_byte_and_four_little_endian_bytes_each_in_268_characters()
    {
        var stars = new int[StarsSaved.Count];
        stars[0] = 3;
        stars[49] = 0x01020304;

        var text = StoredIntArray.Encode(stars);

        Assert.Equal(268, text.Length);
        var bytes = Convert.FromBase64String(text);
        // One type byte and 50 elements of 4 bytes make 201 bytes, and Base64 turns each 3 bytes
        // into 4 characters: 201 / 3 * 4 = 268.
        Assert.Equal(201, bytes.Length);
        Assert.Equal([1, 3, 0, 0, 0], bytes[..5]);
        // Element 49 starts at byte 1 + 49 * 4 = 197, and its four different bytes show that the
        // lowest comes first.
        Assert.Equal([4, 3, 2, 1], bytes[197..]);
        Assert.True(StoredIntArray.TryDecode(text, out var back));
        Assert.Equal(stars, back);
    }

    [Theory]
    [InlineData("AQ==")]
    [InlineData("")]
    public void A_value_with_no_elements_reads_as_an_empty_array(string text)
    {
        Assert.True(StoredIntArray.TryDecode(text, out var values));
        Assert.Empty(values);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AgMAAAA=")]
    [InlineData("AQMAAA==")]
    public void Malformed_values_are_refused(string text)
    {
        // Not Base64; a float array's type byte; an element cut short.
        Assert.False(StoredIntArray.TryDecode(text, out _));
    }

    [Fact]
    public void A_fresh_install_reads_fifty_zeros_and_the_first_run_stores_them_but_keeps_stars_already_there()
    {
        Assert.Equal(new int[StarsSaved.Count], StarsSaved.Load());
        // Loading only supplies the zeros; it must not create the key, which is left to
        // CreateIfEmpty.
        Assert.False(StoredSettings.HasKey(StarsSaved.Key));

        StarsSaved.CreateIfEmpty();
        Assert.Equal(new int[StarsSaved.Count], StoredIntArray.GetIntArray(StarsSaved.Key));

        StarsSaved.RecordBest(2, 3);
        StarsSaved.CreateIfEmpty();
        Assert.Equal(3, StarsSaved.Load()[1]);
    }

    [Fact]
    public void A_present_value_with_zero_elements_is_replaced_by_fifty_zeros()
    {
        // The key is present here but holds no elements, so a check for the key alone would leave
        // the array empty.
        StoredSettings.SetString(StarsSaved.Key, "AQ==");

        StarsSaved.CreateIfEmpty();

        Assert.Equal(268, StoredSettings.GetString(StarsSaved.Key).Length);
    }

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(2, 3, 3)]
    [InlineData(3, 1, 3)]
    [InlineData(2, 2, 2)]
    public void Recording_keeps_the_better_of_the_old_and_the_new_stars(int before, int now, int kept)
    {
        StarsSaved.RecordBest(5, before);

        StarsSaved.RecordBest(5, now);

        var stars = StarsSaved.Load();
        Assert.Equal(kept, stars[4]);
        // The sum equals level 5's own stars only if no other level was changed.
        Assert.Equal(kept, stars.Sum());
    }

    [Fact]
    public void A_short_stored_array_is_padded_and_a_record_beyond_it_keeps_the_stars_before()
    {
        StarsSaved.Save([1, 2]);

        // Level 15 lies at index 14, past the two stored elements, so the array must grow before
        // the record is set.
        StarsSaved.RecordBest(15, 3);

        var stars = StarsSaved.Load();
        Assert.Equal(StarsSaved.Count, stars.Length);
        Assert.Equal([1, 2], stars[..2]);
        Assert.Equal(3, stars[14]);
    }

    [Fact]
    public void A_damaged_value_reads_as_zeros_with_a_warning_and_the_next_record_replaces_it()
    {
        StoredSettings.SetString(StarsSaved.Key, "%%%");

        Assert.Equal(new int[StarsSaved.Count], StarsSaved.Load());
        Assert.Contains(Log.Warnings, line => line.Contains("'StarsSaved'", StringComparison.Ordinal));

        StarsSaved.RecordBest(1, 2);
        Assert.Equal(2, StarsSaved.Load()[0]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(51, 1)]
    [InlineData(1, -1)]
    [InlineData(1, 4)]
    public void A_level_or_star_count_out_of_range_is_refused_and_nothing_is_stored(int level, int stars)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => StarsSaved.RecordBest(level, stars));
        // The arguments are checked before anything is saved, so even a first record with a bad
        // value leaves no key behind.
        Assert.False(StoredSettings.HasKey(StarsSaved.Key));
    }

    [Fact]
    public void A_star_count_outside_none_to_three_reads_as_the_nearest_with_one_warning_a_run()
    {
        StoredIntArray.SetIntArray(StarsSaved.Key, [9, -2, 2]);

        // 9 becomes 3, -2 becomes 0 and 2 stays; the levels missing from the stored array follow
        // as zeros. The second load must not repeat the warning.
        Assert.Equal([3, 0, 2, .. new int[StarsSaved.Count - 3]], StarsSaved.Load());
        StarsSaved.Load();

        Assert.Single(Log.Warnings, w => w.Contains("\"StarsSaved\" gives level 1 9 stars", StringComparison.Ordinal));
    }
}
