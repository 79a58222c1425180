/*
 * Runs a complete sky scene and compares the sun's position, the light, the fog and the dome's
 * material parameters with precomputed figures. Load builds a SkyRig, lets the test alter it
 * before the first frame, and keeps it in rig; the test then steps the host and reads the results
 * from there. Further tests work the tuning panel through simulated keys and pointer, and remove
 * links between the objects to check the warnings.
 */
using System.Numerics;

namespace Railwright.Game.Tests.World;

// Expected figures: the model's formulas evaluated in double precision (python3).
public sealed class SkyDomeTests : GameTest
{
    // Towards the default sun (day 150, 8 h, latitude 0): altitude 28.29°, azimuth on the dome 2π + 2.00344.
    private static readonly Vector3 DefaultSunDirection = new(-0.369196f, 0.473943f, 0.799420f);
    /// <summary>
    /// Shared by the light, the fog and the dome's g_vSunColor, which must agree on one colour.
    /// </summary>
    private static readonly Vector3 DefaultSunColor = new(0.975455f, 0.966114f, 0.944258f);

    private SkyRig rig = null!;

    /// <summary>
    /// setUp runs while the scene is still being built, so its changes are in place for the first
    /// frame. A test must call Load before it touches rig.
    /// </summary>
    private void Load(Action<SkyRig>? setUp = null)
    {
        LoadScene("Sky", () =>
        {
            rig = new SkyRig();
            setUp?.Invoke(rig);
        });
    }

    [Fact]
    public void TheDefaultSunLightsTheSceneFromTheMorningSky()
    {
        Load();
        Host.RunFrames(3);

        Near.Equal(28.29056, rig.Sun.solarAltitude * 180.0 / Math.PI);
        // m_fTheta is measured from the zenith, so it and the altitude add up to 90°: 28.29056 +
        // 61.70944.
        Near.Equal(61.70944, rig.Sun.m_fTheta * 180.0 / Math.PI);
        Near.Equal(SkyRig.DomeRadius * DefaultSunDirection, rig.Sun.transform.position);
        // The sun sits on the dome at DomeRadius along its direction, and the light looks back to
        // the centre, hence the minus sign.
        Near.Equal(-DefaultSunDirection, rig.Light.transform.forward);
        Near.Equal(DefaultSunColor, rig.Sun.m_vColor, 2e-4);
        var lit = new Vector4(DefaultSunColor, 1f);
        Near.Equal(lit, rig.Light.color, 2e-4);
        Near.Equal(lit, RenderSettings.fogColor, 2e-4);
    }

    public static TheoryData<string, Vector4> DefaultVectorParameters => new()
    {
        { "vBetaRayleigh", new Vector4(2.068762e-03f, 3.498360e-03f, 7.254200e-03f, 0f) },
        { "BetaRayTheta", new Vector4(3.878929e-04f, 6.559426e-04f, 1.360162e-03f, 0f) },
        { "vBetaMie", new Vector4(4.528960e-18f, 5.837873e-18f, 8.295110e-18f, 0f) },
        { "BetaMieTheta", new Vector4(9.336512e-04f, 1.214120e-03f, 1.748333e-03f, 0f) },
        { "g_vEyePt", new Vector4(SkyRig.EyePosition, 0f) },
        { "LightDir", new Vector4(DefaultSunDirection, 0f) },
        { "g_vSunColor", new Vector4(DefaultSunColor, 0f) },
    };

    [Theory]
    [MemberData(nameof(DefaultVectorParameters))]
    public void TheDomeReceivesTheDefaultVectors(string parameter, Vector4 expected)
    {
        Load();
        Host.RunFrames(3);

        // With the last tolerance at 0 the comparison is purely relative. vBetaMie is around
        // 5e-18, and a fixed margin would let almost any tiny value pass for it.
        Near.Equal(expected, rig.DomeMaterial.GetVector(parameter), 2e-4, 0);
    }

    [Theory]
    [InlineData("DirectionalityFactor", 0.6f)]
    [InlineData("SunColorIntensity", 1f)]
    [InlineData("tint", 1f)]
    [InlineData("cloudSpeed1", 1f)]
    [InlineData("cloudSpeed2", 1.5f)]
    [InlineData("plane_height1", 12f)]
    [InlineData("plane_height2", 13f)]
    public void TheDomeReceivesTheDefaultNumbers(string parameter, float expected)
    {
        Load();
        Host.RunFrames(1);

        Assert.Equal(expected, rig.DomeMaterial.GetFloat(parameter));
    }

    [Fact]
    public void CloudsScrollWithGameTime()
    {
        Load();
        Host.RunSeconds(1f);
        var before = rig.DomeMaterial.GetFloat("skyTime");
        Time.timeScale = 0f;
        Host.RunFrames(10);

        // Time.time stands still while timeScale is 0, so reading it after the pause still gives
        // the moment at which before was taken.
        Assert.Equal(Time.time, before, 1e-5f);
        Assert.Equal(before, rig.DomeMaterial.GetFloat("skyTime"));
    }

    [Fact]
    public void AtNightTheSunLightAndFogAreBlack()
    {
        Load(r => r.Sky.TIME = 22f);
        Host.RunFrames(2);

        // Makes sure it really is night before black is expected: 90° is the horizon, so this puts
        // the sun more than 3.48° below it.
        Assert.True(rig.Sun.m_fTheta * 180f / MathF.PI > 93.48f);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), rig.Light.color);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), RenderSettings.fogColor);
        // The colour goes to the dome with w = 0, so black is the zero vector here, whereas light
        // and fog keep alpha 1.
        Assert.Equal(Vector4.Zero, rig.DomeMaterial.GetVector("g_vSunColor"));
    }

    [Theory]
    [InlineData(120f, 90f)]
    [InlineData(-100f, -90f)]
    [InlineData(45f, 45f)]
    public void LatitudeIsClampedAndStoredBackOnTheFirstFrame(float scene, float stored)
    {
        Load(r => r.Sky.LATITUDE = scene);
        Host.Step();

        // The clamped value replaces the one in the public field itself, so later readers see 90
        // and not 120.
        Assert.Equal(stored, rig.Sky.LATITUDE);
    }

    [Fact]
    public void TheTuningPanelChangesTheSky()
    {
        Load();
        Host.RunFrames(2);
        // Fields are changed after two frames have run, to show that the sky recomputes from them
        // and does not keep its starting values. The expected vector is 2.5 times the default one,
        // and at 12 h the sun has climbed from 28.29° to 68.32°.
        rig.Sky.m_fRayFactor = 2500f;
        rig.Sky.TIME = 12f;
        Host.RunFrames(2);

        Near.Equal(new Vector4(5.171905e-03f, 8.745901e-03f, 1.813550e-02f, 0f), rig.DomeMaterial.GetVector("vBetaRayleigh"), 2e-4, 0);
        Near.Equal(68.32433, rig.Sun.solarAltitude * 180.0 / Math.PI);
    }

    [Fact]
    public void EachPressOfTheTuningKeyFlipsThePanelOnceAndTabLeavesItAlone()
    {
        Load();
        Host.TapKey(KeyCode.Tab);
        Assert.False(rig.Sky.debug);
        Host.TapKey(KeyCode.F8);
        Assert.True(rig.Sky.debug);

        // The panel is open from the tap above. Holding the key for five frames must close it
        // once; flipping on every held frame would toggle it repeatedly.
        Host.PressKey(KeyCode.F8);
        Host.RunFrames(5);
        Host.ReleaseKey(KeyCode.F8);
        Host.Step();
        Assert.False(rig.Sky.debug);
    }

    /// <summary>
    /// The row number is the slider's place from the top of the panel, so inserting or reordering
    /// rows there means renumbering these.
    /// </summary>
    [Theory]
    [InlineData(0, "TIME", 0f, 23f)]
    [InlineData(1, "m_fSunColorIntensity", 0f, 2f)]
    [InlineData(2, "m_fDirectionalityFactor", 0f, 1f)]
    [InlineData(3, "m_fRayFactor", 0f, 10000f)]
    [InlineData(4, "m_fMieFactor", 0f, 5f)]
    [InlineData(5, "cloudTint", 0f, 2f)]
    [InlineData(6, "cloudSpeed1", 0f, 6f)]
    [InlineData(7, "cloudSpeed2", 0f, 6f)]
    [InlineData(8, "cloudHeight1", 10f, 20f)]
    [InlineData(9, "cloudHeight2", 10f, 20f)]
    public void EachPanelRowSlidesItsOwnFieldOverItsRange(int row, string field, float min, float max)
    {
        Load(r => r.Sky.debug = true);
        Host.Step();
        // The panel's area starts 10 px from the top, rows are 20 px, sliders run from x = 200 to 600.
        var rowCentreFromTop = 10f + 20f * row + 10f;
        // Pointer y counts up from the bottom, hence the subtraction. x is 205 + 195 = 400, the
        // middle of the slider, so the field should take the middle of its range: 11.5 for TIME.
        Host.PointerDown(new Vector2(200f + 5f + 390f / 2f, Screen.height - rowCentreFromTop));
        Host.Step();
        Host.PointerUp();

        Assert.Equal((min + max) / 2f, FieldValue(field), 3);
    }

    [Fact]
    public void WithoutThePanelTheSlidersDoNothing()
    {
        Load();
        Host.Step();
        // This is the centre of the TIME row; with the panel open the same press would set 11.5.
        Host.PointerDown(new Vector2(400f, Screen.height - 20f));
        Host.Step();

        Assert.Equal(8f, rig.Sky.TIME);
    }

    [Fact]
    public void ASkyWithoutItsSceneObjectsWarnsAndLeavesItsMaterialAlone()
    {
        Load(r => r.Sky.SkyDome = null);
        Host.RunFrames(3);

        Assert.Contains(Log.Warnings, w => w.Contains("skydomeScript2 needs", StringComparison.Ordinal));
        Assert.Empty(Log.Errors);
        // No LightDir on the material shows that the sky stopped before passing on any sun
        // direction, not merely that it warned.
        Assert.False(rig.DomeMaterial.HasProperty("LightDir"));
    }

    [Fact]
    public void ASunWithoutItsSkyWarnsAndStops()
    {
        Load(r => r.Sun.mainManager = null);
        Host.RunFrames(3);

        Assert.Contains(Log.Warnings, w => w.Contains("Sun needs a mainManager", StringComparison.Ordinal));
        Assert.Empty(Log.Errors);
        Assert.False(rig.Sun.enabled);
    }

    [Fact]
    public void ASunWithoutADomeRadiusWarnsThatItWouldFaceTheSky()
    {
        Load(r => r.Sun.domeRadius = 0f);
        Host.RunFrames(3);

        Assert.Contains(Log.Warnings, w => w.Contains("domeRadius is 0", StringComparison.Ordinal));
        // Normally the light points down, with forward.Y near -0.47. Radius 0 leaves no offset
        // from the centre to look back along, and the light ends up pointing upwards.
        Assert.True(rig.Light.transform.forward.Y > 0f);
    }

    /// <summary>
    /// Maps the field names in the test data to the live values; an unknown name throws, so a
    /// misspelt row fails loudly.
    /// </summary>
    private float FieldValue(string field) => field switch
    {
        "TIME" => rig.Sky.TIME,
        "m_fSunColorIntensity" => rig.Sky.m_fSunColorIntensity,
        "m_fDirectionalityFactor" => rig.Sky.m_fDirectionalityFactor,
        "m_fRayFactor" => rig.Sky.m_fRayFactor,
        "m_fMieFactor" => rig.Sky.m_fMieFactor,
        "cloudTint" => rig.Sky.cloudTint,
        "cloudSpeed1" => rig.Sky.cloudSpeed1,
        "cloudSpeed2" => rig.Sky.cloudSpeed2,
        "cloudHeight1" => rig.Sky.cloudHeight1,
        "cloudHeight2" => rig.Sky.cloudHeight2,
        _ => throw new ArgumentOutOfRangeException(nameof(field), field, null),
    };
}
