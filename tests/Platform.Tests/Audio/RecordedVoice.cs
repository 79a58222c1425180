namespace Railwright.Platform.Tests.Audio;

/// <summary>What a backend was told about one voice.</summary>
internal sealed class RecordedVoice(AudioClip clip, double startedAt)
{
    public AudioClip Clip { get; } = clip;

    public double StartedAt { get; } = startedAt;

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public bool Stopped { get; set; }

    public VoiceMix Mix { get; set; }
}
