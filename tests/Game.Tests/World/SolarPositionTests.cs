/*
 * Checks the sun's angles that SolarPosition.At computes from day, time and place. The results are
 * in radians although latitude goes in as degrees. Theta is measured from the zenith and altitude
 * from the horizon, so the two add up to π/2 in each row, and a negative altitude means the sun is
 * down.
 */
using Railwright.Game.World;

namespace Railwright.Game.Tests.World;

// Expected figures: the model's formulas evaluated in double precision (python3).
public sealed class SolarPositionTests
{
    [Fact]
    public void TheDefaultMorningSunStandsAbout28DegreesHigh()
    {
        var sun = SolarPosition.At(time: 8f, julianDay: 150f, meridianHours: 0f, longitude: 0f, latitudeDegrees: 0f);

        Near.Equal(28.29056, sun.Altitude * 180.0 / Math.PI);
        Near.Equal(61.70944, sun.Theta * 180.0 / Math.PI);
    }

    [Theory]
    [InlineData(150f, 8f, 0f, 0f, 0f, 1.07703, -1.13815, -2.00344, 0.49376)]
    [InlineData(355f, 10f, 51.5f, -0.12f, 0f, 1.35246, -0.69982, -0.36700, 0.21834)]
    [InlineData(172f, 15.5f, -33.9f, 0.3f, 0.1f, 2.23069, 0.92510, 1.65629, -0.65989)]
    [InlineData(80f, 6.5f, 60f, 0f, 0f, 1.52762, -1.48882, -1.48185, 0.04318)]
    [InlineData(1f, 23f, -80f, 0f, 0f, 1.33828, 0.30463, 0.26286, 0.23252)]
    public void PositionFollowsDayTimeAndPlace(float day, float time, float latitude, float longitude, float meridian,
        double theta, double phi, double azimuth, double altitude)
    {
        // The order differs from this test's own parameters, and all five are floats, so a swapped
        // pair would still compile.
        var sun = SolarPosition.At(time, day, meridian, longitude, latitude);

        Near.Equal(theta, sun.Theta, 5e-5);
        Near.Equal(phi, sun.Phi, 5e-5);
        Near.Equal(azimuth, sun.Azimuth, 5e-5);
        Near.Equal(altitude, sun.Altitude, 5e-5);
    }
}
