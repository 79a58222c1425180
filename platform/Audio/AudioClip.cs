namespace Railwright.Platform.Audio;

/// <summary>A mono sound held in memory as float samples in -1..1. Clips never change once made.</summary>
public sealed class AudioClip
{
    public const int MinSampleRate = 8_000;
    public const int MaxSampleRate = 192_000;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (samples.IsEmpty)
            throw new ArgumentException("A clip needs at least one sample.", nameof(samples));
        if (sampleRate < MinSampleRate || sampleRate > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"The sample rate must be {MinSampleRate} to {MaxSampleRate} Hz.");
        this.name = name;
        this.sampleRate = sampleRate;
        buffer = samples.ToArray();
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int sampleRate { get; }

    /// <summary>How many samples the clip holds.</summary>
    public int samples => buffer.Length;

    /// <summary>The duration in seconds.</summary>
    public float length => (float)buffer.Length / sampleRate;

    /// <summary>The duration in seconds, without rounding to float.</summary>
    public double lengthAsDouble => (double)buffer.Length / sampleRate;

    /// <summary>The samples, in order.</summary>
    public ReadOnlySpan<float> data => buffer;

    /// <summary>The sample array itself, for backends that hand it to native code.</summary>
    internal float[] buffer { get; }

    public override string ToString() => $"{name} ({length:F2} s at {sampleRate} Hz)";
}
