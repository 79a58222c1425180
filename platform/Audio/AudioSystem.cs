namespace Railwright.Platform.Audio;

/// <summary>
/// Connects the sources to the sound device. Headless, and until a host starts a device, the backend
/// is silent and the sources keep time all the same. The host calls <see cref="Update"/> once a frame
/// after LateUpdate (so the listener has followed the camera) and <see cref="Shutdown"/> on exit.
/// </summary>
public static class AudioSystem
{
    private static readonly List<AudioSource> Sources = new(64);
    private static IAudioBackend backend = SilentAudio.Instance;

    internal static IAudioBackend Backend => backend;

    /// <summary>Hands every playing voice this frame's volume, pan and pitch, then lets the backend feed them.</summary>
    public static void Update()
    {
        for (var i = 0; i < Sources.Count; i++)
            Sources[i].PushMix(backend);
        backend.Update();
    }

    /// <summary>Stops every voice and closes the device; the sources go on, silent.</summary>
    public static void Shutdown()
    {
        var closing = backend;
        UseBackend(SilentAudio.Instance);
        closing.Shutdown();
    }

    /// <summary>Switches to another backend; voices already playing carry on there from where they are.</summary>
    internal static void UseBackend(IAudioBackend next)
    {
        if (ReferenceEquals(next, backend))
            return;
        foreach (var source in Sources)
            source.MoveVoices(backend, next);
        backend = next;
    }

    internal static void Register(AudioSource source)
    {
        if (source.systemSlot >= 0)
            return;
        source.systemSlot = Sources.Count;
        Sources.Add(source);
    }

    internal static void Unregister(AudioSource source)
    {
        var slot = source.systemSlot;
        if (slot < 0)
            return;
        var last = Sources[^1];
        Sources[slot] = last;
        last.systemSlot = slot;
        Sources.RemoveAt(Sources.Count - 1);
        source.systemSlot = -1;
    }

    /// <summary>Forgets every source and goes back to silence and a default listener.</summary>
    internal static void Reset()
    {
        Sources.Clear();
        backend = SilentAudio.Instance;
        AudioListener.Reset();
    }
}
