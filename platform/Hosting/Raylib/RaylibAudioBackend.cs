using Railwright.Platform.Audio;
using static Raylib_cs.Raylib;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// Plays voices on raylib's audio device. Each voice is a stream fed from its clip every frame, so a
/// loop wraps inside the feed without a gap: a sound restarted when it ends would drop out for up to
/// a frame and click. Streams are kept for reuse, so steady play makes no new native buffers.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly List<RaylibAudioVoice> voices = new(32);
    private readonly List<int> idle = new(32);

    private RaylibAudioBackend()
    {
    }

    /// <summary>The backend on a freshly opened device, or null when no device could be opened.</summary>
    public static RaylibAudioBackend? Open()
    {
        AlsaErrors.Redirect();
        // raylib's own warning of a missing device would say again what RaylibAudio says once.
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(RaylibHost.TraceLevel);
        return IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }

    public int Play(AudioClip clip, double seconds, bool loop, VoiceMix mix)
    {
        var handle = TakeIdle(clip.sampleRate);
        if (handle < 0)
        {
            handle = voices.Count;
            voices.Add(new RaylibAudioVoice(clip.sampleRate));
        }
        voices[handle].Start(clip, seconds, loop, mix);
        return handle;
    }

    public void SetLooping(int voice, bool loop) => voices[voice].loop = loop;

    public void Pause(int voice) => voices[voice].Pause();

    public void Resume(int voice) => voices[voice].Resume();

    public void Mix(int voice, VoiceMix mix) => voices[voice].Apply(mix);

    public void Stop(int voice)
    {
        if (!voices[voice].inUse)
            return;
        voices[voice].Stop();
        idle.Add(voice);
    }

    public void Update()
    {
        foreach (var voice in voices)
        {
            if (voice.inUse)
                voice.Feed();
        }
    }

    public void Shutdown()
    {
        foreach (var voice in voices)
            voice.Unload();
        voices.Clear();
        idle.Clear();
        CloseAudioDevice();
    }

    public int PlayingVoices()
    {
        var count = 0;
        foreach (var voice in voices)
        {
            if (voice.inUse && voice.DevicePlaying())
                count++;
        }
        return count;
    }

    /// <summary>An idle voice made for <paramref name="sampleRate"/>, taken off the idle list; -1 if none.</summary>
    private int TakeIdle(int sampleRate)
    {
        for (var i = idle.Count - 1; i >= 0; i--)
        {
            var handle = idle[i];
            if (voices[handle].sampleRate != sampleRate)
                continue;
            idle.RemoveAt(i);
            return handle;
        }
        return -1;
    }
}
