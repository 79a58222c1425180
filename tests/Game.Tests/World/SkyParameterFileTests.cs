/*
 * Feeds parameter text straight to SkyParameterFile.Load and checks the sky's fields and the log.
 * Good lines must set their fields silently; a bad one must give a single warning with its place
 * and leave the rest of the text in force.
 */
using Railwright.Game.World;

namespace Railwright.Game.Tests.World;

public sealed class SkyParameterFileTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance of the class per test case, so every case starts from a sky with
    /// default values.
    /// </summary>
    private readonly skydomeScript2 sky = new GameObject("SkyManager").AddComponent<skydomeScript2>();

    [Fact]
    public void NamedFieldsTakeTheirValues()
    {
        // Covers comment lines, a trailing comment, a blank line, indentation, a missing space
        // around the equals sign, a negative number and an exponent.
        const string text = """
            # an evening in late June
            TIME = 19.5
              JULIANDATE=172   # the solstice
            LATITUDE = -33.9

            m_fTurbidity = 3.25
            cloudTint = 0.4
            m_fRayFactor = 2.5e3
            """;

        SkyParameterFile.Load(sky, text, "evening.sky");

        Assert.Equal([19.5f, 172f, -33.9f, 3.25f, 0.4f, 2500f], [sky.TIME, sky.JULIANDATE, sky.LATITUDE, sky.m_fTurbidity, sky.cloudTint, sky.m_fRayFactor]);
        Assert.Empty(Log.Entries);
    }

    /// <summary>
    /// Names are case-sensitive, and numbers take a point, not a comma. 1e39 is well formed but
    /// exceeds float's largest value, about 3.4e38, so it counts as not finite.
    /// </summary>
    [Theory]
    [InlineData("TIME 19", "evening.sky:2", "field = number")]
    [InlineData("TIME = dusk", "evening.sky:2", "\"dusk\" is not a finite number")]
    [InlineData("TIME = 19,5", "evening.sky:2", "\"19,5\" is not a finite number")]
    [InlineData("TIME = NaN", "evening.sky:2", "is not a finite number")]
    [InlineData("TIME = 1e39", "evening.sky:2", "is not a finite number")]
    [InlineData("time = 19", "evening.sky:2", "\"time\" is not a sky parameter")]
    [InlineData("sunLight = 1", "evening.sky:2", "\"sunLight\" is not a sky parameter")]
    [InlineData("= 19", "evening.sky:2", "\"\" is not a sky parameter")]
    public void ABadLineIsLoggedWithFileAndLineAndChangesNothing(string badLine, string place, string problem)
    {
        // The bad line sits second, hence the ":2", between two good ones whose values show that
        // loading carries on past it.
        SkyParameterFile.Load(sky, "cloudTint = 0.4\r\n" + badLine + "\r\nMERIDIAN = 2", "evening.sky");

        var warning = Assert.Single(Log.Warnings);
        Assert.StartsWith(place + ": ", warning, StringComparison.Ordinal);
        Assert.Contains(problem, warning, StringComparison.Ordinal);
        Assert.Equal(8f, sky.TIME);
        Assert.Equal(0.4f, sky.cloudTint);
        Assert.Equal(2f, sky.MERIDIAN);
    }
}
