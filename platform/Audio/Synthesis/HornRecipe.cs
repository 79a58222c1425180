namespace Railwright.Platform.Audio.Synthesis;

/// <summary>
/// Two horn bells a minor third apart (E flat 4 and G flat 4), each a small chorus of detuned saw and
/// square voices. The pitch blooms up as the air pressure builds, a bell resonance colours the tone,
/// and a soft attack and release shape the blast.
/// </summary>
internal static class HornRecipe
{
    public const double Seconds = 1.5d;
    public const double LowTone = 311.13d;
    public const double HighTone = 369.99d;

    private const double Attack = 0.07d;
    private const double Release = 0.3d;
    private const double Bloom = 0.035d;
    private const double BloomSeconds = 0.06d;

    // Detune of each chorus voice, and how much square it mixes in.
    private static readonly (double Detune, float Square)[] Chorus = [(-0.0032d, 0.2f), (0d, 0.5f), (0.0041d, 0.3f)];

    public static AudioClip Build()
    {
        var buffer = ClipBuffer.ForSeconds(Seconds);
        var noise = new Noise(0x5EED_0001u);
        AddBell(buffer, LowTone, ref noise);
        AddBell(buffer, HighTone, ref noise);
        Shape(buffer);
        return ClipBuffer.FinishOneShot("Horn", buffer, 0.85f);
    }

    private static void AddBell(float[] buffer, double tone, ref Noise noise)
    {
        foreach (var (detune, square) in Chorus)
        {
            var voice = new BandLimitedOscillator(noise.Next());
            var wobblePhase = noise.Range(0f, 6.28f);
            for (var i = 0; i < buffer.Length; i++)
            {
                var t = ClipBuffer.TimeOf(i);
                var bloom = 1d - Bloom * Math.Exp(-t / BloomSeconds);
                var wobble = 1d + 0.0015d * Math.Sin(2d * Math.PI * 4.7d * t + wobblePhase);
                voice.Advance(tone * (1d + detune) * bloom * wobble);
                buffer[i] += voice.Saw * (1f - square) + voice.Square * square;
            }
        }
    }

    /// <summary>Softens the buzz, adds the bell's body, and applies the envelope.</summary>
    private static void Shape(float[] buffer)
    {
        var soften1 = new OnePole(2600d);
        var soften2 = new OnePole(3400d);
        var body = new Resonator(880d, 0.0015d);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = ClipBuffer.TimeOf(i);
            var soft = soften2.LowPass(soften1.LowPass(buffer[i]));
            buffer[i] = (soft + 1.5f * body.Process(soft)) * Envelope.AttackRelease(t, Seconds, Attack, Release);
        }
    }
}
