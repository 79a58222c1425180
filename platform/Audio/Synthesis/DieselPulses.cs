namespace Railwright.Platform.Audio.Synthesis;

/// <summary>
/// The beat of a diesel engine written into a loop: one pop per cylinder firing, each a short decaying
/// burst of low partials and exhaust noise. Cylinders differ a little in strength, so the beat has the
/// lumpy rhythm of a real engine; the pattern repeats a whole number of times per loop.
/// </summary>
internal readonly record struct DieselPulses(double FiringRate, int Cylinders, double PopPitch, double PopDecay, float NoiseLevel, uint Seed)
{
    private const double PopSeconds = 0.12d;

    public void AddTo(float[] loop)
    {
        var firings = (int)Math.Round(ClipBuffer.TimeOf(loop.Length) * FiringRate);
        var noise = new Noise(Seed);
        var strengths = new float[Cylinders];
        for (var c = 0; c < Cylinders; c++)
            strengths[c] = noise.Range(0.65f, 1f);
        var pop = new float[ClipBuffer.SamplesIn(PopSeconds)];
        for (var k = 0; k < firings; k++)
        {
            FillPop(pop, strengths[k % Cylinders], ref noise);
            ClipBuffer.AddWrapped(loop, (int)Math.Round((double)k * loop.Length / firings), pop);
        }
    }

    private void FillPop(float[] pop, float strength, ref Noise noise)
    {
        var body = new Partial(PopPitch * noise.Range(0.97f, 1.03f), strength, PopDecay);
        var overtone = new Partial(PopPitch * 2.1d, strength * 0.45f, PopDecay * 0.6d);
        var puff = new OnePole(PopPitch * 3d);
        for (var i = 0; i < pop.Length; i++)
        {
            var t = ClipBuffer.TimeOf(i);
            var onset = Envelope.Rise(t, 0.002d);
            var hiss = puff.LowPass(noise.Next()) * NoiseLevel * strength * Envelope.Decay(t, PopDecay * 1.5d);
            pop[i] = onset * (body.Next() + overtone.Next() + hiss) * Envelope.Rise(PopSeconds - t, 0.02d);
        }
    }
}
