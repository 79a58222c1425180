namespace Railwright.Platform.Audio;

/// <summary>The backend when there is no sound device, and in headless runs: voices exist only as the sources' state.</summary>
internal sealed class SilentAudio : IAudioBackend
{
    public static readonly SilentAudio Instance = new();

    private SilentAudio()
    {
    }

    public int Play(AudioClip clip, double seconds, bool loop, VoiceMix mix) => 0;

    public void SetLooping(int voice, bool loop)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void Mix(int voice, VoiceMix mix)
    {
    }

    public void Stop(int voice)
    {
    }

    public void Update()
    {
    }

    public void Shutdown()
    {
    }
}
