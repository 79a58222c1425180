namespace Railwright.Platform.Audio.Synthesis;

/// <summary>A two-pole band-pass resonator: noise through it rings at one pitch, like struck metal.</summary>
internal struct Resonator
{
    private readonly double feedback1;
    private readonly double feedback2;
    private readonly double gain;
    private double previous1;
    private double previous2;

    /// <param name="ringSeconds">Time for the ring to fall to 1/e.</param>
    public Resonator(double frequency, double ringSeconds)
    {
        var radius = Math.Exp(-1d / (ringSeconds * ClipSynth.SampleRate));
        feedback1 = 2d * radius * Math.Cos(2d * Math.PI * frequency / ClipSynth.SampleRate);
        feedback2 = -radius * radius;
        gain = 1d - radius;
    }

    public float Process(float input)
    {
        var output = gain * input + feedback1 * previous1 + feedback2 * previous2;
        previous2 = previous1;
        previous1 = output;
        return (float)output;
    }
}
