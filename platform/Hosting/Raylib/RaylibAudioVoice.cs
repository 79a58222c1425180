using Railwright.Platform.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// One raylib stream and the clip it plays. The stream holds two chunks; each frame every chunk the
/// device has finished is refilled from the clip, wrapping for a loop and with silence past the end.
/// </summary>
internal sealed unsafe class RaylibAudioVoice
{
    /// <summary>Samples per chunk: two chunks outlast a 60 ms frame even at the highest pitch, and device periods are smaller.</summary>
    public const int ChunkSamples = 8192;

    private const int ChunksPerStream = 2;
    private const uint FloatBits = 32;

    private readonly float[] chunk = new float[ChunkSamples];
    private readonly AudioStream stream;
    private AudioClip? clip;
    private int cursor;
    private VoiceMix applied;

    public RaylibAudioVoice(int sampleRate)
    {
        this.sampleRate = sampleRate;
        SetAudioStreamBufferSizeDefault(ChunkSamples);
        stream = LoadAudioStream((uint)sampleRate, FloatBits, 1);
        SetAudioStreamBufferSizeDefault(0);
    }

    public int sampleRate { get; }

    public bool loop { get; set; }

    public bool inUse => clip is not null;

    public void Start(AudioClip playing, double seconds, bool looping, VoiceMix mix)
    {
        StopAudioStream(stream);
        clip = playing;
        loop = looping;
        cursor = Math.Clamp((int)(seconds * playing.sampleRate), 0, playing.samples - 1);
        ApplyAll(mix);
        Feed();
        PlayAudioStream(stream);
    }

    /// <summary>Refills the chunks the device has used up; at most both, as the device may be using them up as fast as they come.</summary>
    public void Feed()
    {
        for (var i = 0; i < ChunksPerStream && IsAudioStreamProcessed(stream); i++)
        {
            Fill();
            fixed (float* samples = chunk)
                UpdateAudioStream(stream, samples, ChunkSamples);
        }
    }

    /// <summary>Passes on only what changed, as this runs for every voice every frame.</summary>
    public void Apply(VoiceMix mix)
    {
        if (mix.Volume != applied.Volume)
            SetAudioStreamVolume(stream, mix.Volume);
        if (mix.Pitch != applied.Pitch)
            SetAudioStreamPitch(stream, mix.Pitch);
        if (mix.Pan != applied.Pan)
            SetAudioStreamPan(stream, DevicePan(mix.Pan));
        applied = mix;
    }

    public void Pause() => PauseAudioStream(stream);

    public void Resume() => ResumeAudioStream(stream);

    public void Stop()
    {
        StopAudioStream(stream);
        clip = null;
    }

    public bool DevicePlaying() => IsAudioStreamPlaying(stream);

    public void Unload() => UnloadAudioStream(stream);

    /// <summary>Sets everything: a reused stream still holds the last voice's settings.</summary>
    private void ApplyAll(VoiceMix mix)
    {
        SetAudioStreamVolume(stream, mix.Volume);
        SetAudioStreamPitch(stream, mix.Pitch);
        SetAudioStreamPan(stream, DevicePan(mix.Pan));
        applied = mix;
    }

    /// <summary>raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).</summary>
    private static float DevicePan(float pan) => 0.5f - 0.5f * pan;

    private void Fill()
    {
        var source = clip!.data;
        var written = 0;
        while (written < ChunkSamples)
        {
            if (cursor >= source.Length)
            {
                if (!loop)
                {
                    chunk.AsSpan(written).Clear();
                    return;
                }
                cursor = 0;
            }
            var count = Math.Min(ChunkSamples - written, source.Length - cursor);
            source.Slice(cursor, count).CopyTo(chunk.AsSpan(written));
            cursor += count;
            written += count;
        }
    }
}
