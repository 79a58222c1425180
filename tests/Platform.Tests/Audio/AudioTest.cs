using System.Numerics;

namespace Railwright.Platform.Tests.Audio;

/// <summary>A clean engine with a recording backend in place of the device, and small clips to play.</summary>
public abstract class AudioTest : EngineTest
{
    private const int ToneRate = 8_000;

    internal AudioTest()
    {
        Backend = new RecordingBackend();
        AudioSystem.UseBackend(Backend);
    }

    internal RecordingBackend Backend { get; }

    /// <summary>A quiet sine of <paramref name="seconds"/>.</summary>
    protected static AudioClip Tone(double seconds, string name = "tone")
    {
        var samples = new float[(int)Math.Round(seconds * ToneRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.5f * MathF.Sin(i * 0.3f);
        return new AudioClip(name, samples, ToneRate);
    }

    protected static AudioSource Source(AudioClip? clip, Vector3 position = default)
    {
        var speaker = new GameObject("speaker");
        speaker.transform.position = position;
        var source = speaker.AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }
}
