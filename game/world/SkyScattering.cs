using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// The sky shader's scattering coefficients: Rayleigh with the λ⁻⁴ law and Mie with the λ⁻² law, for
/// red, green and blue (650, 570 and 475 nm), in single precision in the model's order.
/// </summary>
public static class SkyScattering
{
    /// <summary>The angular Rayleigh coefficients, r ÷ 2λ⁴.</summary>
    public static Vector3 RayleighAngular(float rayFactor)
    {
        var r = Rayleigh(rayFactor);
        return new Vector3(r / 3.570125e-25f, r / 2.1112e-25f, r / 1.01813285e-25f);
    }

    /// <summary>The total Rayleigh coefficients, 8r ÷ 3λ⁴; <paramref name="w"/> is passed through.</summary>
    public static Vector4 RayleighTotal(float rayFactor, float w)
    {
        var r = Rayleigh(rayFactor);
        return new Vector4(8f * r / 5.3551877e-25f, 8f * r / 3.1668003e-25f, 8f * r / 1.5271992e-25f, w);
    }

    /// <summary>The angular Mie coefficients, b ÷ 2λ².</summary>
    public static Vector3 MieAngular(float turbidity, float mieFactor)
    {
        var b = MieBase(Concentration(turbidity), mieFactor);
        return new Vector3(b / 8.45e-13f, b / 6.498e-13f, b / 4.5125e-13f);
    }

    /// <summary>
    /// The total Mie coefficients, b·K ÷ λ², all four components (with <paramref name="w"/>) scaled by
    /// c·0.434·π·2π·2π: the concentration enters twice, so these come out vanishingly small.
    /// </summary>
    public static Vector4 MieTotal(float turbidity, float mieFactor, float w)
    {
        var c = Concentration(turbidity);
        var b = MieBase(c, mieFactor);
        var v = new Vector4(b * 0.685f / 4.225e-13f, b * 0.679f / 3.249e-13f, b * 0.670f / 2.25625e-13f, w);
        return v * (c * 0.434f * MathF.PI * (2f * MathF.PI) * (2f * MathF.PI));
    }

    // π²(n²−1)²(6+3·0.035) over 2.545e25 × (6 − 7·0.035), for the refractive index of air.
    private static float Rayleigh(float rayFactor) => rayFactor * 2.028282e-5f / 1.4646475e26f;

    private static float Concentration(float turbidity) => (0.6544f * turbidity - 0.651f) * 1e-16f;

    private static float MieBase(float concentration, float mieFactor) => mieFactor * 0.434f * concentration * 4f * MathF.PI * MathF.PI;
}
