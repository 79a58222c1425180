namespace Railwright.Platform.Audio.Synthesis;

/// <summary>
/// A sine of fixed frequency that decays exponentially, made by rotating a phasor: two multiplies a
/// sample instead of a sine call, exact in pitch, and steady (decay 0) over a whole loop.
/// </summary>
internal struct Partial
{
    private double re;
    private double im;
    private readonly double stepRe;
    private readonly double stepIm;

    /// <param name="decaySeconds">Time to fall to 1/e; 0 or less means no decay.</param>
    public Partial(double frequency, double amplitude, double decaySeconds, double phase = 0d)
    {
        var damping = decaySeconds > 0d ? Math.Exp(-1d / (decaySeconds * ClipSynth.SampleRate)) : 1d;
        var step = 2d * Math.PI * frequency / ClipSynth.SampleRate;
        re = amplitude * Math.Cos(phase);
        im = amplitude * Math.Sin(phase);
        stepRe = damping * Math.Cos(step);
        stepIm = damping * Math.Sin(step);
    }

    public float Next()
    {
        var value = im;
        var nextRe = re * stepRe - im * stepIm;
        im = re * stepIm + im * stepRe;
        re = nextRe;
        return (float)value;
    }
}
