/*
 * Checks the Rayleigh and Mie scattering coefficients as plain functions, without a scene. Red,
 * green and blue sit in x, y and z; the totals also carry an extra number in w, which the tests
 * check along with the colours.
 */
using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Tests.World;

// Expected figures: the model's formulas evaluated in double precision (python3).
public sealed class SkyScatteringTests
{
    /// <summary>
    /// The coefficients are proportional to the ray factor, so the 10000 row is ten times the 1000
    /// row.
    /// </summary>
    [Theory]
    [InlineData(1000f, 3.878929e-04, 6.559426e-04, 1.360162e-03, 2.068762e-03, 3.498360e-03, 7.254200e-03)]
    [InlineData(2500f, 9.697322e-04, 1.639857e-03, 3.400406e-03, 5.171905e-03, 8.745901e-03, 1.813550e-02)]
    [InlineData(10000f, 3.878929e-03, 6.559426e-03, 1.360162e-02, 2.068762e-02, 3.498360e-02, 7.254200e-02)]
    public void RayleighFollowsTheInverseFourthPower(float rayFactor, double angularR, double angularG, double angularB,
        double totalR, double totalG, double totalB)
    {
        Near.Equal(new Vector3((float)angularR, (float)angularG, (float)angularB), SkyScattering.RayleighAngular(rayFactor));
        // The second argument is handed through unchanged as w.
        Near.Equal(new Vector4((float)totalR, (float)totalG, (float)totalB, 0.25f), SkyScattering.RayleighTotal(rayFactor, 0.25f));
    }

    /// <summary>
    /// From the first row to the second, scale grows 2.98966 times and the Mie factor 2.14286
    /// times. The angular term grows by their product, about 6.41, but the total by 2.98966² ×
    /// 2.14286, about 19.15.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.7f, 9.336512e-04, 1.214120e-03, 1.748333e-03, 4.528960e-18, 5.837873e-18, 8.295110e-18, 3.540733e-15)]
    [InlineData(4f, 1.5f, 5.981362e-03, 7.778163e-03, 1.120056e-02, 8.674331e-17, 1.118130e-16, 1.588765e-16, 1.058560e-14)]
    [InlineData(10f, 5f, 5.974467e-02, 7.769198e-02, 1.118765e-01, 2.596304e-15, 3.346661e-15, 4.755315e-15, 3.172019e-14)]
    public void MieFollowsTheInverseSquareAndCarriesTheConcentrationTwice(float turbidity, float mieFactor,
        double angularR, double angularG, double angularB, double totalR, double totalG, double totalB, double scale)
    {
        Near.Equal(new Vector3((float)angularR, (float)angularG, (float)angularB), SkyScattering.MieAngular(turbidity, mieFactor));
        var total = SkyScattering.MieTotal(turbidity, mieFactor, 2f);
        // In the first row w is over a thousand times x, so the colours are compared apart from
        // it.
        Near.Equal(new Vector3((float)totalR, (float)totalG, (float)totalB), new Vector3(total.X, total.Y, total.Z), 1e-4, 0);
        Near.Equal(2 * scale, total.W, 1e-4, 0);
    }
}
