namespace Railwright.Platform.Audio.Synthesis;

/// <summary>Operations on the sample buffers that the recipes fill, and the last steps that turn a buffer into a clip.</summary>
internal static class ClipBuffer
{
    private const double DcCutoff = 15d;
    private const double TailFadeSeconds = 0.004d;

    public static float[] ForSeconds(double seconds) => new float[SamplesIn(seconds)];

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * ClipSynth.SampleRate);

    public static double TimeOf(int sample) => (double)sample / ClipSynth.SampleRate;

    /// <summary>Adds <paramref name="source"/> into a loop from <paramref name="start"/> on, wrapping past the end, so a sound that rings over the seam carries on at the start.</summary>
    public static void AddWrapped(float[] loop, int start, ReadOnlySpan<float> source)
    {
        var at = ((start % loop.Length) + loop.Length) % loop.Length;
        for (var i = 0; i < source.Length; i++)
        {
            loop[at] += source[i];
            if (++at == loop.Length)
                at = 0;
        }
    }

    /// <summary>Low-passes a loop as a circle: a first pass settles the filter on the loop's end, so the output joins up at the seam.</summary>
    public static void LowPassLoop(float[] loop, double cutoff)
    {
        var filter = new OnePole(cutoff);
        foreach (var sample in loop)
            filter.LowPass(sample);
        for (var i = 0; i < loop.Length; i++)
            loop[i] = filter.LowPass(loop[i]);
    }

    /// <summary>A one-shot ready to play: no DC, a short fade to silence at the end, peak at <paramref name="peak"/>.</summary>
    public static AudioClip FinishOneShot(string name, float[] buffer, float peak)
    {
        var blocker = new OnePole(DcCutoff);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = blocker.HighPass(buffer[i]);
        var fade = Math.Min(buffer.Length, SamplesIn(TailFadeSeconds));
        for (var i = 0; i < fade; i++)
            buffer[buffer.Length - 1 - i] *= Envelope.Rise(i, fade);
        return Finish(name, buffer, peak);
    }

    /// <summary>A loop ready to play: the mean taken out (a constant shift keeps the seam intact), peak at <paramref name="peak"/>.</summary>
    public static AudioClip FinishLoop(string name, float[] buffer, float peak)
    {
        var mean = 0d;
        foreach (var sample in buffer)
            mean += sample;
        mean /= buffer.Length;
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] -= (float)mean;
        return Finish(name, buffer, peak);
    }

    private static AudioClip Finish(string name, float[] buffer, float peak)
    {
        var loudest = 0f;
        foreach (var sample in buffer)
            loudest = Math.Max(loudest, Math.Abs(sample));
        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] *= gain;
        }
        return new AudioClip(name, buffer, ClipSynth.SampleRate);
    }
}
