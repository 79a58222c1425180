/*
 * Checks the volume, pan and pitch that reach the backend for a playing source. Most tests place a
 * source, play it and read the mix of the one voice the fake backend holds; a few call the rolloff
 * or the listener directly. The listener is shared static state, so the tests that turn or scale
 * it set it before the mix they check.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Audio;

/// <summary>How loud each voice plays and where it sits, from the source's settings, the listener and the distance between them.</summary>
public sealed class AudioMixTests : AudioTest
{
    /// <summary>
    /// Inside min the sound is full, beyond max it is silent, and between them it is min /
    /// distance: 2 / 8 = 0.25. Blend mixes that with an unattenuated 1, so half blend at distance 2
    /// gives 0.5 + 0.5 × 0.5 = 0.75, and half blend past max still leaves 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 1f, 500f, 1f)]
    [InlineData(1f, 1f, 1f, 500f, 1f)]
    [InlineData(1f, 2f, 1f, 500f, 0.5f)]
    [InlineData(1f, 8f, 2f, 500f, 0.25f)]
    [InlineData(1f, 100f, 1f, 500f, 0.01f)]
    [InlineData(1f, 501f, 1f, 500f, 0f)]
    [InlineData(0f, 2f, 1f, 500f, 1f)]
    [InlineData(0f, 10_000f, 1f, 500f, 1f)]
    [InlineData(0.5f, 2f, 1f, 500f, 0.75f)]
    [InlineData(0.5f, 600f, 1f, 500f, 0.5f)]
    public void Attenuation_falls_as_min_over_distance_between_min_and_max(float blend, float distance, float min, float max, float expected) =>
        Assert.Equal(expected, AudioRolloff.Attenuation(blend, distance, min, max), 5);

    /// <summary>
    /// The factors multiply: 0.5 × 0.5 × 1/2 = 0.125 in the sixth row. The last row lies beyond the
    /// source's default maximum distance and is silent.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1f, false, 0f, 0f, 0.8f)]
    [InlineData(0.8f, 0.5f, false, 0f, 100f, 0.4f)]
    [InlineData(1f, 0f, false, 0f, 0f, 0f)]
    [InlineData(1f, 1f, true, 0f, 0f, 0f)]
    [InlineData(1f, 1f, false, 1f, 4f, 0.25f)]
    [InlineData(0.5f, 0.5f, false, 1f, 2f, 0.125f)]
    [InlineData(1f, 1f, false, 1f, 1000f, 0f)]
    public void A_voice_plays_at_volume_times_master_times_attenuation(float volume, float master, bool mute, float blend, float distance, float expected)
    {
        AudioListener.volume = master;
        var source = Source(Tone(1), new Vector3(0f, 0f, distance));
        source.volume = volume;
        source.mute = mute;
        source.spatialBlend = blend;
        source.Play();

        Assert.Equal(expected, Backend.Only.Mix.Volume, 5);
        // Wiping the recorded mix makes the second assert prove that the step sent a new one, and
        // not that Play's was left over.
        Backend.Only.Mix = default;
        Host.Step();
        Assert.Equal(expected, Backend.Only.Mix.Volume, 5);
    }

    /// <summary>
    /// Pan is the share of the direction that points to the listener's right, times the blend: for
    /// (5, 5) it is 5 / 7.0711 = 0.70711. A source straight ahead sits in the centre.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f, 1f)]
    [InlineData(-5f, 0f, 1f, -1f)]
    [InlineData(0f, 5f, 1f, 0f)]
    [InlineData(5f, 5f, 1f, 0.70711f)]
    [InlineData(5f, 0f, 0.5f, 0.5f)]
    [InlineData(5f, 0f, 0f, 0f)]
    public void Pan_follows_where_the_source_lies_to_the_listeners_right(float x, float z, float blend, float expected)
    {
        var source = Source(Tone(1), new Vector3(x, 0f, z));
        source.spatialBlend = blend;
        source.Play();

        Assert.Equal(expected, Backend.Only.Mix.Pan, 4);
    }

    [Fact]
    public void Turning_the_listener_round_swaps_the_sides()
    {
        var source = Source(Tone(1), new Vector3(5f, 0f, 0f));
        source.spatialBlend = 1f;
        source.Play();

        AudioListener.forward = -Vector3.UnitZ;
        // Turning the listener does not reach a playing voice by itself; the mix is worked out
        // again in this update.
        AudioSystem.Update();

        Assert.Equal(-1f, Backend.Only.Mix.Pan, 4);
    }

    [Fact]
    public void Every_frame_the_mix_follows_the_source_as_it_moves_and_the_backend_is_fed()
    {
        var source = Source(Tone(5), new Vector3(0f, 0f, 2f));
        source.spatialBlend = 1f;
        source.pitch = 1.5f;
        source.Play();

        source.transform.position = new Vector3(0f, 0f, 10f);
        Host.Step();

        // At distance 10 the volume is 1 / 10, the pan stays 0 because the source is straight
        // ahead, and the pitch passes through.
        Assert.Equal(new VoiceMix(0.1f, 0f, 1.5f), Backend.Only.Mix);
        Assert.Equal(1, Backend.Updates);
    }

    /// <summary>
    /// The last row has no direction at all, and the right hand must fall back to +X instead of
    /// becoming NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, -1f, -1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f)]
    public void The_listeners_right_hand_follows_its_facing(float fx, float fy, float fz, float rx, float ry, float rz)
    {
        AudioListener.forward = new Vector3(fx, fy, fz);

        var right = AudioListener.right;

        // Rounding removes the tiny float errors that would break an exact comparison.
        Assert.Equal(new Vector3(rx, ry, rz), new Vector3(MathF.Round(right.X, 5), MathF.Round(right.Y, 5), MathF.Round(right.Z, 5)));
    }

    [Fact]
    public void The_listener_follows_a_transform()
    {
        var camera = new GameObject("camera");
        camera.transform.position = new Vector3(1f, 2f, 3f);
        camera.transform.Rotate(0f, 90f, 0f);

        AudioListener.Follow(camera.transform);

        // Position and facing are taken over at once, without an update. The quarter turn about y
        // swings the facing from +Z to +X, which puts the right hand at -Z.
        Assert.Equal(new Vector3(1f, 2f, 3f), AudioListener.position);
        Assert.Equal(1f, AudioListener.forward.X, 4);
        Assert.Equal(-1f, AudioListener.right.Z, 4);
    }

    /// <summary>
    /// NaN must become silence, which Math.Clamp alone would not do, since it returns NaN.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Master_volume_keeps_to_0_to_1(float set, float expected)
    {
        AudioListener.volume = set;

        Assert.Equal(expected, AudioListener.volume);
    }
}
