/*
 * Checks the optical mass and the sunlight colour that SunTransmittance derives from the zenith
 * angle, with turbidity affecting the colour alone. The light fades as the sun sinks, blue
 * fastest: at turbidity 2 blue falls from 0.980 overhead to 0.157 at 92.5°, red only from 0.991 to
 * 0.448. Near 93.48° the optical mass turns negative, and from there on the colour must be black.
 */
using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Tests.World;

// Expected figures: the model's formulas evaluated in double precision (python3).
public sealed class SunTransmittanceTests
{
    [Theory]
    [InlineData(2f, 61.709440f, 0.188669, 0.975455, 0.966114, 0.944258)]
    [InlineData(2f, 0f, 0.0663009, 0.991305, 0.987959, 0.980046)]
    [InlineData(3f, 45f, 0.12438, 0.973928, 0.965963, 0.948476)]
    [InlineData(6f, 80f, 0.443184, 0.817587, 0.778312, 0.704861)]
    [InlineData(4f, 89f, 1.33297, 0.676607, 0.607326, 0.482587)]
    [InlineData(2f, 92.5f, 6.092709, 0.448194, 0.328489, 0.156893)]
    public void SunlightReddensAsTheSunSinks(float turbidity, float zenithDegrees, double opticalMass, double red, double green, double blue)
    {
        var theta = zenithDegrees * MathF.PI / 180f;

        Near.Equal(opticalMass, SunTransmittance.OpticalMass(theta), 2e-4);
        Near.Equal(new Vector3((float)red, (float)green, (float)blue), SunTransmittance.Color(turbidity, theta), 2e-4);
    }

    [Theory]
    [InlineData(93.49f)]
    [InlineData(100f)]
    [InlineData(135f)]
    [InlineData(180f)]
    public void PastAbout93Point48DegreesTheSunIsBlack(float zenithDegrees)
    {
        var theta = zenithDegrees * MathF.PI / 180f;

        // A NaN would fail here too, since no comparison with NaN is true, so the mass must stay a
        // real number even at 180°.
        Assert.True(SunTransmittance.OpticalMass(theta) < 0f);
        Assert.Equal(Vector3.Zero, SunTransmittance.Color(2f, theta));
    }

    /// <summary>
    /// Together with the 93.49° row above, this pins the change of sign to within 0.02°.
    /// </summary>
    [Fact]
    public void JustBeforeTheTurnTheOpticalMassIsStillPositive() =>
        Assert.True(SunTransmittance.OpticalMass(93.47f * MathF.PI / 180f) > 0f);
}
