using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// The colour of sunlight after the atmosphere: Rayleigh and aerosol transmittance for red, green and
/// blue (650, 570 and 475 nm) along the relative optical mass of the sun's zenith angle.
/// </summary>
public static class SunTransmittance
{
    private const float RedMicrometres = 0.65f;
    private const float GreenMicrometres = 0.57f;
    private const float BlueMicrometres = 0.475f;

    /// <summary>
    /// The relative optical mass for a zenith angle in radians, without the usual exponent on the
    /// horizon term. Past about 93.48° its denominator turns negative: the sun is then treated as gone.
    /// </summary>
    public static float OpticalMass(float theta) => 1f / (MathF.Cos(theta) + 0.15f * (theta / -MathF.PI * 180f + 93.885f));

    /// <summary>The transmitted (red, green, blue) for a turbidity and a zenith angle in radians; black once the optical mass is negative.</summary>
    public static Vector3 Color(float turbidity, float theta)
    {
        var beta = 0.04608366f * turbidity - 0.04586026f;
        var m = OpticalMass(theta);
        return new Vector3(Channel(RedMicrometres, beta, m), Channel(GreenMicrometres, beta, m), Channel(BlueMicrometres, beta, m));
    }

    private static float Channel(float lambda, float beta, float m)
    {
        var rayleigh = MathF.Exp(m * -0.008735f * MathF.Pow(lambda, -4.08f));
        return m < 0f ? 0f : rayleigh * MathF.Exp(-(beta * m) * MathF.Pow(lambda, -1.3f));
    }
}
