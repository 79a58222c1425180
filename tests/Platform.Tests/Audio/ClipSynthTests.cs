/*
 * Holds the synthesised clips to measurable promises instead of comparing them with stored sound.
 * The theories take a clip's name, look up its pair of builders in Recipes, and measure the
 * samples with ClipAnalysis. Name, length, level and repeatability are asked of all the clips,
 * while the seam test is for loops and the silence test for one-shots.
 */
using Railwright.Platform.Audio.Synthesis;

namespace Railwright.Platform.Tests.Audio;

/// <summary>The made clips: their length, level, balance, seams, sameness from build to build, and the tones that make them what they are.</summary>
public sealed class ClipSynthTests
{
    /// <summary>
    /// Cached is the shared accessor and Fresh builds anew, which lets a test compare the two. A
    /// recipe added here joins the theories fed by Clips, but has to be put into Loops or OneShots
    /// and the inline rows by hand.
    /// </summary>
    private static readonly Dictionary<string, (Func<AudioClip> Cached, Func<AudioClip> Fresh)> Recipes = new()
    {
        ["Horn"] = (ClipSynth.Horn, HornRecipe.Build),
        ["EngineIdle"] = (ClipSynth.EngineIdle, EngineIdleRecipe.Build),
        ["EngineRun"] = (ClipSynth.EngineRun, EngineRunRecipe.Build),
        ["BrakeSqueal"] = (ClipSynth.BrakeSqueal, BrakeSquealRecipe.Build),
        ["Crash"] = (ClipSynth.Crash, CrashRecipe.Build),
        ["Click"] = (ClipSynth.Click, ClickRecipe.Build),
        ["MenuMusic"] = (ClipSynth.MenuMusic, MenuMusicRecipe.Build),
    };

    public static TheoryData<string> Clips => new(Recipes.Keys);

    public static TheoryData<string> Loops => new("EngineIdle", "EngineRun", "MenuMusic");

    public static TheoryData<string> OneShots => new("Horn", "BrakeSqueal", "Crash", "Click");

    [Theory]
    [InlineData("Horn", 1.5, 1.5)]
    [InlineData("EngineIdle", 1.0, 4.0)]
    [InlineData("EngineRun", 1.0, 4.0)]
    [InlineData("BrakeSqueal", 2.0, 2.0)]
    [InlineData("Crash", 2.0, 2.0)]
    [InlineData("Click", 0.04, 0.04)]
    [InlineData("MenuMusic", 8.0, 16.0)]
    public void A_clip_has_its_name_rate_and_length(string name, double shortest, double longest)
    {
        var clip = Recipes[name].Cached();

        Assert.Equal(name, clip.name);
        Assert.Equal(ClipSynth.SampleRate, clip.sampleRate);
        // The margin of 0.1 ms allows for a length rounded to whole samples; where both bounds are
        // equal, the length is fixed.
        Assert.InRange(clip.lengthAsDouble, shortest - 1e-4, longest + 1e-4);
        Assert.Equal(clip.samples, clip.data.Length);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_peaks_below_full_scale_with_no_DC(string name)
    {
        var samples = Recipes[name].Cached().data;

        Assert.InRange(ClipAnalysis.Peak(samples), 0.5f, 0.9f);
        Assert.InRange(ClipAnalysis.Mean(samples), -0.002, 0.002);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_is_made_once_and_the_same_on_every_build(string name)
    {
        var (cached, fresh) = Recipes[name];

        Assert.Same(cached(), cached());
        // Samples are compared with no tolerance, so a recipe that drew on unseeded randomness
        // would fail.
        Assert.True(fresh().data.SequenceEqual(cached().data));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_wraps_with_a_step_no_bigger_than_those_inside_it(string name)
    {
        var samples = Recipes[name].Cached().data;

        // On repeat the last sample is followed by the first, so this is the jump heard at the
        // wrap. It may be no larger than the step found 95% of the way up the clip's sorted steps.
        var seam = Math.Abs(samples[0] - samples[^1]);

        Assert.True(seam <= ClipAnalysis.StepQuantile(samples, 0.95), $"seam step {seam}");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_in_silence(string name)
    {
        var samples = Recipes[name].Cached().data;

        Assert.InRange(Math.Abs(samples[0]), 0f, 0.01f);
        // The end is held ten times closer to zero than the start.
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.001f);
    }

    [Theory]
    [InlineData("Horn", 0.3, 1.1, HornRecipe.LowTone, 340.0)]
    [InlineData("Horn", 0.3, 1.1, HornRecipe.HighTone, 340.0)]
    [InlineData("EngineIdle", 0.0, 2.0, 40.0, 31.25)]
    [InlineData("EngineRun", 0.0, 2.0, 60.0, 47.5)]
    [InlineData("BrakeSqueal", 0.38, 0.42, 2870.0, 2200.0)]
    [InlineData("MenuMusic", 0.0, 2.6, 261.63, 277.18)]
    public void A_clip_sounds_its_tone_well_above_a_neighbouring_pitch(string name, double from, double to, double tone, double neighbour)
    {
        var clip = Recipes[name].Cached();
        var stretch = ClipAnalysis.Between(clip, from, to);

        // Both levels come from the same stretch, so the clip's loudness cancels out and only the
        // balance between the two pitches counts.
        var ratio = ClipAnalysis.Level(stretch, tone, clip.sampleRate) / ClipAnalysis.Level(stretch, neighbour, clip.sampleRate);

        Assert.True(ratio > 10d, $"{tone} Hz is only {ratio:F1} times {neighbour} Hz");
    }

    /// <summary>
    /// Two clacks 0.105 s apart, then the same pair one second later. The last window ends at 1.185
    /// s, so the loop must last at least that long or the slice throws.
    /// </summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.155)]
    [InlineData(1.05)]
    [InlineData(1.155)]
    public void The_running_loop_clacks_at_each_axle_over_a_joint(double clack)
    {
        var clip = ClipSynth.EngineRun();

        var atClack = ClipAnalysis.Level(ClipAnalysis.Between(clip, clack, clack + 0.03), 2100d, clip.sampleRate);
        // The stretch from 0.6 to 0.63 s lies away from the listed clacks and gives the background
        // level at 2100 Hz.
        var between = ClipAnalysis.Level(ClipAnalysis.Between(clip, 0.6, 0.63), 2100d, clip.sampleRate);

        Assert.True(atClack > 10d * between, $"clack {atClack:F4} against {between:F4}");
    }
}
