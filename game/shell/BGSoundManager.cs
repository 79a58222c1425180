namespace Railwright.Game.Shell;

/// <summary>
/// The run's music and effects player: source 0 plays <see cref="BGClip"/> music, source 1 the
/// one-shot <see cref="SoundClips"/> (0 the horn, 1 the brake halt, 2 the barricade crash). One
/// instance lives for the whole run; a player built by a later scene is destroyed.
/// </summary>
public sealed class BGSoundManager : Behaviour
{
    public const int MusicSource = 0;
    public const int EffectsSource = 1;

    public static BGSoundManager? instance;

    /// <summary>The audio sources on this object, in component order.</summary>
    public AudioSource[] Sources = [];

    public AudioClip[] BGClip = [];
    public AudioClip[] SoundClips = [];

    protected override void Start() => TakeOver();

    /// <summary>Stops the effects source and plays <c>SoundClips[clip]</c> on it.</summary>
    public void PlaySound(int clip)
    {
        if (Source(EffectsSource) is not { } effects || Clip(SoundClips, clip, nameof(SoundClips)) is not { } sound)
            return;
        effects.Stop();
        effects.clip = sound;
        effects.Play();
    }

    /// <summary>Stops the music and puts <c>BGClip[music]</c> on its source; the caller starts it.</summary>
    public void ChangeBGMusic(int music, bool loop)
    {
        if (Source(MusicSource) is not { } source || Clip(BGClip, music, nameof(BGClip)) is not { } tune)
            return;
        source.Stop();
        source.clip = tune;
        source.loop = loop;
    }

    /// <summary>What the menu and the result screens do as they open: the music plays and a leftover effect stops.</summary>
    public void ResumeShellMusic()
    {
        Source(MusicSource)?.Play();
        Source(EffectsSource)?.Stop();
    }

    /// <summary>
    /// Becomes the run's player and starts the music, or gives way to the one there is. Runs once: on
    /// the first frame, or earlier when the shell builds the player before the first scene, so that a
    /// level opened straight away finds it and can stop the music when it wakes.
    /// </summary>
    internal void TakeOver()
    {
        if (ReferenceEquals(instance, this))
            return;
        DontDestroyOnLoad(gameObject);
        if (instance is { isDestroyed: false })
        {
            // A second player would start a second tune over the first.
            Destroy(gameObject);
            return;
        }
        instance = this;
        Sources = GetComponents<AudioSource>();
        Source(MusicSource)?.Play();
    }

    private AudioSource? Source(int index)
    {
        if (index < Sources.Length)
            return Sources[index];
        Debug.LogWarning($"BGSoundManager on {name} has no audio source {index}; it has {Sources.Length}");
        return null;
    }

    private AudioClip? Clip(AudioClip[] clips, int index, string array)
    {
        if (index >= 0 && index < clips.Length)
            return clips[index];
        Debug.LogWarning($"BGSoundManager on {name} has no clip {index} in {array}; it has {clips.Length}");
        return null;
    }
}
