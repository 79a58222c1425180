/*
 * Switches between idling and running sounds as TrainSelfControll.TrackSpeed finds the train above
 * or below its speed threshold. Source numbers follow the order of the AudioSource components on
 * the object. With fewer than two, Running is null and both switching methods do nothing.
 */
namespace Railwright.Game.Level;

/// <summary>The engine sounds on the train's root: source 0 the idling engine, source 1 the running train.</summary>
public sealed class TrainSound : Behaviour
{
    public const float IdleVolume = 0.3f;

    public static TrainSound? instance;

    public AudioSource[] Sources = [];

    /// <summary>The running train's source, when the object carries both.</summary>
    public AudioSource? Running => Sources.Length > 1 ? Sources[1] : null;

    protected override void Start()
    {
        instance = this;
        Sources = GetComponents<AudioSource>();
        if (Sources.Length < 2)
        {
            Debug.LogWarning($"TrainSound on {name} needs an idle and a running source; it has {Sources.Length}");
            return;
        }
        // Silences the running source in case it began playing by itself.
        Sources[1].Stop();
        Sources[0].volume = IdleVolume;
        Sources[1].pitch = 0.3f;
        Sources[1].volume = 0.3f;
    }

    public void StartMovingSound()
    {
        if (Running is not { } running)
            return;
        // The idle source is not stopped, so it goes on under the running sound.
        Sources[0].volume = IdleVolume;
        running.spatialBlend = 0.5f;
        running.Play();
        // Only a starting pitch: TrackSpeed sets the one for the current speed straight after this
        // call.
        running.pitch = 1f;
    }

    public void StopMovingSound()
    {
        if (Running is not { } running)
            return;
        running.Stop();
        // Rewinds so that the idle sound starts from its beginning.
        Sources[0].time = 0f;
        Sources[0].Play();
        Sources[0].volume = IdleVolume;
    }
}
