namespace Railwright.Platform.Audio;

/// <summary>
/// What makes the sound: voices that play clips. The sources keep their own playing state; a backend
/// only follows it. Voice handles are the backend's own and mean nothing to another backend.
/// </summary>
internal interface IAudioBackend
{
    /// <summary>Starts a voice playing <paramref name="clip"/> from <paramref name="seconds"/> in; returns its handle.</summary>
    int Play(AudioClip clip, double seconds, bool loop, VoiceMix mix);

    void SetLooping(int voice, bool loop);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Sets a voice's volume, pan and pitch; called every frame for every voice.</summary>
    void Mix(int voice, VoiceMix mix);

    /// <summary>Stops a voice; its handle may be given out again.</summary>
    void Stop(int voice);

    /// <summary>Once a frame, after the mixes: keeps the voices supplied with samples.</summary>
    void Update();

    /// <summary>Stops everything and lets go of the device.</summary>
    void Shutdown();
}
