/*
 * Checks that an AudioClip reports its length from sample count and rate, keeps its own samples
 * and rejects unusable input.
 */
namespace Railwright.Platform.Tests.Audio;

/// <summary>Clips made in code keep their own copy of the samples and refuse what cannot play.</summary>
public sealed class AudioClipTests
{
    /// <summary>
    /// One sample at 8,000 Hz lasts 1 / 8000 = 0.000125 s.
    /// </summary>
    [Theory]
    [InlineData(44_100, 22_050, 0.5f)]
    [InlineData(22_050, 22_050, 1f)]
    [InlineData(8_000, 1, 0.000125f)]
    public void Length_is_samples_over_rate(int rate, int count, float seconds)
    {
        var clip = new AudioClip("c", new float[count], rate);

        Assert.Equal((count, seconds), (clip.samples, clip.length));
    }

    [Fact]
    public void A_clip_copies_the_samples_it_is_given()
    {
        var samples = new[] { 0.1f, 0.2f };
        var clip = new AudioClip("c", samples, 8_000);

        samples[0] = 0.9f;

        Assert.Equal(0.1f, clip.data[0]);
    }

    /// <summary>
    /// 8,000 Hz is accepted above and 7,999 refused here, so the lower limit is exact. ThrowsAny
    /// also admits types derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData(0, 8_000)]
    [InlineData(10, 7_999)]
    [InlineData(10, 192_001)]
    public void A_clip_with_no_samples_or_an_unplayable_rate_is_refused(int count, int rate) =>
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("c", new float[count], rate));
}
