/*
 * Checks that a source's own clock and the voices it asks for agree while frames are run by hand.
 * A test builds a source with Source and Tone, drives it, lets time pass through Host, then
 * compares isPlaying and time with what the RecordingBackend wrote down. The base constructor
 * installs that backend before a test body runs. Reading Backend.Only is a check in itself, since
 * it fails when no voice or more than one is live.
 */
namespace Railwright.Platform.Tests.Audio;

/// <summary>The playing state of a source, as it moves on frame by frame with no device behind it.</summary>
public sealed class AudioSourcePlaybackTests : AudioTest
{
    /// <summary>
    /// Slack for the checks around a clip's end, because time moves in whole frames and an end
    /// cannot be met exactly.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The expected time is 0.5 s over the pitch, so pitch 2 gives 0.25 s and pitch 0.5 gives 1 s.
    /// The last two rows change only timeScale, to 0 and 3, and still expect 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5)]
    [InlineData(2f, 1f, 0.25)]
    [InlineData(0.5f, 1f, 1.0)]
    [InlineData(1f, 0f, 0.5)]
    [InlineData(1f, 3f, 0.5)]
    public void A_clip_plays_for_its_length_over_the_pitch_in_real_time(float pitch, float timeScale, double seconds)
    {
        Time.timeScale = timeScale;
        var source = Source(Tone(0.5));
        source.pitch = pitch;
        source.Play();

        Host.RunRealSeconds((float)seconds - 2 * Frame);
        Assert.True(source.isPlaying);
        // The slack is scaled by pitch because time counts seconds of the clip: at pitch 2 a real
        // frame moves it by two frames' worth.
        Assert.InRange(source.time, 0.5f - 3 * Frame * pitch, 0.5f);

        Host.RunRealSeconds(2 * Frame);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.Empty(Backend.Live);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_its_time_wraps()
    {
        var source = Source(Tone(0.5));
        source.loop = true;
        source.Play();

        Host.RunRealSeconds(1.3f);

        Assert.True(source.isPlaying);
        // After 1.3 s the clip has gone round twice, and 1.3 - 2 * 0.5 leaves 0.3.
        Assert.InRange(source.time, 0.3f - Frame, 0.3f + Frame);
        Assert.True(Backend.Only.Loop);
    }

    [Fact]
    public void Pause_holds_the_place_and_UnPause_goes_on_from_it()
    {
        var source = Source(Tone(0.5));
        source.Play();
        Host.RunRealSeconds(0.2f);

        source.Pause();
        // The place is read back and not assumed to be 0.2, as the pause falls on a frame; the
        // time left to play is worked out from it below.
        var heldAt = source.time;
        Host.RunRealSeconds(1f);

        Assert.False(source.isPlaying);
        Assert.Equal(heldAt, source.time);
        Assert.True(Backend.Only.Paused);

        source.UnPause();
        Assert.False(Backend.Only.Paused);
        Host.RunRealSeconds(0.5f - heldAt - 2 * Frame);
        Assert.True(source.isPlaying);
        // Two of these frames reach the end of the clip and the third goes past it.
        Host.RunRealSeconds(3 * Frame);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Stop_ends_playback_and_the_next_play_starts_over()
    {
        var source = Source(Tone(0.5));
        source.Play();
        Host.RunRealSeconds(0.2f);

        source.Stop();

        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.Empty(Backend.Live);
        source.Play();
        // Only passes here just because the first voice was marked stopped; otherwise two would be
        // live.
        Assert.Equal(0d, Backend.Only.StartedAt);
    }

    [Fact]
    public void Play_while_playing_restarts_on_a_fresh_voice()
    {
        var source = Source(Tone(0.5));
        source.Play();
        Host.RunRealSeconds(0.2f);

        source.Play();

        Assert.Equal(0f, source.time);
        // Voices keeps stopped entries too, so index 0 is still the voice of the first Play.
        Assert.True(Backend.Voices[0].Stopped);
        Assert.Equal(0d, Backend.Only.StartedAt);
    }

    [Fact]
    public void Time_set_while_stopped_is_where_play_starts_and_set_while_playing_moves_there()
    {
        var source = Source(Tone(0.5));
        source.time = 0.3f;
        source.Play();
        Assert.Equal(0.3, Backend.Only.StartedAt, 5);

        source.time = 0.1f;

        // StartedAt is fixed when a voice is recorded, so a jump during play must show up as a new
        // voice with the old one stopped. From 0.1 there are 0.4 s left to run.
        Assert.Equal(0.1, Backend.Only.StartedAt, 5);
        Host.RunRealSeconds(0.4f - 2 * Frame);
        Assert.True(source.isPlaying);
        Host.RunRealSeconds(3 * Frame);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_at_its_scale_and_ends_on_its_own()
    {
        var music = Tone(0.5, "music");
        var source = Source(music);
        source.loop = true;
        source.volume = 0.8f;
        source.Play();

        source.PlayOneShot(Tone(0.2, "blip"), 0.5f);
        // Updates the audio without running a frame, so the mix is read before any time has
        // passed.
        AudioSystem.Update();

        var shot = Backend.Live.Single(v => v.Clip.name == "blip");
        // The shot's scale multiplies the source's volume: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, shot.Mix.Volume, 5);
        Assert.Same(music, source.clip);
        // 0.25 s outlasts the 0.2 s shot, while the looping music goes on and is the one voice
        // left.
        Host.RunRealSeconds(0.25f);
        Assert.True(shot.Stopped);
        Assert.True(source.isPlaying);
        Assert.Equal("music", Backend.Only.Clip.name);
    }

    [Fact]
    public void One_shots_overlap_and_keep_a_source_without_a_clip_playing()
    {
        var source = Source(null);

        // The shots begin about 0.05 s apart and last 0.3 s, so all three still sound at 0.15 s.
        // The last ends near 0.4 s, before the further 0.3 s run below is over.
        for (var i = 0; i < 3; i++)
        {
            source.PlayOneShot(Tone(0.3));
            Host.RunRealSeconds(0.05f);
        }

        Assert.Equal(3, Backend.Live.Count());
        Assert.True(source.isPlaying);
        Host.RunRealSeconds(0.3f);
        Assert.False(source.isPlaying);
        Assert.Empty(Backend.Live);
    }

    [Fact]
    public void More_one_shots_than_slots_replace_the_one_furthest_through()
    {
        var source = Source(null);
        var first = Tone(1, "first");
        source.PlayOneShot(first);
        // This frame gives the first shot its lead; without it all the shots would be equally far
        // through and the one to replace would be unclear.
        Host.Step();
        // Counting from 1 leaves room for the first shot, so the slots are exactly full. The clips
        // last a second, so none frees its slot by ending.
        for (var i = 1; i < AudioSource.MaxOneShots; i++)
            source.PlayOneShot(Tone(1));
        Host.Step();

        source.PlayOneShot(Tone(1, "extra"));

        Assert.Equal(AudioSource.MaxOneShots, Backend.Live.Count());
        Assert.DoesNotContain(Backend.Live, v => v.Clip == first);
        Assert.Contains(Backend.Live, v => v.Clip.name == "extra");
    }

    [Fact]
    public void PlayClipAtPoint_plays_in_3D_there_and_its_object_goes_when_the_clip_ends()
    {
        var at = new System.Numerics.Vector3(3f, 0f, 4f);
        AudioSource.PlayClipAtPoint(Tone(0.3), at, 0.5f);

        var holder = GameObject.Find("One shot audio");
        Assert.NotNull(holder);
        var source = holder.GetComponent<AudioSource>()!;
        Assert.True(source.isPlaying);
        Assert.Equal(at, holder.transform.position);
        Assert.Equal((1f, 0.5f), (source.spatialBlend, source.volume));

        // The spare frames leave room for the clip's end to be noticed and for the object to be
        // destroyed after it.
        Host.RunRealSeconds(0.3f + 2 * Frame);

        Assert.True(holder.isDestroyed);
        Assert.Null(GameObject.Find("One shot audio"));
        Assert.Empty(Backend.Live);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_source_built_in_a_scene_plays_on_waking_only_if_asked(bool playOnAwake)
    {
        var clip = Tone(0.5);
        // The fields are set inside the build callback, before the scene wakes, so playOnAwake is
        // already in place when it is read. The scene name differs for each case.
        LoadScene($"Speaker{playOnAwake}", () =>
        {
            var source = new GameObject("speaker").AddComponent<AudioSource>();
            source.playOnAwake = playOnAwake;
            source.clip = clip;
        });

        Assert.Equal(playOnAwake, GameObject.Find("speaker")!.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void Disabling_a_source_stops_it()
    {
        var source = Source(Tone(0.5));
        source.Play();
        // With a clip and a one-shot both sounding, an empty Live shows that disabling stops both
        // kinds of voice.
        source.PlayOneShot(Tone(0.5));

        source.gameObject.SetActive(false);

        Assert.False(source.isPlaying);
        Assert.Empty(Backend.Live);
    }

    [Fact]
    public void Changing_the_clip_stops_the_one_playing()
    {
        var source = Source(Tone(0.5));
        source.Play();

        // Tone makes a new clip on each call, so this is another object even though its samples
        // are equal.
        source.clip = Tone(0.5);

        Assert.False(source.isPlaying);
        Assert.Empty(Backend.Live);
    }

    [Fact]
    public void Play_on_an_inactive_source_warns_and_plays_nothing()
    {
        var source = Source(Tone(0.5));
        source.enabled = false;

        source.Play();
        source.PlayOneShot(Tone(0.5));

        Assert.False(source.isPlaying);
        // Voices is checked and not Live, so a voice that was started and stopped at once would
        // fail too. Play and PlayOneShot each owe one warning.
        Assert.Empty(Backend.Voices);
        Assert.Equal(2, Log.Warnings.Count(w => w.Contains("cannot play", StringComparison.Ordinal)));
    }

    [Fact]
    public void Switching_backends_carries_voices_over_where_they_are()
    {
        var source = Source(Tone(0.5));
        source.Play();
        Host.RunRealSeconds(0.2f);
        source.Pause();

        // Backend still names the old recorder after the switch, so the old one can be checked for
        // leftovers and the new one for the voice it took over at about 0.2 s, still paused.
        var next = new RecordingBackend();
        AudioSystem.UseBackend(next);

        Assert.Empty(Backend.Live);
        Assert.Equal(source.time, next.Only.StartedAt, 5);
        Assert.True(next.Only.Paused);
        source.UnPause();
        Assert.False(next.Only.Paused);
    }

    [Fact]
    public void Shutdown_closes_the_backend_and_the_sources_go_on_silent()
    {
        var source = Source(Tone(0.5));
        source.Play();

        AudioSystem.Shutdown();

        Assert.True(Backend.ShutDown);
        // The recorder's Shutdown only sets a flag, so an empty Live means the voice was stopped
        // by a call of its own.
        Assert.Empty(Backend.Live);
        Assert.True(source.isPlaying);
        // The source still ends its 0.5 s clip with the backend closed, so its clock does not
        // depend on one.
        Host.RunRealSeconds(0.6f);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Volume is held to 0 to 1 and pitch to 0.05 to 3. NaN falls to the lower bound of each, and
    /// the last row shows values in range passing unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 10f, 3f)]
    [InlineData(-1f, 0f, 0f, 0.05f)]
    [InlineData(float.NaN, 0f, float.NaN, 0.05f)]
    [InlineData(0.25f, 0.25f, 1.5f, 1.5f)]
    public void Volume_and_pitch_keep_to_their_ranges(float volume, float expectedVolume, float pitch, float expectedPitch)
    {
        var source = Source(null);

        source.volume = volume;
        source.pitch = pitch;

        Assert.Equal((expectedVolume, expectedPitch), (source.volume, source.pitch));
    }
}
