namespace Railwright.Platform.Tests.Audio;

/// <summary>Measurements of a clip's samples for the tests.</summary>
internal static class ClipAnalysis
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static double Mean(ReadOnlySpan<float> samples)
    {
        var sum = 0d;
        foreach (var sample in samples)
            sum += sample;
        return sum / samples.Length;
    }

    /// <summary>The size of the step between neighbouring samples that <paramref name="fraction"/> of all steps stay under.</summary>
    public static float StepQuantile(ReadOnlySpan<float> samples, double fraction)
    {
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        return steps[(int)(fraction * (steps.Length - 1))];
    }

    /// <summary>The amplitude of one frequency in a stretch of samples (Goertzel's filter).</summary>
    public static double Level(ReadOnlySpan<float> samples, double frequency, int sampleRate)
    {
        var coefficient = 2d * Math.Cos(2d * Math.PI * frequency / sampleRate);
        double previous = 0d, beforePrevious = 0d;
        foreach (var sample in samples)
        {
            var current = sample + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        var power = previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious;
        return 2d * Math.Sqrt(Math.Max(0d, power)) / samples.Length;
    }

    public static ReadOnlySpan<float> Between(AudioClip clip, double from, double to) =>
        clip.data[(int)(from * clip.sampleRate)..(int)(to * clip.sampleRate)];
}
