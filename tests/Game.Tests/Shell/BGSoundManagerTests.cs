/*
 * Checks the sound player that StartRun brings up, through its two audio sources: Music for the
 * looping tune and Effects for short clips. PlaySound must touch only the effects source and
 * ChangeBGMusic only prepares the music source, so each test reads the source's clip and playing
 * state after stepping the host.
 */
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Shell;

public sealed class BGSoundManagerTests : ShellTest
{
    [Theory]
    [InlineData(0, "Horn")]
    [InlineData(1, "BrakeSqueal")]
    [InlineData(2, "Crash")]
    public void PlaySound_plays_the_effect_on_the_second_source_and_leaves_the_music_alone(int clip, string expected)
    {
        StartRun();

        Player.PlaySound(clip);
        Host.Step();

        Assert.Equal(expected, Effects.clip!.name);
        Assert.True(Effects.isPlaying);
        Assert.True(Music.isPlaying);
        Assert.Equal("MenuMusic", Music.clip!.name);
    }

    [Fact]
    public void A_second_effect_cuts_the_first_and_plays_from_its_own_start_then_ends_on_its_own()
    {
        StartRun();
        Player.PlaySound(0);
        // Half a second moves the horn well past its start, so a position under 0.05 s afterwards
        // shows that the second clip did not inherit the first one's.
        Host.RunRealSeconds(0.5f);

        Player.PlaySound(1);
        Host.Step();

        Assert.Same(Player.SoundClips[1], Effects.clip);
        Assert.InRange(Effects.time, 0f, 0.05f);
        Host.RunRealSeconds(Player.SoundClips[1].length + 0.1f);
        Assert.False(Effects.isPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChangeBGMusic_stops_the_music_and_sets_the_tune_and_looping_without_starting_it(bool loop)
    {
        StartRun();
        // A second tune is added so that index 1 exists.
        Player.BGClip = [Player.BGClip[0], ClipSynth.EngineIdle()];

        Player.ChangeBGMusic(1, loop);
        Host.RunFrames(10);

        Assert.False(Music.isPlaying);
        Assert.Same(Player.BGClip[1], Music.clip);
        Assert.Equal(loop, Music.loop);
        // Started by hand to show that the source is ready to play and was merely left stopped.
        Music.Play();
        Host.Step();
        Assert.True(Music.isPlaying);
    }

    [Fact]
    public void The_menu_tune_plays_as_a_loop_past_its_own_length()
    {
        StartRun();

        Host.RunRealSeconds(Music.clip!.length + 1f);

        Assert.True(Music.isPlaying);
    }

    /// <summary>
    /// Valid clips are 0 to 2, so these lie just outside either end; the horn already playing must
    /// carry on.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_effect_that_is_not_there_is_skipped_with_a_warning(int clip)
    {
        StartRun();
        Player.PlaySound(0);

        Player.PlaySound(clip);

        Assert.Equal("Horn", Effects.clip!.name);
        Assert.True(Effects.isPlaying);
        Assert.Contains(Log.Warnings, w => w.Contains($"no clip {clip} in SoundClips", StringComparison.Ordinal));
    }
}
