/*
 * Measures the clips and sources of the run-long sound player once StartRun has built it. The
 * theory picks a clip by array name and index, checks its length in seconds, and passes its raw
 * samples to Loudness for an average and a peak level.
 */
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Shell;

public sealed class ShellClipsTests : ShellTest
{
    public static TheoryData<string, int, float, float> Clips => new()
    {
        { nameof(BGSoundManager.SoundClips), 0, 1f, 2f },
        { nameof(BGSoundManager.SoundClips), 1, 1.2f, 2.5f },
        { nameof(BGSoundManager.SoundClips), 2, 1.2f, 2.5f },
        { nameof(BGSoundManager.BGClip), 0, 8f, 16f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_of_the_player_is_audible_below_full_scale_and_of_its_intended_length(string array, int index, float shortest, float longest)
    {
        StartRun();
        // Every name other than BGClip falls through to SoundClips, so a row for a new array needs
        // a branch here.
        var clip = array == nameof(BGSoundManager.BGClip) ? Player.BGClip[index] : Player.SoundClips[index];

        Assert.InRange(clip.length, shortest, longest);
        var (rms, peak) = Loudness(clip.data);
        Assert.True(rms > 0.02f, $"{clip.name} is nearly silent (rms {rms})");
        Assert.InRange(peak, 0.3f, 0.99f);
    }

    [Fact]
    public void The_player_holds_three_effects_and_a_looping_tune_on_quiet_unspatialised_sources()
    {
        StartRun();

        Assert.Equal(3, Player.SoundClips.Length);
        Assert.Equal(2, Player.Sources.Length);
        Assert.True(Music.loop);
        Assert.False(Effects.loop);
        Assert.True(Music.volume < Effects.volume);
        Assert.All(Player.Sources, s => Assert.Equal(0f, s.spatialBlend));
    }

    private static (float Rms, float Peak) Loudness(ReadOnlySpan<float> samples)
    {
        // The sum is a double so that adding many small squares loses little precision. Samples
        // 0.5 and -0.5 give rms 0.5 and peak 0.5; an empty span divides zero by zero, and the
        // resulting NaN fails the rms check.
        var (sum, peak) = (0d, 0f);
        foreach (var s in samples)
        {
            sum += s * s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return ((float)Math.Sqrt(sum / samples.Length), peak);
    }
}
