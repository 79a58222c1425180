/*
 * Stands in for the device by noting each call in a list that tests read back. Play hands out the
 * new entry's index as the voice's handle, and the other voice calls find the entry by it. Stopped
 * entries are flagged and stay in the list, so handles remain valid.
 */
namespace Railwright.Platform.Tests.Audio;

/// <summary>A backend that remembers what it was told, voice by voice.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    private readonly List<RecordedVoice> voices = [];

    public IReadOnlyList<RecordedVoice> Voices => voices;

    public IEnumerable<RecordedVoice> Live => voices.Where(v => !v.Stopped);

    public int Updates { get; private set; }

    public bool ShutDown { get; private set; }

    public RecordedVoice Only => Assert.Single(Live);

    public int Play(AudioClip clip, double seconds, bool loop, VoiceMix mix)
    {
        voices.Add(new RecordedVoice(clip, seconds) { Loop = loop, Mix = mix });
        return voices.Count - 1;
    }

    public void SetLooping(int voice, bool loop) => voices[voice].Loop = loop;

    public void Pause(int voice) => voices[voice].Paused = true;

    public void Resume(int voice) => voices[voice].Paused = false;

    public void Mix(int voice, VoiceMix mix) => voices[voice].Mix = mix;

    public void Stop(int voice)
    {
        // Makes the caller give up a handle once it has stopped it.
        Assert.False(voices[voice].Stopped, "a voice was stopped twice");
        voices[voice].Stopped = true;
    }

    public void Update() => Updates++;

    public void Shutdown() => ShutDown = true;
}
