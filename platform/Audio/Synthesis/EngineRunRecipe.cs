namespace Railwright.Platform.Audio.Synthesis;

/// <summary>
/// A train under way: the engine working harder (60 firings a second), turbo whine and the roll of
/// wheels on rail, and twice per 2 s loop the "da-dum" of a bogie's two axles crossing a rail joint.
/// </summary>
internal static class EngineRunRecipe
{
    public const double Seconds = 2d;

    private const double AxleGap = 0.105d;
    private const double ClackSeconds = 0.25d;

    // When each axle crosses a joint in the loop, and how hard it hits.
    private static readonly (double Time, float Strength)[] Clacks = [(0.05d, 1f), (0.05d + AxleGap, 0.8f), (1.05d, 0.9f), (1.05d + AxleGap, 0.75f)];

    public static AudioClip Build()
    {
        var loop = ClipBuffer.ForSeconds(Seconds);
        new DieselPulses(FiringRate: 60d, Cylinders: 12, PopPitch: 95d, PopDecay: 0.016d, NoiseLevel: 3f, Seed: 0x5EED_0005u).AddTo(loop);
        LoopTones.AddHum(loop, [(60d, 0.3d), (120d, 0.15d), (180d, 0.06d), (1250d, 0.05d), (1875d, 0.02d)]);
        LoopTones.AddRumble(loop, cutoff: 450d, level: 0.35f, seed: 0x5EED_0006u);
        var noise = new Noise(0x5EED_0007u);
        var clack = new float[ClipBuffer.SamplesIn(ClackSeconds)];
        foreach (var (time, strength) in Clacks)
        {
            FillClack(clack, strength, ref noise);
            ClipBuffer.AddWrapped(loop, ClipBuffer.SamplesIn(time), clack);
        }
        return ClipBuffer.FinishLoop("EngineRun", loop, 0.8f);
    }

    /// <summary>A wheel hitting a joint: a low thud under a short metallic ring.</summary>
    private static void FillClack(float[] clack, float strength, ref Noise noise)
    {
        var thud = new Partial(120d * noise.Range(0.95f, 1.05f), 2d * strength, 0.035d);
        var ringLow = new Resonator(2100d * noise.Range(0.97f, 1.03f), 0.03d);
        var ringHigh = new Resonator(3300d * noise.Range(0.97f, 1.03f), 0.02d);
        for (var i = 0; i < clack.Length; i++)
        {
            var t = ClipBuffer.TimeOf(i);
            var strike = noise.Next() * strength * Envelope.Decay(t, 0.002d);
            var ring = (ringLow.Process(strike) + ringHigh.Process(strike)) * 80f;
            clack[i] = (thud.Next() * Envelope.Rise(t, 0.001d) + ring + strike * 0.8f) * Envelope.Rise(ClackSeconds - t, 0.02d);
        }
    }
}
