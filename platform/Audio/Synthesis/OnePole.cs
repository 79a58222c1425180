/*
 * Smooths samples one by one, moving state a fixed fraction of the way to each input. HighPass
 * advances that same state through LowPass, so calling both for one sample would step the filter
 * twice.
 */
namespace Railwright.Platform.Audio.Synthesis;

/// <summary>A one-pole low-pass filter; the high-pass output is what the low-pass removes.</summary>
internal struct OnePole(double cutoff)
{
    private double coefficient = CoefficientFor(cutoff);
    private double state;

    public double Cutoff
    {
        set => coefficient = CoefficientFor(value);
    }

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return (float)state;
    }

    public float HighPass(float input) => input - LowPass(input);

    /// <summary>
    /// The fraction runs from 0 at a cutoff of 0, where the output holds still, towards 1 as the
    /// cutoff rises.
    /// </summary>
    private static double CoefficientFor(double cutoff) => 1d - Math.Exp(-2d * Math.PI * cutoff / ClipSynth.SampleRate);
}
