namespace Railwright.Platform.Audio.Synthesis;

/// <summary>Steady layers for loops, each made to join up at the seam.</summary>
internal static class LoopTones
{
    /// <summary>Adds steady sines, each rounded to a whole number of cycles in the loop.</summary>
    public static void AddHum(float[] loop, ReadOnlySpan<(double Frequency, double Level)> tones)
    {
        var seconds = ClipBuffer.TimeOf(loop.Length);
        foreach (var (frequency, level) in tones)
        {
            var tone = new Partial(Math.Round(frequency * seconds) / seconds, level, 0d);
            for (var i = 0; i < loop.Length; i++)
                loop[i] += tone.Next();
        }
    }

    /// <summary>Adds low-passed noise, filtered as a circle so it has no edge at the seam.</summary>
    public static void AddRumble(float[] loop, double cutoff, float level, uint seed)
    {
        var noise = new Noise(seed);
        var rumble = new float[loop.Length];
        for (var i = 0; i < rumble.Length; i++)
            rumble[i] = noise.Next();
        ClipBuffer.LowPassLoop(rumble, cutoff);
        ClipBuffer.LowPassLoop(rumble, cutoff);
        var loudest = 0f;
        foreach (var sample in rumble)
            loudest = Math.Max(loudest, Math.Abs(sample));
        for (var i = 0; i < loop.Length; i++)
            loop[i] += rumble[i] * level / loudest;
    }

    /// <summary>Adds short metallic ticks at an even rate, each noise ringing through a resonator.</summary>
    public static void AddTicks(float[] loop, double perSecond, double pitch, float level, uint seed)
    {
        var count = (int)Math.Round(ClipBuffer.TimeOf(loop.Length) * perSecond);
        var noise = new Noise(seed);
        var tick = new float[ClipBuffer.SamplesIn(0.05d)];
        for (var k = 0; k < count; k++)
        {
            var ring = new Resonator(pitch * noise.Range(0.95f, 1.05f), 0.008d);
            for (var i = 0; i < tick.Length; i++)
                tick[i] = ring.Process(noise.Next() * Envelope.Decay(ClipBuffer.TimeOf(i), 0.0015d)) * level * 40f;
            ClipBuffer.AddWrapped(loop, (int)Math.Round((k + 0.5d) * loop.Length / count), tick);
        }
    }
}
