/*
 * Builds the one-shot crash by adding layers into one shared buffer, then shaping the sum. Burst,
 * metal and debris draw in turn from a single noise generator, so reordering them or adding a draw
 * changes all the random values that follow. The envelope and FinishOneShot come last because they
 * work on the finished mix.
 */
namespace Railwright.Platform.Audio.Synthesis;

/// <summary>
/// A collision: a deep thump that drops in pitch, a burst of noise that darkens as it dies, struck
/// metal ringing at unrelated (inharmonic) pitches, and a scatter of smaller clanks of debris.
/// </summary>
internal static class CrashRecipe
{
    public const double Seconds = 2d;

    // Pitch, level and ring time of each metal mode.
    private static readonly (double Frequency, float Level, double Ring)[] Metal =
        [(523d, 1f, 1.1d), (1187d, 0.8f, 0.8d), (1732d, 0.6f, 0.7d), (2391d, 0.5f, 0.5d), (3120d, 0.35f, 0.4d), (4015d, 0.25f, 0.3d)];

    private const int DebrisCount = 7;

    public static AudioClip Build()
    {
        var buffer = ClipBuffer.ForSeconds(Seconds);
        var noise = new Noise(0x5EED_0009u);
        AddThump(buffer);
        AddBurst(buffer, ref noise);
        // A random starting phase, up to about one full turn, keeps the modes from all starting at
        // the same point of their cycles.
        foreach (var (frequency, level, ring) in Metal)
            AddPartial(buffer, 0, new Partial(frequency, level * 0.22f, ring, noise.Range(0f, 6.28f)));
        AddDebris(buffer, ref noise);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= Envelope.AttackRelease(ClipBuffer.TimeOf(i), Seconds, 0.0015d, 0.4d);
        return ClipBuffer.FinishOneShot("Crash", buffer, 0.88f);
    }

    private static void AddThump(float[] buffer)
    {
        var phase = 0d;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = ClipBuffer.TimeOf(i);
            // Phase is summed in cycles because the pitch moves: 95 Hz at the start, about 60 Hz
            // after 0.12 s, settling towards 40 Hz. Multiplying the current pitch by t would bend
            // the glide.
            phase += (40d + 55d * Math.Exp(-t / 0.12d)) / ClipSynth.SampleRate;
            buffer[i] += (float)Math.Sin(2d * Math.PI * phase) * Envelope.Decay(t, 0.25d);
        }
    }

    private static void AddBurst(float[] buffer, ref Noise noise)
    {
        var tone = new OnePole(8000d);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = ClipBuffer.TimeOf(i);
            // Falls from 8000 Hz, matching the filter's starting cutoff, to about 3575 Hz at 0.15
            // s and on towards 1000 Hz.
            tone.Cutoff = 1000d + 7000d * Math.Exp(-t / 0.15d);
            buffer[i] += tone.LowPass(noise.Next()) * 1.2f * Envelope.Decay(t, 0.13d);
        }
    }

    private static void AddDebris(float[] buffer, ref Noise noise)
    {
        for (var k = 0; k < DebrisCount; k++)
        {
            var start = ClipBuffer.SamplesIn(noise.Range(0.15f, 1.3f));
            // Later clanks are quieter: the factor is about 0.93 for a start at 0.15 s and 0.35 at
            // 1.3 s.
            var level = noise.Range(0.1f, 0.25f) * (1f - (float)ClipBuffer.TimeOf(start) / 2f);
            AddPartial(buffer, start, new Partial(noise.Range(1500f, 5000f), level, noise.Range(0.03f, 0.09f)));
        }
    }

    private static void AddPartial(float[] buffer, int start, Partial partial)
    {
        // The short rise is timed from start, not from the clip's beginning, and hides the jump of
        // a partial whose phase isn't zero.
        for (var i = start; i < buffer.Length; i++)
            buffer[i] += partial.Next() * Envelope.Rise(ClipBuffer.TimeOf(i - start), 0.001d);
    }
}
