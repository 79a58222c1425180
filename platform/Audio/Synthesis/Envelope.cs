namespace Railwright.Platform.Audio.Synthesis;

/// <summary>Gain curves over time, with smooth (raised-cosine) edges so nothing starts or stops with a click.</summary>
internal static class Envelope
{
    /// <summary>0 to 1 over <paramref name="duration"/> seconds from 0, eased at both ends.</summary>
    public static float Rise(double t, double duration)
    {
        if (t <= 0d)
            return 0f;
        if (t >= duration)
            return 1f;
        return (float)(0.5d - 0.5d * Math.Cos(Math.PI * t / duration));
    }

    /// <summary>Rises over <paramref name="attack"/>, holds, and falls to 0 over the last <paramref name="release"/> of <paramref name="length"/>.</summary>
    public static float AttackRelease(double t, double length, double attack, double release) =>
        Rise(t, attack) * Rise(length - t, release);

    /// <summary>e^(-t/decay) from t = 0; nothing before.</summary>
    public static float Decay(double t, double decay) => t < 0d ? 0f : (float)Math.Exp(-t / decay);
}
