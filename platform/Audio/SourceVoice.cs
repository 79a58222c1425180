using Railwright.Platform.Core;

namespace Railwright.Platform.Audio;

/// <summary>
/// One sound a source is playing: which clip, how far in, and the backend's handle for it. Time
/// moves with real time × pitch from the frame after the voice started, so a clip lasts its length
/// whichever order the frame runs the starting call and the source's Update in.
/// </summary>
internal struct SourceVoice
{
    public AudioClip? clip;
    public int handle;
    public double time;
    public float volumeScale;
    public bool paused;
    private int startFrame;

    public readonly bool active => clip is not null;

    public readonly bool audible => clip is not null && !paused;

    public void Start(IAudioBackend backend, AudioClip playing, double from, bool loop, float scale, VoiceMix mix)
    {
        clip = playing;
        time = from;
        volumeScale = scale;
        paused = false;
        startFrame = Time.frameCount;
        handle = backend.Play(playing, from, loop, mix with { Volume = mix.Volume * scale });
    }

    /// <summary>Moves on by <paramref name="seconds"/> of clip time; false once a clip that does not loop has played out.</summary>
    public bool Advance(double seconds, bool loop)
    {
        if (clip is null || paused || Time.frameCount == startFrame)
            return true;
        time += seconds;
        var length = clip.lengthAsDouble;
        if (time < length)
            return true;
        time %= length;
        return loop;
    }

    public readonly void Mix(IAudioBackend backend, VoiceMix mix)
    {
        if (clip is not null)
            backend.Mix(handle, mix with { Volume = mix.Volume * volumeScale });
    }

    public void SetPaused(IAudioBackend backend, bool value)
    {
        if (clip is null || paused == value)
            return;
        paused = value;
        if (value)
            backend.Pause(handle);
        else
            backend.Resume(handle);
    }

    /// <summary>Carries the voice over to another backend at the same place.</summary>
    public void MoveTo(IAudioBackend from, IAudioBackend to, bool loop, VoiceMix mix)
    {
        if (clip is null)
            return;
        from.Stop(handle);
        handle = to.Play(clip, time, loop, mix with { Volume = mix.Volume * volumeScale });
        if (paused)
            to.Pause(handle);
    }

    public void Stop(IAudioBackend backend)
    {
        if (clip is not null)
            backend.Stop(handle);
        this = default;
    }
}
