using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.Audio;

/// <summary>
/// Plays clips from its object's place. Playback runs on real time × <see cref="pitch"/>, not game
/// time: sound goes on while the time scale is 0, and the game pauses the sources it wants quiet. The
/// playing state lives here and moves on every frame, with or without a sound device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 3f;

    /// <summary>How many one-shots a source plays at once; another replaces the one furthest through.</summary>
    public const int MaxOneShots = 8;

    private AudioClip? clipValue;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private float spatialBlendValue;
    private float minDistanceValue = 1f;
    private float maxDistanceValue = 500f;
    private bool loopValue;
    private double startAt;
    private SourceVoice main;
    private SourceVoice[] shots = new SourceVoice[MaxOneShots];
    internal int systemSlot = -1;
    internal bool removeWhenDone;

    /// <summary>The clip that <see cref="Play"/> plays; changing it stops that clip.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value))
                return;
            main.Stop(AudioSystem.Backend);
            clipValue = value;
            startAt = 0d;
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = Clamp(value, 0f, 1f);
    }

    /// <summary>The playback rate: 2 plays twice as fast and an octave higher.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = Clamp(value, MinPitch, MaxPitch);
    }

    public bool loop
    {
        get => loopValue;
        set
        {
            loopValue = value;
            if (main.active)
                AudioSystem.Backend.SetLooping(main.handle, value);
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute { get; set; }

    /// <summary>Starts <see cref="clip"/> whenever the source is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>0 plays the same wherever the source is (2D); 1 fades and pans with distance and direction (3D).</summary>
    public float spatialBlend
    {
        get => spatialBlendValue;
        set => spatialBlendValue = Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance a 3D source plays at full volume.</summary>
    public float minDistance
    {
        get => minDistanceValue;
        set => minDistanceValue = Clamp(value, 0f, float.MaxValue);
    }

    /// <summary>Past this distance a 3D source is silent.</summary>
    public float maxDistance
    {
        get => maxDistanceValue;
        set => maxDistanceValue = Clamp(value, 0f, float.MaxValue);
    }

    /// <summary>True while the clip or a one-shot plays and is not paused.</summary>
    public bool isPlaying
    {
        get
        {
            if (main.audible)
                return true;
            foreach (var shot in shots)
            {
                if (shot.audible)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Where the clip is, in seconds. Set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float time
    {
        get => (float)(main.active ? main.time : startAt);
        set
        {
            var last = clipValue is null ? 0d : (clipValue.samples - 1d) / clipValue.sampleRate;
            var at = double.IsNaN(value) ? 0d : Math.Clamp(value, 0d, last);
            if (!main.active)
            {
                startAt = at;
                return;
            }
            var (playing, paused) = (main.clip!, main.paused);
            main.Stop(AudioSystem.Backend);
            main.Start(AudioSystem.Backend, playing, at, loopValue, 1f, CurrentMix());
            main.SetPaused(AudioSystem.Backend, paused);
        }
    }

    /// <summary>Plays <see cref="clip"/> from the start (or from <see cref="time"/> if that was set while stopped).</summary>
    public void Play()
    {
        if (clipValue is null)
        {
            Debug.LogWarning($"AudioSource on '{name}' has no clip to play.");
            return;
        }
        if (!CanPlay())
            return;
        var from = main.active ? 0d : startAt;
        main.Stop(AudioSystem.Backend);
        startAt = 0d;
        main.Start(AudioSystem.Backend, clipValue, from, loopValue, 1f, CurrentMix());
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else the source plays, at <paramref name="volumeScale"/> × its volume.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!CanPlay())
            return;
        ref var slot = ref shots[FreeShotSlot()];
        slot.Stop(AudioSystem.Backend);
        slot.Start(AudioSystem.Backend, oneShot, 0d, loop: false, Clamp(volumeScale, 0f, 1f), CurrentMix());
    }

    /// <summary>Stops the clip and every one-shot; the next Play starts from the beginning.</summary>
    public void Stop()
    {
        StopVoices();
        startAt = 0d;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    /// <summary>Plays a clip once at a point in the world, from a temporary object that removes itself when the clip ends.</summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var holder = new GameObject("One shot audio");
        holder.transform.position = position;
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.spatialBlend = 1f;
        source.removeWhenDone = true;
        // Inside a scene build the object wakes later, and playOnAwake starts it then.
        if (source.isActiveAndEnabled)
            source.Play();
    }

    protected override void OnEnable()
    {
        AudioSystem.Register(this);
        if (playOnAwake && clipValue is not null)
            Play();
    }

    protected override void Update()
    {
        var seconds = (double)Time.unscaledDeltaTime * pitchValue;
        if (main.active && !main.Advance(seconds, loopValue))
            main.Stop(AudioSystem.Backend);
        for (var i = 0; i < shots.Length; i++)
        {
            if (shots[i].active && !shots[i].Advance(seconds, loop: false))
                shots[i].Stop(AudioSystem.Backend);
        }
        if (removeWhenDone && !main.active && !AnyShot())
            Destroy(gameObject);
    }

    protected override void OnDisable()
    {
        StopVoices();
        AudioSystem.Unregister(this);
    }

    internal override Component CloneFor(GameObject newOwner)
    {
        var copy = (AudioSource)base.CloneFor(newOwner);
        copy.main = default;
        copy.shots = new SourceVoice[MaxOneShots];
        copy.systemSlot = -1;
        return copy;
    }

    /// <summary>Hands every voice its volume, pan and pitch for this frame.</summary>
    internal void PushMix(IAudioBackend backend)
    {
        if (!main.active && !AnyShot())
            return;
        var mix = CurrentMix();
        main.Mix(backend, mix);
        foreach (var shot in shots)
            shot.Mix(backend, mix);
    }

    internal void MoveVoices(IAudioBackend from, IAudioBackend to)
    {
        var mix = CurrentMix();
        main.MoveTo(from, to, loopValue, mix);
        for (var i = 0; i < shots.Length; i++)
            shots[i].MoveTo(from, to, loop: false, mix);
    }

    /// <summary>This frame's mix before a voice's own volume scale: volume × master × distance, or 0 when muted.</summary>
    internal VoiceMix CurrentMix()
    {
        if (mute)
            return new VoiceMix(0f, 0f, pitchValue);
        var toSource = transform.position - AudioListener.position;
        var gain = AudioRolloff.Attenuation(spatialBlendValue, toSource.Length(), minDistanceValue, maxDistanceValue);
        var pan = AudioRolloff.Pan(spatialBlendValue, toSource, AudioListener.right);
        return new VoiceMix(volumeValue * AudioListener.volume * gain, pan, pitchValue);
    }

    private bool CanPlay()
    {
        if (isActiveAndEnabled)
            return true;
        Debug.LogWarning($"AudioSource on '{name}' is not active and enabled; it cannot play.");
        return false;
    }

    private bool AnyShot()
    {
        foreach (var shot in shots)
        {
            if (shot.active)
                return true;
        }
        return false;
    }

    /// <summary>An idle slot, or else the one that has played longest.</summary>
    private int FreeShotSlot()
    {
        var chosen = 0;
        for (var i = 0; i < shots.Length; i++)
        {
            if (!shots[i].active)
                return i;
            if (shots[i].time > shots[chosen].time)
                chosen = i;
        }
        return chosen;
    }

    private void SetPaused(bool paused)
    {
        main.SetPaused(AudioSystem.Backend, paused);
        for (var i = 0; i < shots.Length; i++)
            shots[i].SetPaused(AudioSystem.Backend, paused);
    }

    private void StopVoices()
    {
        main.Stop(AudioSystem.Backend);
        for (var i = 0; i < shots.Length; i++)
            shots[i].Stop(AudioSystem.Backend);
    }

    private static float Clamp(float value, float min, float max) => float.IsNaN(value) ? min : Math.Clamp(value, min, max);
}
