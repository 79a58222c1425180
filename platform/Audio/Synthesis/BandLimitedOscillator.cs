namespace Railwright.Platform.Audio.Synthesis;

/// <summary>
/// Sawtooth and square waves with their steps smoothed (poly-BLEP), so high notes do not fold back
/// into harsh alias tones.
/// </summary>
internal struct BandLimitedOscillator(double phase)
{
    private double phase = phase - Math.Floor(phase);
    private double increment;

    /// <summary>Moves to the next sample at <paramref name="frequency"/> Hz.</summary>
    public void Advance(double frequency)
    {
        increment = frequency / ClipSynth.SampleRate;
        phase += increment;
        if (phase >= 1d)
            phase -= 1d;
    }

    public readonly float Saw => (float)(2d * phase - 1d - Blep(phase, increment));

    public readonly float Square
    {
        get
        {
            var half = phase + 0.5d;
            if (half >= 1d)
                half -= 1d;
            return (float)((phase < 0.5d ? 1d : -1d) + Blep(phase, increment) - Blep(half, increment));
        }
    }

    /// <summary>The correction that rounds off a unit step at phase 0.</summary>
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1d;
        }
        if (t > 1d - dt)
        {
            t = (t - 1d) / dt;
            return t * t + t + t + 1d;
        }
        return 0d;
    }
}
